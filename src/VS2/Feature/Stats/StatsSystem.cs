/*
 * Keeps two running totals on Game, fed by events that other features send. Resource changes feed
 * ConsumedGems, while the six ad-reward events all meet in WatchAdSuccess, which raises
 * WatchAdTimes and announces it.
 */
using VS2.Feature.AdBoost;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.FlyAd;
using VS2.Feature.FreeGems;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using ZanKit.Core;

namespace VS2.Feature.Stats;

/// <summary>Counts the gems spent and the rewarded ads watched to the end, for the whole life of the save.</summary>
public sealed class StatsSystem : ZanSystem<Game>,
    IZanEventHandler<EventResChanged>,
    IZanEventHandler<EventFreeGemByAdSuccess>,
    IZanEventHandler<EventAdBoostAddTimeSuccess>,
    IZanEventHandler<EventExtraOfflineRewardClaimed>,
    IZanEventHandler<EventWatchAdSuccess>,
    IZanEventHandler<EventExpSpeedup>,
    IZanEventHandler<EventClaimFlyAdAwardSuccess>
{
    private const string GemKey = "hc";

    public void OnEvent(EventResChanged e)
    {
        // A delta of -30 on "hc" adds 30 to the total; gains and other resources are passed over.
        if (e.DeltaAmount < 0 && e.ResId == GemKey)
        {
            Game.ConsumedGems += Math.Abs(e.DeltaAmount);
        }
    }

    public void OnEvent(EventFreeGemByAdSuccess e) => WatchAdSuccess();

    public void OnEvent(EventAdBoostAddTimeSuccess e) => WatchAdSuccess();

    public void OnEvent(EventExtraOfflineRewardClaimed e) => WatchAdSuccess();

    public void OnEvent(EventWatchAdSuccess e) => WatchAdSuccess();

    public void OnEvent(EventExpSpeedup e) => WatchAdSuccess();

    public void OnEvent(EventClaimFlyAdAwardSuccess e) => WatchAdSuccess();

    private void WatchAdSuccess()
    {
        // Raised before the event, so listeners read the new total. An ad must send just one of
        // the handled events, or it counts twice.
        Game.WatchAdTimes += 1;
        Game.EmitEvent(new EventStatsWatchAdTimesChanged());
    }
}
