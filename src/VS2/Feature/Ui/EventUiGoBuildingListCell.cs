/*
 * Carries the building entity rather than a list index, so a listener finds the cell itself.
 */
using VS2.Feature.Building;
using ZanKit.Events;

namespace VS2.Feature.Ui;

/// <summary>Scroll to a building's cell.</summary>
public sealed class EventUiGoBuildingListCell : ZanP1Event<BuildingEntity>
{
    public EventUiGoBuildingListCell(BuildingEntity param)
        : base(param)
    {
    }
}
