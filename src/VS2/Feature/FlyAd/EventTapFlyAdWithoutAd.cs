/*
 * Announces a reward that the tap itself has already deposited.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.FlyAd;

public sealed class EventTapFlyAdWithoutAd : ZanP1Event<SNU>
{
    public EventTapFlyAdWithoutAd(SNU param)
        : base(param)
    {
    }
}
