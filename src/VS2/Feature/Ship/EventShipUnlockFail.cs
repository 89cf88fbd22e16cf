using ZanKit.Events;

namespace VS2;

public sealed class EventShipUnlockFail : ZanP1Event<ShipEntity>
{
    public EventShipUnlockFail(ShipEntity param)
        : base(param)
    {
    }
}
