using ZanKit.Events;

namespace VS2;

public sealed class EventTapFlyAdWithoutAd : ZanP1Event<SNU>
{
    public EventTapFlyAdWithoutAd(SNU param)
        : base(param)
    {
    }
}
