/*
 * Asks ShopProductSystem to sell a card offer not yet bought.
 */
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class CommandShopCardBuy : ZanP1Command<ShopCardEntity>
{
    public CommandShopCardBuy(ShopCardEntity param)
        : base(param)
    {
    }
}
