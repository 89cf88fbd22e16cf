using ZanKit.Events;

namespace VS2.Feature.Building;

/// <summary>DeltaBoost is the output factor gained by crossing milestones; 1 when none were crossed.</summary>
public sealed class EventBuildingUpgraded : ZanEvent
{
    public EventBuildingUpgraded(BuildingEntity building, int deltaLv, double deltaBoost)
    {
        Building = building;
        DeltaLv = deltaLv;
        DeltaBoost = deltaBoost;
    }

    public BuildingEntity Building { get; }

    public int DeltaLv { get; }

    public double DeltaBoost { get; }
}
