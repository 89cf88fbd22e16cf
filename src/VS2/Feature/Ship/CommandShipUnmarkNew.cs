/*
 * Makes ShipSystem clear the IsNew flag of the carried ship.
 */
using ZanKit.Events;

namespace VS2.Feature.Ship;

public sealed class CommandShipUnmarkNew : ZanP1Command<ShipEntity>
{
    public CommandShipUnmarkNew(ShipEntity param)
        : base(param)
    {
    }
}
