/*
 * Emitted by ShipSystem when a ship's resource price cannot be paid.
 */
using ZanKit.Events;

namespace VS2.Feature.Ship;

public sealed class EventShipUnlockFail : ZanP1Event<ShipEntity>
{
    public EventShipUnlockFail(ShipEntity param)
        : base(param)
    {
    }
}
