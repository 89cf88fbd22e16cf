using ZanKit.Events;

namespace VS2;

/// <summary>Open a region's building list.</summary>
public sealed class EventUiGoFactoryListView : ZanP1Event<SDFactory>
{
    public EventUiGoFactoryListView(SDFactory param)
        : base(param)
    {
    }
}
