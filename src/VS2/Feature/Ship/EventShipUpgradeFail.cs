/*
 * Reports a refused upgrade: ship not owned, at maximum level or cost not payable.
 */
using ZanKit.Events;

namespace VS2.Feature.Ship;

public sealed class EventShipUpgradeFail : ZanP1Event<ShipEntity>
{
    public EventShipUpgradeFail(ShipEntity param)
        : base(param)
    {
    }
}
