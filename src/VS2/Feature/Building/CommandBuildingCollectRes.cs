using ZanKit.Events;

namespace VS2;

public sealed class CommandBuildingCollectRes : ZanP1Command<BuildingEntity>
{
    public CommandBuildingCollectRes(BuildingEntity param)
        : base(param)
    {
    }
}
