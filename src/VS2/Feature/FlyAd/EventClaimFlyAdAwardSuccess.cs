using ZanKit.Events;

namespace VS2;

public sealed class EventClaimFlyAdAwardSuccess : ZanP1Event<SNU>
{
    public EventClaimFlyAdAwardSuccess(SNU param)
        : base(param)
    {
    }
}
