using ZanKit.Events;

namespace VS2;

public sealed class EventShipUnlockSuccess : ZanP1Event<ShipEntity>
{
    public EventShipUnlockSuccess(ShipEntity param)
        : base(param)
    {
    }
}
