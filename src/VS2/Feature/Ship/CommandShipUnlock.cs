using ZanKit.Events;

namespace VS2;

public sealed class CommandShipUnlock : ZanP1Command<ShipEntity>
{
    public CommandShipUnlock(ShipEntity param)
        : base(param)
    {
    }
}
