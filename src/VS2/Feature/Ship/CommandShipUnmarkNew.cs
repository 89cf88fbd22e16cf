using ZanKit.Events;

namespace VS2;

public sealed class CommandShipUnmarkNew : ZanP1Command<ShipEntity>
{
    public CommandShipUnmarkNew(ShipEntity param)
        : base(param)
    {
    }
}
