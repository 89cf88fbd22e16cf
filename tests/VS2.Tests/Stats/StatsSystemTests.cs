/*
 * Checks the two lifetime counters of the statistics: gems spent and ads watched. The gem test
 * spends through the inventory, while the ad test emits the success event of each ad source
 * directly and expects one count and one change event.
 */
using VS2.Feature.AdBoost;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.FlyAd;
using VS2.Feature.FreeGems;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Feature.Ship;
using VS2.Feature.Stats;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Events;

namespace VS2.Tests.Stats;

public sealed class StatsSystemTests : FeatureFixture
{
    public static TheoryData<string> AdEvents => ["free gems", "ad boost", "offline", "shop card", "expedition", "fly ad"];

    [Fact]
    public void OnlyGemSpendsCountAndAClampedSpendCountsInFull()
    {
        var game = StartGame();
        game.DepositU(new SNU("hc", 40));

        game.TryConsume("hc", 30);
        game.DepositU(new SNU("hc", 50));
        game.Consume("sci", 5, false);
        // Only 10 + 50 = 60 gems are left, yet the full 100 counts: 30 + 100 = 130. The 5 sci add
        // nothing.
        game.Consume("hc", 100, false);

        Assert.Equal(130, game.ConsumedGems);
    }

    [Theory]
    [MemberData(nameof(AdEvents))]
    public void EachWatchedAdCountsOnce(string source)
    {
        var game = StartGame();
        var changed = 0;
        game.AddListener<EventStatsWatchAdTimesChanged>(_ => changed++);

        game.EmitEvent(AdEvent(source));

        Assert.Equal(1, game.WatchAdTimes);
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// The last arm takes every name not listed above it, so a new source needs its own arm or it
    /// is tested as a fly ad.
    /// </summary>
    private static ZanEvent AdEvent(string source) => source switch
    {
        "free gems" => new EventFreeGemByAdSuccess(),
        "ad boost" => new EventAdBoostAddTimeSuccess(),
        "offline" => new EventExtraOfflineRewardClaimed([]),
        "shop card" => new EventWatchAdSuccess(),
        "expedition" => new EventExpSpeedup(new ExpeditionInfo(new ShipEntity(new SDShip(), Clock), new SDPlanet(), "exp", Clock)),
        _ => new EventClaimFlyAdAwardSuccess(new SNU("hc", 1)),
    };
}
