using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

/// <summary>Buy a store item for real money.</summary>
public sealed class CommandPurchase : ZanP1Command<SDShop>
{
    public CommandPurchase(SDShop param)
        : base(param)
    {
    }
}
