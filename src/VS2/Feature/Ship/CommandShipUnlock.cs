/*
 * Asks ShipSystem to unlock a ship whose condition is res or iap.
 */
using ZanKit.Events;

namespace VS2.Feature.Ship;

public sealed class CommandShipUnlock : ZanP1Command<ShipEntity>
{
    public CommandShipUnlock(ShipEntity param)
        : base(param)
    {
    }
}
