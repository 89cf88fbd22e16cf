/*
 * Tests the commands that upgrade a building and collect its science. An upgrade checks the price
 * and level count, pays, raises the level, grants science for the milestones passed and then sends
 * its event; a refused one leaves holdings and level alone. The tests read the outcome from the
 * fixture's recorded messages and resource changes, and script the process-wide random source
 * where a draw decides the science.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Building;
using VS2.Feature.Inventory;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Utils;

namespace VS2.Tests.Building;

public sealed class BuildingUpgradeTests : BuildingGame
{
    private readonly RecordingStat _stat = new();

    /// <summary>
    /// Runs after the base constructor, so the recorder is the service in place when the tests post
    /// their commands.
    /// </summary>
    public BuildingUpgradeTests() => ZanServices.StatService = _stat;

    [Fact]
    public void AnUpgradePaysThenRaisesTheLevelThenReports()
    {
        var building = B("bd.a.01");
        building.Level = 1;
        Hold("R1", 100);

        Game.PostCommand(new CommandBuildingUpgrade(building, 2));

        Assert.Equal(3, building.Level);
        // Levels 2 and 3 cost 11.5 + 13.225 = 24.725, charged as 25, which leaves 75.
        Assert.Equal([("R1", -25.0, 75.0)], ResChanges);
        var upgraded = Assert.IsType<EventBuildingUpgraded>(Messages[^1]);
        // DeltaBoost is the new boost divided by the old one, so 1 means no milestone was passed.
        Assert.Equal((building, 2, 1.0), (upgraded.Building, upgraded.DeltaLv, upgraded.DeltaBoost));
        Assert.Single(_stat.Calls, c => c.StartsWith("EUpgrade", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two levels cost 25 and only 20 is held. Zero and negative counts are refused however much is
    /// held.
    /// </summary>
    [Theory]
    [InlineData(2, 20.0)]
    [InlineData(0, 1e9)]
    [InlineData(-3, 1e9)]
    public void AnUpgradeThatCannotBePaidOrBuysNoLevelChangesNothing(int levels, double held)
    {
        var building = B("bd.a.01");
        building.Level = 1;
        Hold("R1", held);

        Game.PostCommand(new CommandBuildingUpgrade(building, levels));

        Assert.Equal(1, building.Level);
        Assert.Equal(held, Held("R1"));
        Assert.Empty(Messages);
        Assert.Contains(LogRecorder.Entries, e => e.Text == ">>> Upgrade building failed!");
    }

    [Fact]
    public void CrossingMilestonesGrantsScienceWithOneDrawPerMilestoneForTheFraction()
    {
        ZanRandom.Source = new ScriptedRandom(0.3f, 0.7f);
        var building = B("bd.a.01");
        building.Level = 5;
        building.AddBuff(new Buff("s1", "*:sci_bonus:1"));
        building.AddBuff(new Buff("s2", "*:sci_bonus:0.5"));
        Hold("R1", 1e9);

        Game.PostCommand(new CommandBuildingUpgrade(building, 25));

        // Going from 5 to 30 passes milestones 10 and 25, each worth a fixed 5. The bonuses add up
        // to 1.5, giving 1 per milestone plus a draw for the remaining 0.5: 0.3 wins one more and
        // 0.7 does not, so the total is 13.
        Assert.Equal((2 * 1) + 1 + 0 + (2 * 5), building.SCIAmount);
        Assert.Equal(4, ((EventBuildingUpgraded)Messages[^1]).DeltaBoost);
    }

    /// <summary>
    /// The milestone gives 5 fixed plus 10 from the bonus of 10.5, and one more if the draw is at
    /// most 0.5. The limit itself wins.
    /// </summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(0.5000001f, 15)]
    [InlineData(0.5f, 16)]
    [InlineData(0.4999f, 16)]
    [InlineData(0f, 16)]
    public void TheFractionIsWonWhenTheDrawFallsWithinIt(float draw, int science)
    {
        ZanRandom.Source = new ScriptedRandom(draw);
        var building = B("bd.a.01");
        building.Level = 9;
        building.AddBuff(new Buff("s", "*:sci_bonus:10.5"));
        Hold("R1", 1e9);

        Game.PostCommand(new CommandBuildingUpgrade(building, 1));

        Assert.Equal(science, building.SCIAmount);
    }

    [Fact]
    public void WithoutAScienceBonusAMilestoneGivesTheFixedAmountAndNoDraw()
    {
        // The script is empty because no draw is expected without a fractional bonus.
        ZanRandom.Source = new ScriptedRandom();
        var building = B("bd.a.01");
        building.Level = 9;
        Hold("R1", 1e9);

        Game.PostCommand(new CommandBuildingUpgrade(building, 1));
        // This second upgrade goes from 10 to 11 and passes no milestone, so science stays at 5
        // and the boost ratio is 1.
        Game.PostCommand(new CommandBuildingUpgrade(building, 1));

        Assert.Equal(5, building.SCIAmount);
        Assert.Equal([2.0, 1.0], Messages.OfType<EventBuildingUpgraded>().Select(e => e.DeltaBoost));
    }

    [Fact]
    public void BuildingFromNothingRefreshesEveryOffersAtOnce()
    {
        Hold("R1", 105);
        Tick();
        Assert.True(B("bd.a.01").CouldUpgrade);

        Game.PostCommand(new CommandBuildingUpgrade(B("bd.a.02"), 1));

        // No tick has run since the purchase. The upgrade itself must refresh the other buildings,
        // as what is left no longer covers the 10 this one costs.
        Assert.False(B("bd.a.01").CouldUpgrade);
        Assert.Equal(1.0, ((EventBuildingUpgraded)Messages[^1]).DeltaBoost);
        Assert.Equal(5, B("bd.a.02").ProductionAmount);
    }

    [Fact]
    public void CollectingScienceDepositsItAndEmptiesTheBuilding()
    {
        var building = B("bd.a.01");
        building.SCIAmount = 12;

        Game.PostCommand(new CommandBuildingCollectSci(building));
        // The first command emptied the building, so this one only logs a warning: no deposit and
        // no second event.
        Game.PostCommand(new CommandBuildingCollectSci(building));

        Assert.Equal(12, Held("sci"));
        Assert.Equal(0, building.SCIAmount);
        Assert.Equal([("sci", 12.0, 12.0)], ResChanges);
        Assert.Single(Messages.OfType<EventBuildingSciCollected>());
        Assert.Single(LogRecorder.Warnings, w => w.StartsWith(">>> Not Sci in building bd.a.01", StringComparison.Ordinal));
    }
}
