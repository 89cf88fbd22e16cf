using ZanKit.Events;

namespace VS2;

public sealed class CommandBuildingCollectSci : ZanP1Command<BuildingEntity>
{
    public CommandBuildingCollectSci(BuildingEntity param)
        : base(param)
    {
    }
}
