/*
 * Tests a building's production cycle as ticks advance it. Progress grows to the cycle length,
 * then the output is fixed and the building pauses until a collect command or an auto buff
 * deposits it and restarts progress at zero. The constructor sets bd.a.01 to level 3, so the tests
 * expect 3 R1 per 2-second cycle.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Building;
using VS2.Tests.Support;
using ZanKit.Services;

namespace VS2.Tests.Building;

public sealed class ProductionCycleTests : BuildingGame
{
    private readonly RecordingStat _stat = new();

    public ProductionCycleTests()
    {
        ZanServices.StatService = _stat;
        B("bd.a.01").Level = 3;
    }

    [Fact]
    public void AFinishedCycleWaitsWithItsOutputFixedUntilCollected()
    {
        var building = B("bd.a.01");

        Tick(1.5f);
        Assert.False(building.IsCollectible);
        Tick(0.5f);
        Assert.True(building.IsCollectible && building.ProgressPause && building.IsProduceFinish);
        Assert.Equal(3, building.CollectibleProduction.V);

        // The output was fixed when the cycle ended, so a higher level now does not change the 3
        // that wait, and further ticks do not move progress past 2.
        building.Level = 9;
        Tick(5f);

        Assert.Equal(2.0, building.Progress.Value);
        Assert.Equal(3, building.CollectibleProduction.V);
        Assert.Empty(ResChanges);
    }

    [Fact]
    public void CollectingDepositsTheWaitingOutputAndRestartsTheCycle()
    {
        var building = B("bd.a.01");
        Tick(2.3f);

        Game.PostCommand(new CommandBuildingCollectRes(building));
        // With nothing waiting any more, the second command neither deposits nor reports.
        Game.PostCommand(new CommandBuildingCollectRes(building));

        Assert.Equal([("R1", 3.0, 3.0)], ResChanges);
        // Progress restarts at 0; the 0.3 seconds by which the tick overshot the cycle are not
        // carried over.
        Assert.Equal((0.0, false, false), (building.Progress.Value, building.IsCollectible, building.ProgressPause));
        Assert.Single(_stat.Calls, c => c.StartsWith("EBuildingCollected", StringComparison.Ordinal));
        Tick(1);
        Assert.Equal(1.0, building.Progress.Value);
    }

    [Fact]
    public void AnAutomaticBuildingCollectsInTheTickThatFinishesTheCycle()
    {
        var building = B("bd.a.01");
        building.AddBuff(new Buff("a", "*:auto:1"));

        // Forty default ticks end exactly one cycle, so there is a single deposit and progress is
        // back at 0.
        for (var i = 0; i < 40; i++)
        {
            Tick();
        }

        Assert.Equal([("R1", 3.0, 3.0)], ResChanges);
        Assert.False(building.IsCollectible);
        Assert.Equal(0, building.Progress.Value);
    }

    [Fact]
    public void AWaitingBuildingThatTurnsAutomaticCollectsOnItsNextTick()
    {
        var building = B("bd.a.01");
        Tick(2.3f);
        Tick();
        Assert.Empty(ResChanges);

        // The building is already paused, so the tick must look for an auto buff on waiting
        // buildings too, or this output would never be collected.
        building.AddBuff(new Buff("a", "*:auto:1"));
        Tick();

        Assert.Equal([("R1", 3.0, 3.0)], ResChanges);
        Assert.False(building.IsCollectible);
    }

    [Fact]
    public void ACatchUpStepLongerThanACycleYieldsTheRateOverTheStep()
    {
        B("bd.a.01").AddBuff(new Buff("a", "bd.a.01:auto:1"));
        B("bd.a.02").Level = 1;

        Tick(10);
        Tick(10);

        // Ten seconds hold five cycles of 3, deposited as one change of 15 per tick. The manual
        // building beside it keeps just one cycle's 5, however long the step.
        Assert.Equal([("R1", 15.0, 15.0), ("R1", 15.0, 30.0)], ResChanges);
        Assert.True(B("bd.a.02").IsCollectible);
        Assert.Equal(5, B("bd.a.02").CollectibleProduction.V);
    }

    [Fact]
    public void AWaitingBuildingRestoredWithoutItsPauseKeepsItsWaitingAmount()
    {
        var building = B("bd.a.01");
        building.IsCollectible = true;
        building.CollectibleProduction.V = 42;
        // Progress is just short of the 2-second end and the pause is not set, so the next tick
        // completes the cycle again. It must set the pause without replacing the waiting 42 by a
        // fresh 3.
        building.Progress.Value = 1.9;

        Tick(0.5f);

        Assert.True(building.ProgressPause);
        Assert.Equal(42, building.CollectibleProduction.V);
    }

    [Fact]
    public void ANotBuiltBuildingProducesNothing()
    {
        Tick(100);

        Assert.Equal(0, B("bd.a.02").Progress.Value);
        Assert.False(B("bd.a.02").IsCollectible);
    }
}
