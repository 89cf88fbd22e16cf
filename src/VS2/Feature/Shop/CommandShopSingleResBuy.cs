/*
 * Asks ShopProductSystem to sell the row's amount of fuel or sci.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class CommandShopSingleResBuy : ZanP1Command<SDShop>
{
    public CommandShopSingleResBuy(SDShop param)
        : base(param)
    {
    }
}
