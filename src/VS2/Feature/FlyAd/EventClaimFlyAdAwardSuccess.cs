/*
 * Announces a claimed reward, already deposited when the event goes out.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.FlyAd;

public sealed class EventClaimFlyAdAwardSuccess : ZanP1Event<SNU>
{
    public EventClaimFlyAdAwardSuccess(SNU param)
        : base(param)
    {
    }
}
