/*
 * Carries the building whose science is to be collected, as a type of its own so handlers can tell
 * it from resource collection.
 */
using ZanKit.Events;

namespace VS2.Feature.Building;

public sealed class CommandBuildingCollectSci : ZanP1Command<BuildingEntity>
{
    public CommandBuildingCollectSci(BuildingEntity param)
        : base(param)
    {
    }
}
