/*
 * Asks ShopProductSystem to open a box row, free or paid.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class CommandShopBoxBuy : ZanP1Command<SDShop>
{
    public CommandShopBoxBuy(SDShop param)
        : base(param)
    {
    }
}
