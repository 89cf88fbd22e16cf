using ZanKit.Events;

namespace VS2;

public sealed class EventExpStarted : ZanP1Event<ExpeditionInfo>
{
    public EventExpStarted(ExpeditionInfo param)
        : base(param)
    {
    }
}
