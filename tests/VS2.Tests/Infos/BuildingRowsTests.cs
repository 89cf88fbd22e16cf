/*
 * Checks values derived from the building, milestone, region and resource tables. The constructor
 * loads shared fixture tables before each case, and the static queries then read them. Some cases
 * load a table of their own to reach an edge, which has to happen before the query.
 */
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Infos;

public sealed class BuildingRowsTests : IsolatedServices
{
    public BuildingRowsTests() => BuildingTables.Load();

    /// <summary>
    /// The factors multiply up row by row: row 3 gives 4, and row 4 gives 12, so its own factor is
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 2.0)]
    [InlineData(3, 4.0)]
    [InlineData(4, 12.0)]
    public void ABoostIsTheProductOfTheMilestonesUpToIt(int rowId, double boost) =>
        Assert.Equal(boost, SDBuildingBoost.Get(rowId)!.GetBoost("bd.a.01"));

    /// <summary>
    /// Level 9 still has milestone 1 and level 10 already has milestone 10, so the bound is
    /// inclusive. Levels 0 and -3 also give milestone 1 in this table, although it lies above them.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 10)]
    [InlineData(30, 25)]
    [InlineData(500, 50)]
    public void TheMilestoneInForceIsTheLastAtOrBelowTheLevel(int level, int milestoneLevel) =>
        Assert.Equal(milestoneLevel, SDBuildingBoost.GetBoostByLevel(level)!.Level);

    [Fact]
    public void WithoutAMilestoneAtOrBelowTheLevelThereIsNoneAndTheFactorIs1()
    {
        // The first milestone is now at level 10, so levels 5 and 0 have none, and the value query
        // turns that into the neutral factor 1. At level 30 the milestones at 10 and 25 apply, 2 ×
        // 2 = 4, and the factor 3 at level 50 doesn't count yet.
        SDBuildingBoost.LoadContent(Tsv.Lines(
            "id|level|_bd.a.01",
            "id|int|double",
            "1|10|2",
            "2|25|2",
            "3|50|3"));

        Assert.Null(SDBuildingBoost.GetBoostByLevel(5));
        Assert.Null(SDBuildingBoost.GetBoostByLevel(0));
        Assert.Equal(1, SDBuildingBoost.GetBoostValueAtLevel("bd.a.01", 5));
        Assert.Equal(4, SDBuildingBoost.GetBoostValueAtLevel("bd.a.01", 30));
    }

    [Fact]
    public void ARegionWithABlankUnlockNeedsNothingOfItsOwnProduct()
    {
        var f1 = SDFactory.Get("f1")!;

        // A blank condition doesn't become null but an amount of zero of the region's own product,
        // so callers can read K and V without a special case.
        Assert.Equal(("R1", 0.0), (f1.UnlockCon.K, f1.UnlockCon.V));
        Assert.Equal(("R1", 1000.0), (SDFactory.Get("f2")!.UnlockCon.K, SDFactory.Get("f2")!.UnlockCon.V));
    }

    [Fact]
    public void OnlyTheLastRegionRowIsLast() =>
        Assert.Equal([false, false, true], SDFactory.All().Select(f => f.IsLast));

    [Fact]
    public void FirstBuildingQueriesFollowTableOrder()
    {
        Assert.Equal("bd.a.01", SDBuilding.FirstBuilding!.Key);
        Assert.True(SDBuilding.FirstBuilding.IsFirstBuilding);
        Assert.Equal("bd.b.01", SDBuilding.GetFactoryFirstBuilding(SDFactory.Get("f2")!)!.Key);
        Assert.Equal([0, 2, 2, 3], new[] { 0, 1, 2, 3 }.Select(SDBuilding.CountFirstFactoryUnlockedBuildings));
    }

    [Fact]
    public void ARegionWithoutBuildingsIsLookedUpOnce()
    {
        var empty = new SDFactory { Id = 9, Key = "f9" };

        Assert.Null(SDBuilding.GetFactoryFirstBuilding(empty));
        SDBuilding.Table.Add(SDBuilding.Get("bd.a.01")!);
        Assert.Null(SDBuilding.GetFactoryFirstBuilding(empty));
    }

    [Fact]
    public void AMistypedResourceTypeIsLoggedOnEveryAccess()
    {
        var r2 = SDR.Get("R2")!;

        // A failed parse isn't remembered: both reads try the cell again and log their own error,
        // hence the count of exactly 2 below.
        Assert.Equal(SDR.EType.Unknown, r2.RType);
        Assert.Equal(SDR.EType.Unknown, r2.RType);

        Assert.Equal(2, LogRecorder.Errors.Count(e => e.StartsWith("Can't parse SDR(id:10) Type by:Material", StringComparison.Ordinal)));
        Assert.Equal(SDR.EType.factory, SDR.Get("R1")!.RType);
    }

    [Fact]
    public void PackResourcesAreTheMaterialsAndFuel()
    {
        Assert.Equal(["mat_01", "fuel_01"], SDR.GetAllPackRes().Select(r => r.Key));
        // The pack list is a new object on each call, whereas PlanetLootR is one shared object, so
        // a change made to it would show up for other readers.
        Assert.NotSame(SDR.GetAllPackRes(), SDR.GetAllPackRes());
        Assert.Same(SDR.PlanetLootR, SDR.PlanetLootR);
    }

    [Fact]
    public void BuildingColumnsKeepSinglePrecision()
    {
        var row = SDBuilding.Get("bd.a.01")!;

        // The f suffix matters: 1.15f widened to double differs from 1.15, so a column read in
        // double precision would fail here.
        Assert.Equal(1.15f, row.CostInc);
        Assert.Equal(("R1", 10.0), (row.BaseCost.K, row.BaseCost.V));
        Assert.Same(row.BaseCost, row.BaseCost);
    }
}
