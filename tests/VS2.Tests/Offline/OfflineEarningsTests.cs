/*
 * Checks what a game does about the time between StopTime and now when CommandCalcOfflineIncome is
 * posted. Cooldown systems and production systems are replayed separately, each up to its own
 * limit, and products that grew enough are kept as an offer in OfflineResources, with OfflineTime
 * beside it. The offer is then either doubled or collected, and both clear it. Tests move StopTime
 * back through Away and add probe systems after StartGame, so the probes see only the replay under
 * test.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Core;

namespace VS2.Tests.Offline;

/// <summary>The time away is replayed at start and on resume, and what the regions produced is offered once.</summary>
public sealed class OfflineEarningsTests : ProgressGame
{
    private const int EightHours = 8 * 3600;

    /// <summary>
    /// With these values the longest wait is the ad gems, 2 hours times 12 = 86400 seconds. Twice
    /// that is exactly the two-day minimum of the cap.
    /// </summary>
    private static readonly string CooldownDefaults = Tsv.Lines(
        "key|value",
        "key|string",
        "DAILY_REWARDS_INTERVAL|72000",
        "DAILY_REWARDS_INITIAL_TIME|1800",
        "SHOP_FREE_BOX_CD|14400",
        "SHOP_FREE_BOX_MAX_COUNT|2",
        "SHOP_SINGLE_CARD_REFRESH_TIME|3600",
        "FREE_GEMS_BY_AD_CD_HOURS|2",
        "FREE_GEMS_BY_AD_MAX_TIMES|12",
        "IAP_BEGINNER_PACK_LIMIT_TIME|24");

    [Fact]
    public void AnAutomaticBuildingEarnsRateTimesTimeOverEightHoursWhileAManualOneWaits()
    {
        var game = StartGame();
        var auto = game.GetBuilding("bd.a.01")!;
        var manual = game.GetBuilding("bd.a.02")!;
        auto.Level = 1;
        manual.Level = 1;
        // The buff makes bd.a.01 collect by itself; bd.a.02 gets none and has to wait for a tap.
        game.AddBuff(new Buff("test.auto", "bd.a.01:auto:1"));
        var rate = auto.ProductionRate();

        Away(game, EightHours);

        Assert.Equal(0.5, rate);
        // 0.5 per second over 28800 seconds gives 14400 R1, already deposited by the replay. The
        // manual building holds a single batch of 5 however long the absence was.
        Assert.Equal(rate * EightHours, Held(game, "R1"));
        Assert.True(manual.IsCollectible);
        Assert.Equal(5, manual.CollectibleProduction.V);
        Assert.Equal(EightHours, game.OfflineTime);
        Assert.Equal([("R1", rate * EightHours)], game.OfflineResources.Values.Select(r => (r.K, r.V)));
        Assert.Equal(NowMs, game.StopTime);
    }

    [Fact]
    public void TwentyHoursAwayRunsCooldownsOverAllOfItAndProductionOverTheMaximum()
    {
        var game = StartGame();
        var (cooldown, production) = Probes(game);
        // Without a product that grows there would be no offer, and OfflineTime would stay 0
        // instead of showing the 43200 seconds.
        game.AddSystem(new DepositProbe([new SNU("R1", 10)]));

        Away(game, 20 * 3600);

        Assert.Equal(72000, cooldown.Seconds);
        Assert.Equal(43200, production.Seconds);
        Assert.Equal(43200, game.OfflineTime);
    }

    [Fact]
    public void AShortAbsenceReplaysWithoutAnOfferAndIsNotReplayedAgain()
    {
        var game = StartGame();
        var (cooldown, production) = Probes(game);

        Away(game, 30);
        // The first replay moved StopTime up to now, so this second command finds no time to
        // replay and the probes stay at 30.
        game.PostCommand(new CommandCalcOfflineIncome());

        Assert.Equal((30.0, 30.0), (cooldown.Seconds, production.Seconds));
        Assert.Equal(0, game.OfflineTime);
        Assert.Empty(game.OfflineResources);
        Assert.Equal(NowMs, game.StopTime);
    }

    [Fact]
    public void AClockSetBackReplaysNothingAndKeepsTheStopTime()
    {
        var game = StartGame();
        var (cooldown, production) = Probes(game);
        // Puts the stop time a minute ahead of the clock, which makes the time away negative.
        // StopTime is left there rather than pulled back to now.
        game.StopTime = NowMs + 60_000;

        game.PostCommand(new CommandCalcOfflineIncome());

        Assert.Equal((0.0, 0.0), (cooldown.Seconds, production.Seconds));
        Assert.Equal(NowMs + 60_000, game.StopTime);
    }

    /// <summary>
    /// The limit is strict: growth of exactly 1.0 is not listed, 1.5 is. When no region qualifies,
    /// OfflineTime is 0 as well.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.5, new[] { "R2" })]
    [InlineData(1.5, 0.5, new[] { "R1" })]
    [InlineData(2.0, 3.0, new[] { "R1", "R2" })]
    [InlineData(0.0, 1.0, new string[0])]
    public void ARegionIsListedOnlyWhenItsProductGrewByMoreThanOne(double r1, double r2, string[] listed)
    {
        var game = StartGame();
        game.AddSystem(new DepositProbe([new SNU("R1", r1), new SNU("R2", r2)]));

        Away(game, 600);

        Assert.Equal(listed, game.OfflineResources.Keys);
        Assert.Equal(listed.Length == 0 ? 0 : 600, game.OfflineTime);
    }

    [Fact]
    public void DoublingPaysTheOfferOnceMoreAndOnlyOnce()
    {
        var game = StartGame();
        game.AddSystem(new DepositProbe([new SNU("R1", 40)]));
        Away(game, 600);
        var claimed = new List<EventExtraOfflineRewardClaimed>();
        game.AddListener<EventExtraOfflineRewardClaimed>(claimed.Add);
        // Copied into a list of its own before claiming, because the first claim empties
        // OfflineResources.
        var offer = game.OfflineResources.Values.Select(r => new SNU(r.K, r.V)).ToList();

        game.PostCommand(new CommandClaimExtraOfflineReward(offer));
        // The replay paid 40 and the first claim another 40, which makes 80. This repeat finds no
        // pending offer, so it pays nothing and logs a warning.
        game.PostCommand(new CommandClaimExtraOfflineReward(offer));

        Assert.Equal(80, Held(game, "R1"));
        Assert.Single(claimed);
        Assert.Same(offer, claimed[0].Param);
        Assert.Empty(game.OfflineResources);
        Assert.Equal(0, game.OfflineTime);
        Assert.Single(LogRecorder.Warnings, w => w.StartsWith("No offline offer is pending", StringComparison.Ordinal));
    }

    [Fact]
    public void CollectingClearsTheOfferWithoutPayingAgain()
    {
        var game = StartGame();
        game.AddSystem(new DepositProbe([new SNU("R1", 40)]));
        Away(game, 600);

        game.PostCommand(new CommandOfflineIncomeClaimed());

        Assert.Equal(40, Held(game, "R1"));
        Assert.Empty(game.OfflineResources);
        Assert.Equal(0, game.OfflineTime);
    }

    [Fact]
    public void AStopTimeFromLongAgoReplaysCooldownsOnlyUpToTheCap()
    {
        var game = StartGame();
        var (cooldown, production) = Probes(game);
        // StopTime counts milliseconds, so 101 makes almost the whole of NowMs time away, far
        // beyond both limits.
        game.StopTime = 101;

        game.PostCommand(new CommandCalcOfflineIncome());

        Assert.Equal(OfflineCooldownCap.Seconds(), cooldown.Seconds);
        Assert.Equal(43200, production.Seconds);
        Assert.True(game.NextDailyRewardProgress!.IsFinished);
        Assert.Equal(12, game.OwnedFreeAdTimes);
    }

    /// <summary>
    /// The cap is twice the longest wait, where a cooldown that stacks counts once per stacked use.
    /// A box cooldown of 100000 with a maximum count of 2 gives 2 * 2 * 100000 = 400000, and a
    /// daily interval of 200000 gives the same.
    /// </summary>
    [Theory]
    [InlineData("", 2 * 86400)]
    [InlineData("FREE_GEMS_BY_AD_CD_HOURS|24", 2 * 24 * 12 * 3600)]
    [InlineData("DAILY_REWARDS_INTERVAL|200000", 400000)]
    [InlineData("SHOP_FREE_BOX_CD|100000", 400000)]
    public void TheCapIsTwiceTheLongestCooldownAndAtLeastTwoDays(string global, int cap)
    {
        // The constants live for the process: every test here starts from, and leaves, the defaults.
        Global.LoadContent(CooldownDefaults);
        try
        {
            if (global.Length > 0)
            {
                // Loading one row replaces that constant alone; the box case relies on the maximum
                // count of 2 loaded before it.
                Global.LoadContent(Tsv.Lines("key|value", "key|string", global));
            }

            Assert.Equal(cap, OfflineCooldownCap.Seconds());
        }
        finally
        {
            Global.LoadContent(CooldownDefaults);
        }
    }

    [Fact]
    public void SetOfflineResourcesReplacesTheOfferAndRefusesAKeyTwice()
    {
        var game = StartGame();
        game.SetOfflineResources([new SNU("R3", 9)]);

        game.SetOfflineResources([new SNU("R1", 500), new SNU("R2", 20)]);

        Assert.Equal([("R1", 500.0), ("R2", 20.0)], game.OfflineResources.Values.Select(r => (r.K, r.V)));
        // A repeated key is refused with an exception, not summed, so callers must merge their
        // amounts first.
        Assert.Throws<ArgumentException>(() => game.SetOfflineResources([new SNU("R1", 1), new SNU("R1", 2)]));
    }

    private static void Away(Game game, int seconds)
    {
        // The long factor widens the product before it is computed; as an int it would overflow
        // beyond about 2.1 million seconds.
        game.StopTime = NowMs - (seconds * 1000L);
        game.PostCommand(new CommandCalcOfflineIncome());
    }

    private static (TimeProbe Cooldown, TimeProbe Production) Probes(Game game)
    {
        var cooldown = new CooldownTimeProbe();
        var production = new ProductionTimeProbe();
        game.AddSystem(cooldown);
        game.AddSystem(production);
        return (cooldown, production);
    }

    /// <summary>
    /// Adds up the step lengths it receives. The marker interface on each subclass decides which of
    /// the two replays drives it.
    /// </summary>
    private abstract class TimeProbe : ZanSystem
    {
        public double Seconds { get; private set; }

        public override void ZanUpdate(float deltaTime) => Seconds += deltaTime;
    }

    private sealed class CooldownTimeProbe : TimeProbe, ICalcOfflineCdSystem;

    private sealed class ProductionTimeProbe : TimeProbe, ICalcOfflineProductSystem;

    /// <summary>Produces the given amounts in its first replayed step.</summary>
    private sealed class DepositProbe(List<SNU> amounts) : ZanSystem<Game>, ICalcOfflineProductSystem
    {
        private bool _done;

        public override void ZanUpdate(float deltaTime)
        {
            // A replay calls this once per step, so without the flag a 600 second absence would
            // deposit the amounts hundreds of times.
            if (!_done)
            {
                _done = true;
                Game.Deposit(amounts);
            }
        }
    }
}
