/*
 * Runs expeditions through the game's commands and ticks: start, speed-up, finish now, claim,
 * saving, and the rewards a trip draws. A test sets the ship's buffs first, then starts a game,
 * builds an ExpeditionInfo and posts commands holding that same object, since its progress and
 * rewards are read back from it. Completion comes from a tick and not from a command, so tests
 * call ZanUpdate or Run between paying and claiming. Listeners added in Started write to one
 * shared list, which shows both the order of events and that none came twice.
 */
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Utils;

namespace VS2.Tests.Expedition;

public sealed class ExpeditionTests : FleetFixture
{
    /// <summary>
    /// Names of the events in order of arrival; it fills only in games made by Started.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// The base trip is 7200 seconds. A quarter of it is 1800, and 600 more makes 2400 cut off,
    /// leaving 4800. The percentage is taken from the full duration: taking the constant off first
    /// would give 6600 * 0.75 = 4950. The timer keeps its total of 7200 and starts at 2400 instead.
    /// </summary>
    [Fact]
    public void TheShipsBuffsShortenTheTripAndTheTimerStartsAtTheCutOffPart()
    {
        ShipBuffs("-:explore_duration_percent:0.25,-:explore_duration_const:600");
        var game = StartOnPlanet(5);

        var expedition = Expedition(game, 1);

        Assert.Equal((4800, 2400.0, 7200.0), (expedition.RealDuration, expedition.ExpProgress.Value, expedition.ExpProgress.TotalValue));
        Assert.StartsWith("planet_ship-1-", expedition.StatId, StringComparison.Ordinal);
    }

    /// <summary>
    /// The buff of 9000 seconds is more than the 7200 of the trip, so nothing is left to wait for.
    /// Even then the start command leaves the expedition unclaimable, and the next tick completes
    /// it.
    /// </summary>
    [Fact]
    public void ATripCutToNothingCompletesAtTheFirstTickAfterItsStart()
    {
        ShipBuffs("-:explore_duration_const:9000");
        var game = Started();
        var expedition = Expedition(game, 1);
        // The two scripted integers become the reward amounts in order: 5 for mat_01, then 1 for
        // fuel_01.
        ZanRandom.Source = new ScriptedRandom().Integers(5, 1);

        game.PostCommand(new CommandExpStart(expedition));
        Assert.False(expedition.CanClaim);
        game.ZanUpdate(0.05f);

        Assert.True(expedition.CanClaim);
        Assert.Equal(["started", "complete"], _events);
        Assert.Equal(["mat_01:5", "fuel_01:1"], expedition.TotalRewards.Select(r => r.ToString()));
    }

    /// <summary>
    /// The last two rows fix the rounding: 150 seconds are 2.5 minutes and cost 2, while 210 are
    /// 3.5 and cost 4. Rounding halves up would charge 3 for the first. 89 seconds are about 1.48
    /// minutes and cost 1.
    /// </summary>
    [Theory]
    [InlineData(89, 1)]
    [InlineData(150, 2)]
    [InlineData(210, 4)]
    public void FinishingNowCostsAGemPerMinuteRoundedHalfToEven(double secondsLeft, double gems)
    {
        var game = Started();
        var expedition = Expedition(game, 1);
        expedition.ExpProgress.Value = expedition.ExpProgress.TotalValue - secondsLeft;

        Assert.Equal(gems, expedition.Cost4FinishNow);
    }

    [Fact]
    public void FinishingNowPaysAndCompletesAtTheNextTickButNotWithoutTheGems()
    {
        var game = Started();
        var expedition = Expedition(game, 1);
        game.PostCommand(new CommandExpStart(expedition));

        // No gems are held yet, so this first attempt only logs a warning and the expedition goes
        // on.
        game.PostCommand(new CommandExpFinishNow(expedition));
        Warned("Can't finish expedition now, res not enough.");
        game.DepositU(new SNU("hc", 200));
        game.PostCommand(new CommandExpFinishNow(expedition));
        ZanRandom.Source = new ScriptedRandom().Integers(5, 2);
        game.ZanUpdate(0.05f);

        // The full 7200 seconds remain, which is 120 minutes or 120 gems, so 200 - 120 = 80 are
        // left.
        Assert.Equal(80, Held(game, "hc"));
        Assert.True(expedition.CanClaim);
    }

    /// <summary>
    /// Each case shares just one thing with the running trip: the same ship bound for planet 2, or
    /// another ship bound for planet 1. Either is enough to refuse the start, and the dictionary
    /// keeps its single entry.
    /// </summary>
    [Theory]
    [InlineData("ship")]
    [InlineData("planet")]
    public void ASecondExpeditionOfTheSameShipOrToTheSamePlanetIsRefused(string shared)
    {
        var game = Started();
        game.PostCommand(new CommandExpStart(Expedition(game, 1)));

        var second = shared == "ship" ? Expedition(game, 2) : new ExpeditionInfo(FleetStubs.Ship("other"), SDPlanet.Get(1)!, "x", Clock);
        game.PostCommand(new CommandExpStart(second));

        Assert.Single(game.DictExpeditions);
        Warned("Ship or planet in exploring");
    }

    [Fact]
    public void AClaimPaysOnceAndOnlyWhenBack()
    {
        var game = Started();
        var expedition = Expedition(game, 1);
        game.PostCommand(new CommandExpStart(expedition));
        // Claimed straight after the start, before any tick, so it must be refused with a warning
        // and leave the expedition claimable later.
        game.PostCommand(new CommandExpClaim(expedition));
        Warned("Can't claim expedition reward: " + expedition.StatId);

        // One second more than the 7200 of the trip, so rounding in the summed ticks can't leave
        // it just short.
        Run(game, 7201);
        var fuel = expedition.TotalRewards[1].V;
        game.PostCommand(new CommandExpClaim(expedition));
        // The repeated claim must neither pay nor raise a second event; the amounts and the event
        // list below would show either.
        game.PostCommand(new CommandExpClaim(expedition));

        Assert.InRange(fuel, 1, 2);
        Assert.Equal((5.0, fuel), (Held(game, "mat_01"), Held(game, "fuel_01")));
        Assert.Empty(game.DictExpeditions);
        Assert.Equal(["started", "complete", "claimed"], _events);
    }

    /// <summary>
    /// The speed-up adds 300 seconds: 7100 becomes 7400, past the total of 7200. The value is not
    /// capped, and completion is left to a later tick, so no "complete" event is seen here.
    /// </summary>
    [Fact]
    public void ASpeedUpAddsFiveMinutesAndNeverCompletesInTheSameCommand()
    {
        var game = Started();
        var expedition = Expedition(game, 1);
        game.PostCommand(new CommandExpStart(expedition));
        expedition.ExpProgress.Value = 7100;

        game.PostCommand(new CommandExpSpeedup(expedition));

        Assert.Equal((7400.0, false), (expedition.ExpProgress.Value, expedition.CanClaim));
        Assert.Equal(["started", "speed-up"], _events);
    }

    /// <summary>
    /// Half of the 5 mat_01 is 2.5. The draw decides the fraction: 0.2 is under 0.5 and rounds up
    /// to 3, 0.7 is over it and rounds down to 2. The extra is listed by itself and also merged
    /// into the total, so the first case ends with mat_01:8.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 3)]
    [InlineData(0.7f, 2)]
    public void AMaterialBuffAddsAtLeastOneAndRoundsItsShareAtRandom(float draw, int extra)
    {
        ShipBuffs("-:explore_material:0.5");
        var game = Started();
        var expedition = Expedition(game, 1);
        ZanRandom.Source = new ScriptedRandom(draw).Integers(5, 1);

        expedition.GenerateRewards();

        Assert.Equal(["mat_01:" + extra], expedition.ShipExtraRewards.Select(r => r.ToString()));
        Assert.Equal(["mat_01:" + (5 + extra), "fuel_01:1"], expedition.TotalRewards.Select(r => r.ToString()));
    }

    /// <summary>
    /// One mat_02 per hour comes to 1.5 for this trip: 1 is certain and the other half depends on
    /// the draw. A draw equal to the fraction still wins, so 0.5 gives 2 and 0.51 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0.51f, 1)]
    public void AConstantLootBuffGivesOnePerHourAndTheFractionByChance(float draw, int extra)
    {
        ShipBuffs("mat_02:explore_extra_loot_const:1");
        var game = Started();
        var expedition = Expedition(game, 2);
        ZanRandom.Source = new ScriptedRandom(draw).Integers(1);

        expedition.GenerateRewards();

        Assert.Equal(["mat_02:" + extra], expedition.ShipExtraRewards.Select(r => r.ToString()));
    }

    [Fact]
    public void ARunningExpeditionSurvivesASaveAndCompletesAgainAfterLoad()
    {
        var game = Started();
        var expedition = Expedition(game, 1);
        game.PostCommand(new CommandExpStart(expedition));
        Run(game, 3600);

        // The second game is built only from the dumped archive, so whatever matches below went
        // through the save.
        var loaded = new Game(game.DumpArchive(), Clock);
        loaded.ZanStart();

        var restored = loaded.DictExpeditions["planet_ship"];
        // Progress is a sum of many small ticks, so it is rounded before being compared with 3600.
        Assert.Equal((expedition.StatId, 1, 3600.0), (restored.StatId, restored.Planet.Id, Math.Round(restored.ExpProgress.Value)));
        // The restored trip must point at the loaded game's own ship object, not at a copy, or
        // changes to one would not reach the other.
        Assert.Same(loaded.GetShip("planet_ship"), restored.Ship);
    }

    /// <summary>
    /// The " At " after the text makes the match cover the whole message, so a longer warning with
    /// the same beginning does not pass.
    /// </summary>
    private void Warned(string text) => Assert.Contains(LogRecorder.Warnings, w => w.StartsWith(text + " At ", StringComparison.Ordinal));

    /// <summary>
    /// Gives the buffs to planet_ship at level 1 and none to the other ships. Tests call it before
    /// starting the game that is to use the table.
    /// </summary>
    private void ShipBuffs(string buffs) =>
        ShipLevels("1|planet_ship|1|" + buffs + "||", "4|ad_ship|1|||", "5|res_ship|1|||", "6|iap_ship|1|||");

    private Game Started()
    {
        var game = StartOnPlanet(5);
        game.AddListener<EventExpStarted>(_ => _events.Add("started"));
        game.AddListener<EventExpComplete>(_ => _events.Add("complete"));
        game.AddListener<EventExpClaimed>(_ => _events.Add("claimed"));
        game.AddListener<EventExpSpeedup>(_ => _events.Add("speed-up"));
        return game;
    }

    /// <summary>
    /// Makes a new object at each call. A test that starts an expedition must keep the one it
    /// started, as a second call gives a trip that was never started.
    /// </summary>
    private static ExpeditionInfo Expedition(Game game, int planetId) =>
        new(game.GetShip("planet_ship")!, SDPlanet.Get(planetId)!, null, Clock);
}
