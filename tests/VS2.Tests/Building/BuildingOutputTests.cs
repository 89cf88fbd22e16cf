/*
 * Tests a building's output, cycle time and milestone progress, and how buffs alter them. Output
 * is level times base amount times the milestone boost, then scaled by production buffs; speed
 * buffs shorten the cycle down to a minimum. The last tests send buffs through the game, which
 * passes them to the buildings their target matches.
 */
using VS2.Feature.Buffs;
using VS2.Tests.Support;

namespace VS2.Tests.Building;

public sealed class BuildingOutputTests : BuildingGame
{
    /// <summary>
    /// The boost is 1 below level 10, 2 from 10, 4 from 25 and 12 at 60, so level 60 gives 60 * 1 *
    /// 12 = 720.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(9, 9.0)]
    [InlineData(10, 20.0)]
    [InlineData(25, 100.0)]
    [InlineData(60, 720.0)]
    public void OutputIsLevelTimesAmountTimesTheMilestoneBoost(int level, double amount)
    {
        B("bd.a.01").Level = level;

        Assert.Equal(amount, B("bd.a.01").ProductionAmount);
        Assert.Equal(2f, B("bd.a.01").ProductionTime);
    }

    [Fact]
    public void AFastCycleStopsAtTheMinimumAndItsOutputGrowsInstead()
    {
        var building = B("bd.a.01");
        building.Level = 2;
        var slowRate = building.ProductionRate();

        building.AddBuff(new Buff("s", "*:speed:8"));

        // Speed 8 turns 2 seconds into 0.25, but the progress bar stops at 0.5. The output doubles
        // from 2 to 4 to make up for it, so the rate still rises eightfold, from 1 to 8 per
        // second.
        Assert.Equal(0.25f, building.ProductionTime);
        Assert.Equal(0.5, building.Progress.TotalValue);
        Assert.Equal(4, building.ProductionAmount, 6);
        Assert.Equal(slowRate * 8, building.ProductionRate(), 6);
    }

    [Theory]
    [InlineData("speed", "0")]
    [InlineData("speed", "-2")]
    [InlineData("production", "0")]
    [InlineData("production", "-1")]
    public void ANonPositiveSpeedOrProductionCountsAsNone(string attr, string value)
    {
        var building = B("bd.a.01");
        building.Level = 3;

        building.AddBuff(new Buff("b", "*:" + attr + ":" + value));

        Assert.Equal((3.0, 2.0), (building.ProductionAmount, building.Progress.TotalValue));
    }

    [Fact]
    public void ProductionBuffsMultiplyAndAnyAutoBuffCollectsByItself()
    {
        var building = B("bd.a.01");
        building.Level = 1;

        building.AddBuff(new Buff("p1", "*:production:2"));
        building.AddBuff(new Buff("p2", "bd.a.*:production:1.5"));
        // The value is 0 on purpose: holding an auto buff is what counts, not its value.
        building.AddBuff(new Buff("a", "*:auto:0"));

        Assert.Equal(3, building.ProductionAmount);
        Assert.True(building.IsAutoCollectEnabled);

        building.RemoveBuff("a");
        Assert.False(building.IsAutoCollectEnabled);
    }

    /// <summary>
    /// Milestones lie at 1, 10, 25 and 50. Level 20 is (20 - 10) / (25 - 10) of the way, level 0
    /// falls below the first milestone and goes negative, and from 50 on there is no next one, so
    /// progress is 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1f / 9)]
    [InlineData(1, 0f)]
    [InlineData(4, 3f / 9)]
    [InlineData(10, 0f)]
    [InlineData(20, 10f / 15)]
    [InlineData(50, 0f)]
    [InlineData(70, 0f)]
    public void BoostProgressRunsFromOneMilestoneToTheNext(int level, float progress)
    {
        B("bd.a.01").Level = level;

        Assert.Equal(progress, B("bd.a.01").BoostProgress, 5);
    }

    [Fact]
    public void BuildingsAreBuffReceiversOfTheGame()
    {
        Game.AddBuff(new Buff("all", "*:production:2"));
        Game.AddBuff(new Buff("one", "bd.a.02:production:3"));
        // A target longer than the id still matches when the parts they share agree, so bd.a.01
        // folds 2 * 5 = 10. The shorter bd.b below reaches both of its buildings without a
        // wildcard.
        Game.AddBuff(new Buff("long", "bd.a.01.x:production:5"));
        Game.AddBuff(new Buff("group", "bd.b:speed:2"));

        Assert.Equal(10, B("bd.a.01").GetBuffsValueByAttr("production"));
        Assert.Equal(6, B("bd.a.02").GetBuffsValueByAttr("production"));
        Assert.Equal(2, B("bd.b.01").GetBuffsValueByAttr("production"));
        Assert.Equal([1, 1, 1, 2, 2, 1], Game.GetBuildings().Select(b => b.GetBuffsValueByAttr("speed")));
    }

    [Fact]
    public void RemovingAGameBuffReachesOnlyTheEntitiesItsTargetMatches()
    {
        B("bd.a.01").AddBuff(new Buff("x", "*:production:2"));
        B("bd.b.01").AddBuff(new Buff("x", "*:production:2"));

        // The target of the buff passed in decides who loses it; both buildings hold x under the
        // target "*".
        Game.RemoveBuff(new Buff("x", "bd.a.*:production:2"));

        Assert.False(B("bd.a.01").HasBuffOnAttr("production"));
        Assert.True(B("bd.b.01").HasBuffOnAttr("production"));
    }
}
