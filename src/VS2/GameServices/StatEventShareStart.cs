/*
 * Builds the share-start event, whose id is the placement's name given by GameStat.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventShareStart : StatEvent
{
    public StatEventShareStart(string id)
        : base(GameStatEventNames.EShareStart)
    {
        AddParam(StatEventParamNames.ParamId, id);
    }
}
