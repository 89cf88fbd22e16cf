/*
 * Reports a collection of science, with the building it came from as the parameter.
 */
using ZanKit.Events;

namespace VS2.Feature.Building;

public sealed class EventBuildingSciCollected : ZanP1Event<BuildingEntity>
{
    public EventBuildingSciCollected(BuildingEntity param)
        : base(param)
    {
    }
}
