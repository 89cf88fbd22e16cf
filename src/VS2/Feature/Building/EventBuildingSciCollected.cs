using ZanKit.Events;

namespace VS2;

public sealed class EventBuildingSciCollected : ZanP1Event<BuildingEntity>
{
    public EventBuildingSciCollected(BuildingEntity param)
        : base(param)
    {
    }
}
