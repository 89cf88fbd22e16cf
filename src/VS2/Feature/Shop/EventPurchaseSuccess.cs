using ZanKit.Events;

namespace VS2;

public sealed class EventPurchaseSuccess : ZanP1Event<SDShop>
{
    public EventPurchaseSuccess(SDShop param)
        : base(param)
    {
    }
}
