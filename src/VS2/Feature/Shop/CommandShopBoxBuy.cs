using ZanKit.Events;

namespace VS2;

public sealed class CommandShopBoxBuy : ZanP1Command<SDShop>
{
    public CommandShopBoxBuy(SDShop param)
        : base(param)
    {
    }
}
