/*
 * Carries the region as its SDFactory row; the opening is left to listeners.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Ui;

/// <summary>Open a region's building list.</summary>
public sealed class EventUiGoFactoryListView : ZanP1Event<SDFactory>
{
    public EventUiGoFactoryListView(SDFactory param)
        : base(param)
    {
    }
}
