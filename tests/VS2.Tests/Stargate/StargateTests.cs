/*
 * Opens, runs and closes stargates on the fleet tables and checks fuel, progress, production buffs
 * and the order of events. Each test starts through Started, which puts the game on a planet level
 * and logs opened and closed gates in _events. A gate id joins the stargate row and the formula
 * row: 1_1 is the x2 gate for 1800 seconds at 10 fuel, and 2_2 the x3 gate for 3600 seconds at 35.
 * Buffs are read from the first building, the only one in the tables.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Stargate;
using VS2.Tests.Support;

namespace VS2.Tests.Stargate;

public sealed class StargateTests : FleetFixture
{
    private readonly List<string> _events = [];

    [Fact]
    public void OpeningPaysAppliesTheBuffsAndRefusesASecondGateWhileItRuns()
    {
        var game = Started(12);
        game.DepositU(new SNU("fuel_01", 100));

        game.PostCommand(new CommandOpenStargate(game.GetStargate("1_1")!));
        // Refused while 1_1 runs: fuel stays at 100 - 10 = 90, with no further 20 taken, and no
        // second opened event appears.
        game.PostCommand(new CommandOpenStargate(game.GetStargate("2_1")!));

        Assert.Equal((90.0, "1_1", 0.0, 1800.0), (Held(game, "fuel_01"), game.CurActiveStargate!.Id, game.StargateProgress.Value, game.StargateProgress.TotalValue));
        Assert.Equal(2, Production(game));
        Assert.Equal(["opened 1_1"], _events);
    }

    [Fact]
    public void WithoutFuelNothingOpens()
    {
        var game = Started(12);
        // One less than the 10 fuel that gate 1_1 costs, and the refusal must leave all 9 in
        // place.
        game.DepositU(new SNU("fuel_01", 9));

        game.PostCommand(new CommandOpenStargate(game.GetStargate("1_1")!));

        Assert.Null(game.CurActiveStargate);
        Assert.Equal(9, Held(game, "fuel_01"));
    }

    [Fact]
    public void TheTickThatReachesTheDurationClosesTheGateAndTheNextOpenIsTaken()
    {
        var game = Started(12);
        game.DepositU(new SNU("fuel_01", 100));
        game.PostCommand(new CommandOpenStargate(game.GetStargate("1_1")!));

        // 1800 steps of one second reach the duration exactly, so the gate must close within the
        // last step and not on the one after.
        Run(game, 1800);
        Assert.Null(game.CurActiveStargate);
        Assert.Null(Buff(game, "stargate.$stargate_production_x2.$0"));

        game.PostCommand(new CommandOpenStargate(game.GetStargate("2_2")!));
        Assert.Equal(["opened 1_1", "closed", "opened 2_2"], _events);
    }

    [Fact]
    public void ClosingEarlyReportsTheTimeLeftAndRefundsNothing()
    {
        var game = Started(12);
        // Exactly the price, so the fuel is 0 after opening, and a refund on closing would show.
        game.DepositU(new SNU("fuel_01", 10));
        game.PostCommand(new CommandOpenStargate(game.GetStargate("1_1")!));
        Run(game, 800);

        game.PostCommand(new CommandCloseCurStargate());
        // With no gate running the second close must do nothing, so the log holds one closed
        // event.
        game.PostCommand(new CommandCloseCurStargate());

        Assert.Equal((0.0, 0.0), (Held(game, "fuel_01"), Production(game)));
        Assert.Equal(["opened 1_1", "closed"], _events);
        // Closing after 800 of 1800 seconds leaves 1000, which has to appear in a recorded
        // statistics call.
        Assert.Contains(Stats.Calls, c => c.Contains("1000", StringComparison.Ordinal));
    }

    [Fact]
    public void OpeningOverAFinishedGateTakesItsBuffsAway()
    {
        var game = Started(12);
        game.DepositU(new SNU("fuel_01", 100));
        game.PostCommand(new CommandOpenStargate(game.GetStargate("1_1")!));
        // Finished but not yet stopped, as after a load before the first tick.
        game.StargateProgress.Value = game.StargateProgress.TotalValue;

        game.PostCommand(new CommandOpenStargate(game.GetStargate("2_1")!));

        Assert.Null(Buff(game, "stargate.$stargate_production_x2.$0"));
        // 3 and not 2 + 3 = 5: the finished gate's buff is gone before the new one counts, and its
        // closed event comes ahead of the new opened event.
        Assert.Equal(3, Production(game));
        Assert.Equal(["opened 1_1", "closed", "opened 2_1"], _events);
    }

    [Fact]
    public void ThePrestigeThatReachesTheUnlockLevelUnlocksOnceAndTimeStandsStillBefore()
    {
        // One below the unlock level of 12 in the stargate tables.
        var game = Started(11);
        var unlocked = 0;
        game.AddListener<EventStargateUnlocked>(_ => unlocked++);
        Assert.False(game.IsStargateUnlocked);

        // Setting the level raises no prestige event here, so the test emits it. The second one
        // arrives with the gate already unlocked and must not announce it again.
        game.GetPrestige().Level = 12;
        game.EmitEvent(new EventDidPrestige());
        game.EmitEvent(new EventDidPrestige());

        Assert.True(game.IsStargateUnlocked);
        Assert.Equal(1, unlocked);
    }

    [Fact]
    public void ARunningGateSurvivesASaveWithItsBuffs()
    {
        var game = Started(12);
        game.DepositU(new SNU("fuel_01", 100));
        game.PostCommand(new CommandOpenStargate(game.GetStargate("2_2")!));
        // Half of the 3600 seconds of gate 2_2, so the gate is still open when the game is dumped.
        Run(game, 1800);

        var loaded = new Game(game.DumpArchive(), Clock);
        loaded.ZanStart();

        // Rounded because the progress is a sum of many steps and need not come back as exactly
        // 1800.
        Assert.Equal(("2_2", 1800.0), (loaded.CurActiveStargate!.Id, Math.Round(loaded.StargateProgress.Value)));
        Assert.Equal(3, Production(loaded));
    }

    /// <summary>
    /// The listeners are added after the start, so the log holds only what the test itself causes.
    /// </summary>
    private Game Started(int planetLevel)
    {
        var game = StartOnPlanet(planetLevel);
        game.AddListener<EventStargateOpened>(e => _events.Add("opened " + e.Param.Id));
        game.AddListener<EventStargateClosed>(_ => _events.Add("closed"));
        return game;
    }

    /// <summary>
    /// Null when the building has no buff of that id, which is how the tests see that a gate's buff
    /// was removed.
    /// </summary>
    private static Buff? Buff(Game game, string id) => game.GetBuildings()[0].GetComponent<CompBuffReceiver>()!.GetBuff(id);

    /// <summary>
    /// Adds up the production buffs on the building, so two gates left active together would show
    /// as a larger sum; with no buff it is 0.
    /// </summary>
    private static double Production(Game game)
    {
        var total = 0.0;
        foreach (var buff in game.GetBuildings()[0].GetComponent<CompBuffReceiver>()!.GetBuffsByAttr("production"))
        {
            total += buff.Value;
        }

        return total;
    }
}
