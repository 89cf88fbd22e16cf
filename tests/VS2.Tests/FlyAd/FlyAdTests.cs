/*
 * Tests the flying bonus: when it appears, what a tap on it gives, and how a watched offer is
 * paid. Timing tests let game time run and wait for "show"; tap tests post the command directly,
 * with no flight before it. A tap ends either in an offer, which deposits nothing until it is
 * claimed, or in an immediate payment. Scripted random numbers fix the interval and the reward,
 * and the listeners added in Started turn each outcome into one line of text.
 */
using VS2.Feature.Context;
using VS2.Feature.FlyAd;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Utils;

namespace VS2.Tests.FlyAd;

public sealed class FlyAdTests : FeatureFixture
{
    private readonly List<string> _messages = [];

    public FlyAdTests()
    {
        // Small tables with one building per region, so a reward's resource tells which region was
        // chosen: R1 for f1, R2 for f2. They are filled in before a test starts its game.
        Tables["factories"] = Tsv.Lines(
            "id|key|unlock|product|name_key",
            "id|key|string|string|string",
            "1|f1||R1|factory_name_01",
            "2|f2|R1:1000|R2|factory_name_02");
        Tables["building_boosts"] = Tsv.Lines("id|level|_bd.a.01|_bd.b.01", "id|int|double|double", "1|1|1|1");
        Tables["buildings"] = Tsv.Lines(
            "id|key|name_key|factory|time|product|amount|cost_inc|cost_base|unlock_lv|sprite_icon",
            "id|key|string|string|float|string|double|float|string|int|string",
            "1|bd.a.01|building_name_101|f1|2|R1|1|1.15|R1:10|1|a01",
            "2|bd.b.01|building_name_201|f2|1|R2|4|1.1|R1:50|1|b01");
        // Both rows give exactly 10 hc, as the range has equal ends. Tests of region rewards
        // replace this table before they start the game.
        Tables["ufo"] = Tsv.Lines(
            "id|class|param1|param2",
            "id|string|string|string",
            "1|AD|hc|10~10",
            "2|RES|hc|10~10");
    }

    [Fact]
    public void BelowTheUnlockLevelTheBonusNeverFlies()
    {
        var game = Started(level: 2);

        Run(game, 1000);

        Assert.DoesNotContain("show", _messages);
    }

    [Fact]
    public void FromTheUnlockLevelItFliesAfterEachDrawnInterval()
    {
        // The script is set before the game starts, so that the first interval is already taken
        // from it: 150 seconds, then 90.
        ZanRandom.Source = new ScriptedRandom().Integers(150, 90, 199);
        var game = Started(level: 3);

        // One second short of the first interval, so the bonus must not have flown yet.
        Run(game, 149);
        Assert.Empty(_messages);
        Run(game, 1);
        Assert.Equal(["show"], _messages);
        Run(game, 90);
        Assert.Equal(["show", "show"], _messages);
    }

    [Fact]
    public void UnderAFixedSeedTheFirstFlightComesWithinTheIntervalBounds()
    {
        var game = Started(level: 3);
        var seconds = 0;

        // Steps one second at a time to find the exact second of the first flight. The upper bound
        // of the draw is exclusive, hence the - 1 in the check.
        while (_messages.Count == 0)
        {
            Run(game, 1);
            seconds++;
        }

        Assert.InRange(seconds, Global.FLY_AD_INTERVA_MIN, Global.FLY_AD_INTERVA_MAX - 1);
    }

    /// <summary>
    /// The first draw is compared with the ad chance of 0.75, and the limit itself still gives an
    /// offer: 0.75 offers, 0.7501 pays. The 10 hc of the table become 15 either way through the 1.5
    /// multiplier.
    /// </summary>
    [Theory]
    [InlineData(0f, "offer hc:15")]
    [InlineData(0.75f, "offer hc:15")]
    [InlineData(0.7501f, "paid hc:15")]
    [InlineData(1f, "paid hc:15")]
    public void ATapOffersAnAdRewardUpToTheAdChanceAndPaysAtOnceAbove(float draw, string expected)
    {
        var game = Started(level: 3);
        ZanRandom.Source = new ScriptedRandom(draw, 0.5f).Integers(0);

        game.PostCommand(new CommandTapFlyAdAwards());

        Assert.Equal([expected], _messages);
        Assert.Equal(expected.StartsWith("paid", StringComparison.Ordinal) ? 15 : 0, Held(game, "hc"));
    }

    [Fact]
    public void UnderAFixedSeedAboutThreeTapsInFourOfferAnAd()
    {
        var game = Started(level: 3);

        for (var i = 0; i < 400; i++)
        {
            game.PostCommand(new CommandTapFlyAdAwards());
        }

        // Three quarters of 400 taps are 300; the range leaves 30 on each side for chance.
        Assert.InRange(_messages.Count(m => m.StartsWith("offer", StringComparison.Ordinal)), 270, 330);
    }

    /// <summary>
    /// With no automatic building nothing is produced, so the amount is raised to the minimum of 1
    /// and then multiplied by 1.5. The draw of 0.9 is above the ad chance, so it is paid at once.
    /// </summary>
    [Fact]
    public void ARegionBubbleBeforeAnyAutoBuildingPaysInTheFirstRegionsProduct()
    {
        Tables["ufo"] = Tsv.Lines("id|class|param1|param2", "id|string|string|string", "1|RES|R|5~5");
        var game = Started(level: 3);
        ZanRandom.Source = new ScriptedRandom(0.9f, 0.5f).Integers(0);

        game.PostCommand(new CommandTapFlyAdAwards());

        Assert.Equal(["paid R1:1.5"], _messages);
    }

    [Fact]
    public void ARegionBubblePaysSecondsOfAnAutoCollectingRegionsProduction()
    {
        Tables["ufo"] = Tsv.Lines("id|class|param1|param2", "id|string|string|string", "1|AD|R|30~30");
        var game = Started(level: 3);
        var building = game.GetBuilding("bd.b.01")!;
        building.Level = 1;
        // Only bd.b.01 collects automatically, so the bubble must choose its region f2 and pay in
        // R2, not in the first region's R1.
        building.IsAutoCollectEnabled = true;
        ZanRandom.Source = new ScriptedRandom(0.1f, 0.5f).Integers(0, 0);

        game.PostCommand(new CommandTapFlyAdAwards());

        // The order matters: 30 seconds of production are rounded, raised to at least 1, and only
        // then multiplied, so the final amount may have a fraction.
        var expected = Math.Max(Math.Round(building.ProductionRate() * 30, MidpointRounding.ToEven), 1) * Global.FLY_AD_MULTIPLIER;
        Assert.Equal([$"offer R2:{expected.ToString(System.Globalization.CultureInfo.InvariantCulture)}"], _messages);
    }

    /// <summary>
    /// The claim command carries its own reward, so no tap is needed first. It also counts as one
    /// watched ad.
    /// </summary>
    [Fact]
    public void AnOfferWatchedToTheEndIsDeposited()
    {
        var game = Started(level: 3);

        game.PostCommand(new CommandClaimFlyAdAward(new SNU("sci", 12)));

        Assert.Equal(12, Held(game, "sci"));
        Assert.Equal(["claimed sci:12"], _messages);
        Assert.Equal(1, game.WatchAdTimes);
    }

    /// <summary>
    /// The level is set after the start, and listeners come last, so the list holds nothing that
    /// was raised during the start itself.
    /// </summary>
    private Game Started(int level)
    {
        var game = StartGame();
        game.GetPrestige().Level = level;
        game.AddListener<EventShowFlyAd>(_ => _messages.Add("show"));
        game.AddListener<EventTapFlyAdWithAd>(e => _messages.Add("offer " + e.Param));
        game.AddListener<EventTapFlyAdWithoutAd>(e => _messages.Add("paid " + e.Param));
        game.AddListener<EventClaimFlyAdAwardSuccess>(e => _messages.Add("claimed " + e.Param));
        return game;
    }
}
