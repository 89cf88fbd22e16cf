/*
 * Builds the successful-share event: the id is the placement's name, the source id the platform
 * target, possibly empty.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventShareSuccess : StatEvent
{
    public StatEventShareSuccess(string id, string sourceId)
        : base(GameStatEventNames.EShareSuccess)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamSourceId, sourceId);
    }
}
