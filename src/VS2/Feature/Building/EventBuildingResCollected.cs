/*
 * Reports a collection of resource output, with the building it came from as the parameter.
 */
using ZanKit.Events;

namespace VS2.Feature.Building;

public sealed class EventBuildingResCollected : ZanP1Event<BuildingEntity>
{
    public EventBuildingResCollected(BuildingEntity param)
        : base(param)
    {
    }
}
