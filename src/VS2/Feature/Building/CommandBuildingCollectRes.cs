/*
 * Carries the building whose resource output is to be collected.
 */
using ZanKit.Events;

namespace VS2.Feature.Building;

public sealed class CommandBuildingCollectRes : ZanP1Command<BuildingEntity>
{
    public CommandBuildingCollectRes(BuildingEntity param)
        : base(param)
    {
    }
}
