/*
 * Asks ShopProductSystem to sell the materials of the row's loot box.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class CommandShopMatPackBuy : ZanP1Command<SDShop>
{
    public CommandShopMatPackBuy(SDShop param)
        : base(param)
    {
    }
}
