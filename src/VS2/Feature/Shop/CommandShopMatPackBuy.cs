using ZanKit.Events;

namespace VS2;

public sealed class CommandShopMatPackBuy : ZanP1Command<SDShop>
{
    public CommandShopMatPackBuy(SDShop param)
        : base(param)
    {
    }
}
