/*
 * Carries a drawn reward not yet deposited; CommandClaimFlyAdAward is what pays it.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.FlyAd;

/// <summary>The offered reward.</summary>
public sealed class EventTapFlyAdWithAd : ZanP1Event<SNU>
{
    public EventTapFlyAdWithAd(SNU param)
        : base(param)
    {
    }
}
