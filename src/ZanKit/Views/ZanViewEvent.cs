using ZanKit.Events;

namespace ZanKit.Views;

/// <summary>Base of the events a view emits on its own bus; the emitting view becomes the sender.</summary>
public class ZanViewEvent : ZanEvent
{
    public ZanView? View => Sender as ZanView;
}
