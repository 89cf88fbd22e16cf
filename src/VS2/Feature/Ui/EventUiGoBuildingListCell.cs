using ZanKit.Events;

namespace VS2;

/// <summary>Scroll to a building's cell.</summary>
public sealed class EventUiGoBuildingListCell : ZanP1Event<BuildingEntity>
{
    public EventUiGoBuildingListCell(BuildingEntity param)
        : base(param)
    {
    }
}
