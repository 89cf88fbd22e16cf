/*
 * Builds the gate-opening event; GameStat passes the multiplier key as id and the duration key as
 * type.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventStarGateOpen : StatEvent
{
    public StatEventStarGateOpen(string id, string type)
        : base(GameStatEventNames.EStarGateOpen)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamType, type);
    }
}
