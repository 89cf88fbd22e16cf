using ZanKit.Events;

namespace VS2;

public sealed class EventExpComplete : ZanP1Event<ExpeditionInfo>
{
    public EventExpComplete(ExpeditionInfo param)
        : base(param)
    {
    }
}
