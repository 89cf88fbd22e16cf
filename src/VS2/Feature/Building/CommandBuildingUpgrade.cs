/*
 * Pairs a building with a level count, both stored as given and read-only afterwards, so checking
 * count and price falls to the handler.
 */
using ZanKit.Events;

namespace VS2.Feature.Building;

/// <summary>Buy this many levels of a building.</summary>
public sealed class CommandBuildingUpgrade : ZanCommand
{
    public CommandBuildingUpgrade(BuildingEntity building, int deltaLv)
    {
        Building = building;
        DeltaLv = deltaLv;
    }

    public BuildingEntity Building { get; }

    public int DeltaLv { get; }
}
