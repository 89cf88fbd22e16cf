/*
 * Tells listeners that a ship is owned, also after a repeated unlock.
 */
using ZanKit.Events;

namespace VS2.Feature.Ship;

public sealed class EventShipUnlockSuccess : ZanP1Event<ShipEntity>
{
    public EventShipUnlockSuccess(ShipEntity param)
        : base(param)
    {
    }
}
