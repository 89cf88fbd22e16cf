/*
 * Reports a paid upgrade, emitted once the ship's level has risen.
 */
using ZanKit.Events;

namespace VS2.Feature.Ship;

public sealed class EventShipUpgradeSuccess : ZanP1Event<ShipEntity>
{
    public EventShipUpgradeSuccess(ShipEntity param)
        : base(param)
    {
    }
}
