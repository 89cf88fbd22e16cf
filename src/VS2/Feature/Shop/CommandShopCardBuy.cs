using ZanKit.Events;

namespace VS2;

public sealed class CommandShopCardBuy : ZanP1Command<ShopCardEntity>
{
    public CommandShopCardBuy(ShopCardEntity param)
        : base(param)
    {
    }
}
