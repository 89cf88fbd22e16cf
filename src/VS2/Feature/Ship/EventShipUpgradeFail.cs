using ZanKit.Events;

namespace VS2;

public sealed class EventShipUpgradeFail : ZanP1Event<ShipEntity>
{
    public EventShipUpgradeFail(ShipEntity param)
        : base(param)
    {
    }
}
