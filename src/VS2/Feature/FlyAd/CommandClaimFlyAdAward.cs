/*
 * Asks FlyAdSystem to deposit the carried reward and announce it.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.FlyAd;

public sealed class CommandClaimFlyAdAward : ZanP1Command<SNU>
{
    public CommandClaimFlyAdAward(SNU param)
        : base(param)
    {
    }
}
