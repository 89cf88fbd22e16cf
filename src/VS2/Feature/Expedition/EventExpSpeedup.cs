using ZanKit.Events;

namespace VS2;

public sealed class EventExpSpeedup : ZanP1Event<ExpeditionInfo>
{
    public EventExpSpeedup(ExpeditionInfo param)
        : base(param)
    {
    }
}
