/*
 * Builds the API-error event from an error text that GameStat.LogApiError has checked for blanks.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventApiErr : StatEvent
{
    public StatEventApiErr(string error)
        : base(GameStatEventNames.EApiError)
    {
        AddParam(StatEventParamNames.ParamError, error);
    }
}
