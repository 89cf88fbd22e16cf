using ZanKit.Events;

namespace VS2;

/// <summary>Open the shop at a page.</summary>
public sealed class EventUiGoShop : ZanP1Event<SDShop.EType>
{
    public EventUiGoShop(SDShop.EType param)
        : base(param)
    {
    }
}
