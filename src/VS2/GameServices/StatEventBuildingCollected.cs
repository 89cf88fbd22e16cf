/*
 * Builds the event for a collection from a building, with the building's id and the amount kept as
 * a double.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventBuildingCollected : StatEvent
{
    public StatEventBuildingCollected(string id, double amount)
        : base(GameStatEventNames.EBuildingCollected)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamAmount, amount);
    }
}
