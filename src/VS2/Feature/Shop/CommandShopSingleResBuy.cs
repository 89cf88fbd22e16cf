using ZanKit.Events;

namespace VS2;

public sealed class CommandShopSingleResBuy : ZanP1Command<SDShop>
{
    public CommandShopSingleResBuy(SDShop param)
        : base(param)
    {
    }
}
