/*
 * Checks how factory regions become active as resources are gained, and how that differs from
 * being unlocked by planet level. Deposits raise the progress of the regions that name the
 * resource; the gain that crosses a region's threshold raises one EventFactoryUnlocked and records
 * the next region's id. The tests act on the game that BuildingGame provides and read its recorded
 * messages, so an expected list covers the whole test. The last test covers the production speed
 * of a region.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Factory;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Factory;

public sealed class RegionActivationTests : BuildingGame
{
    /// <summary>
    /// Looks the region up in the static table; the result also serves as the key into
    /// FactoryActiveProgress.
    /// </summary>
    private static SDFactory F(string key) => SDFactory.Get(key)!;

    [Fact]
    public void ARegionThatNeedsNothingIsActiveAtOnceWithItsSuccessorRecorded()
    {
        Assert.True(Game.IsFactoryActive(F("f1")));
        Assert.False(Game.IsFactoryActive(F("f2")));
        // The list runs one ahead of activation: region 1 is active and region 2, its successor,
        // is already listed though not active.
        Assert.Equal([1, 2], Game.UnlockedFactories);
    }

    /// <summary>
    /// Region f2 is still short at 600 and is crossed at 1100. The last 10 raise the progress to
    /// 1110 without a second message, so progress is not capped at the threshold.
    /// </summary>
    [Fact]
    public void GainsCountTowardTheThresholdAndOnlyTheCrossingAnnounces()
    {
        Game.DepositU(new SNU("R1", 600));
        Assert.Empty(Messages.OfType<EventFactoryUnlocked>());

        Game.DepositU(new SNU("R1", 500));
        Game.DepositU(new SNU("R1", 10));

        Assert.Equal([2], Messages.OfType<EventFactoryUnlocked>().Select(e => e.Param));
        Assert.Equal(1110, Game.GetFactoryActiveProgress(F("f2"))!.Value);
        Assert.Equal([1, 2, 3], Game.UnlockedFactories);
    }

    /// <summary>
    /// The return value means "this gain crossed the threshold", not "the region is active": the
    /// third call returns false though f2 is active by then.
    /// </summary>
    [Fact]
    public void ThresholdCrossingIsReportedOnceByTheGame()
    {
        Assert.False(Game.ChangeFactoryActiveProgress(F("f2"), 600));
        Assert.True(Game.ChangeFactoryActiveProgress(F("f2"), 500));
        Assert.False(Game.ChangeFactoryActiveProgress(F("f2"), 1));
        Assert.Equal(1101, Game.GetFactoryActiveProgress(F("f2"))!.Value);
    }

    /// <summary>
    /// However the progress returns to zero, the next crossing must announce again. That is why the
    /// event is expected twice, while the successor's id 3 stays in the list only once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARegionStartedAfreshOrSetBackCountsFromNothingAndAnnouncesAgain(bool afresh)
    {
        Game.DepositU(new SNU("R1", 1100));
        if (afresh)
        {
            Game.InitFactoryActiveStatus();
        }
        else
        {
            Game.FactoryActiveProgress[F("f2")].Value = 0;
        }

        Game.DepositU(new SNU("R1", 600));
        Assert.Equal(600, Game.GetFactoryActiveProgress(F("f2"))!.Value);
        Game.DepositU(new SNU("R1", 500));

        Assert.Equal([2, 2], Messages.OfType<EventFactoryUnlocked>().Select(e => e.Param));
        Assert.Equal([1, 2, 3], Game.UnlockedFactories);
    }

    [Fact]
    public void AZeroGainOnAnUnfinishedRegionChangesNothing()
    {
        Assert.False(Game.ChangeFactoryActiveProgress(F("f2"), 0));
        Assert.Equal(0, Game.GetFactoryActiveProgress(F("f2"))!.Value);
        Assert.Equal([1, 2], Game.UnlockedFactories);
    }

    [Fact]
    public void SpendingNeverLowersAnActivationAndOtherResourcesDoNotCount()
    {
        // The 900 put in stock by Hold do not count as gains; only the 100 deposited afterwards
        // do. Spending 500 then lowers the stock and leaves the progress at 100.
        Hold("R1", 900);
        Game.DepositU(new SNU("R1", 100));
        Game.TryConsume("R1", 500);
        Game.DepositU(new SNU("sci", 5000));

        Assert.Equal(100, Game.GetFactoryActiveProgress(F("f2"))!.Value);
    }

    /// <summary>
    /// One deposit counts in full for each region that names the resource and is not shared out.
    /// Region f1 is already active and still counts.
    /// </summary>
    [Fact]
    public void RegionsNamingTheSameResourceAllAdvance()
    {
        Game.DepositU(new SNU("R1", 30));

        Assert.Equal(30, Game.GetFactoryActiveProgress(F("f1"))!.Value);
        Assert.Equal(30, Game.GetFactoryActiveProgress(F("f2"))!.Value);
    }

    [Fact]
    public void GainsCountAmongManyOtherResourcesAndUnderAnyObjectOfTheKey()
    {
        for (var i = 0; i < 20; i++)
        {
            Game.DepositU(new SNU("X" + i, 1));
            Game.DepositU(new SNU("R1", 10));
        }

        // Concat builds the key at run time, so it is a different string object from the literal
        // "R1". The gain is found only if keys are compared by value. The sum is 20 * 10 + 5 =
        // 205.
        Game.Deposit([new SNU(string.Concat("R", "1"), 5)]);

        Assert.Equal(205, Game.GetFactoryActiveProgress(F("f2"))!.Value);
    }

    /// <summary>
    /// Crossing f2 records region 3, but crossing f3 has no next region to record, so the list ends
    /// at 3 while both crossings are announced.
    /// </summary>
    [Fact]
    public void TheLastRegionAddsNoSuccessor()
    {
        Game.DepositU(new SNU("R1", 1000));
        Game.DepositU(new SNU("R2", 50));

        Assert.Equal([2, 3], Messages.OfType<EventFactoryUnlocked>().Select(e => e.Param));
        Assert.Equal([1, 2, 3], Game.UnlockedFactories);
    }

    [Fact]
    public void ARegionWithoutActivationIsReportedAndNotActive()
    {
        // Built by hand and not taken from the table, so the game holds no progress for it. The
        // two queries answer with null and false instead of throwing, and together leave one error
        // in the log.
        var stranger = new SDFactory { Id = 9, Key = "f9" };

        Assert.Null(Game.GetFactoryActiveProgress(stranger));
        Assert.False(Game.IsFactoryActive(stranger));
        Assert.Single(LogRecorder.Errors, e => e.StartsWith(">>> Could not find factory unlock progress by factory.key:f9", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlocked is a separate question from active: f2 counts as unlocked at planet level 1 with no
    /// R1 gained. Region f3 needs more than level 1, and level 3 is enough.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void ARegionIsUnlockedByThePlanetLevelOfItsFirstBuilding(int planetLevel, bool unlocked)
    {
        Game.GetPrestige().Level = planetLevel;

        Assert.True(Game.IsFactoryUnlocked(F("f2")));
        Assert.Equal(unlocked, Game.IsFactoryUnlocked(F("f3")));
    }

    [Fact]
    public void AutomaticProductionSpeedCountsEveryLevelButBubblesOnlyBuiltOnes()
    {
        B("bd.a.01").AddBuff(new Buff("auto", "*:auto:1"));
        B("bd.a.01").Level = 2;

        // A building not built since the game began keeps its row's output until its first refresh.
        B("bd.a.02").IsAutoCollectEnabled = true;

        // The first building makes 2 per 2 seconds and the second 5 per 4 seconds, so the speed is
        // 1 + 1.25 = 2.25. The bubble leaves out the unbuilt second building: 10 seconds at 1 per
        // second give 10.
        Assert.Equal((2 / 2.0) + (5 / 4.0), Game.GetProductSpeedByFactory(F("f1")), 6);
        Assert.Equal(10, Game.CalcBubbleEnergyGain(F("f1"), 10), 6);
        Assert.Equal(0, Game.GetProductSpeedByFactory(F("f2")));
    }
}
