/*
 * Asks ShipSystem to raise the ship one level for its cost.
 */
using ZanKit.Events;

namespace VS2.Feature.Ship;

public sealed class CommandShipUpgrade : ZanP1Command<ShipEntity>
{
    public CommandShipUpgrade(ShipEntity param)
        : base(param)
    {
    }
}
