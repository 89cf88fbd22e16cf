using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Ui;

/// <summary>Open the shop at a page.</summary>
public sealed class EventUiGoShop : ZanP1Event<SDShop.EType>
{
    public EventUiGoShop(SDShop.EType param)
        : base(param)
    {
    }
}
