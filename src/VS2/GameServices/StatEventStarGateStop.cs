/*
 * Builds the gate-stop event with the same id and type as the opening, plus the time left as its
 * time parameter.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventStarGateStop : StatEvent
{
    public StatEventStarGateStop(string id, string type, double time)
        : base(GameStatEventNames.EStarGateStop)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamType, type);
        AddParam(StatEventParamNames.ParamTime, time);
    }
}
