using ZanKit.Events;

namespace VS2;

public sealed class EventBuildingResCollected : ZanP1Event<BuildingEntity>
{
    public EventBuildingResCollected(BuildingEntity param)
        : base(param)
    {
    }
}
