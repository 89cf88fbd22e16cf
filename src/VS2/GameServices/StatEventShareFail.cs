/*
 * Builds the failed-share event; GameStat gives the placement's name as the id, beside the error
 * text.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventShareFail : StatEvent
{
    public StatEventShareFail(string id, string error)
        : base(GameStatEventNames.EShareFailed)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamError, error);
    }
}
