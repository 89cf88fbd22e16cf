using ZanKit.Events;

namespace VS2;

/// <summary>The offered reward.</summary>
public sealed class EventTapFlyAdWithAd : ZanP1Event<SNU>
{
    public EventTapFlyAdWithAd(SNU param)
        : base(param)
    {
    }
}
