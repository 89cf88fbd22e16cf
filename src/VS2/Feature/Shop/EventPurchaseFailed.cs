using ZanKit.Events;

namespace VS2;

public sealed class EventPurchaseFailed : ZanP1Event<SDShop>
{
    public EventPurchaseFailed(SDShop param)
        : base(param)
    {
    }
}
