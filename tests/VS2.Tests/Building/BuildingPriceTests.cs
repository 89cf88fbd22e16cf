/*
 * Tests the price of buying one or more levels: a geometric sum over the levels, divided by any
 * cost reduction and optionally rounded. Special cases are the free first level, the minimum per
 * level and the list that holds the result. Without a list argument GetUpgradePrice returns one it
 * reuses, so a caller that keeps a price passes its own.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Inventory;
using VS2.Tests.Support;

namespace VS2.Tests.Building;

public sealed class BuildingPriceTests : BuildingGame
{
    [Theory]
    [InlineData(0, 1, false, 10.0)]
    [InlineData(0, 2, false, 21.4999998)]
    [InlineData(0, 2, true, 21.0)]
    [InlineData(3, 2, false, 32.6988101)]
    [InlineData(3, 2, true, 33.0)]
    // The growth factor is single precision: 1.15f is a little below 1.15, so 10 + 11.5 does not reach the half.
    public void PricesGrowGeometricallyPerLevel(int level, int levels, bool round, double price)
    {
        B("bd.a.01").Level = level;

        Assert.Equal(price, B("bd.a.01").GetUpgradePrice(levels, round)[0].V, 5);
    }

    [Fact]
    public void TheFirstLevelOfALaterRegionsFirstBuildingIsFree()
    {
        Assert.True(B("bd.b.01").IsFirstBuilding4Factory);
        Assert.Equal(0, B("bd.b.01").GetUpgradePrice(1, true)[0].V);
        // Only a single level bought from level 0 is free. Two at once cost the full 50 + 55 =
        // 105.
        Assert.Equal(105, B("bd.b.01").GetUpgradePrice(2, true)[0].V);

        B("bd.b.01").Level = 1;
        Assert.Equal(55, B("bd.b.01").GetUpgradePrice(1, true)[0].V);
    }

    [Theory]
    [InlineData("bd.a.01")]
    [InlineData("bd.a.02")]
    [InlineData("bd.b.02")]
    public void NoOtherBuildingIsFree(string key)
    {
        Assert.False(B(key).IsFirstBuilding4Factory);
        Assert.True(B(key).GetUpgradePrice(1, true)[0].V > 0);
    }

    /// <summary>
    /// The minimum of 1 applies to each level and not to the sum, so ten levels cost 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(10, 10.0)]
    public void EveryLevelCostsAtLeastOne(int levels, double price) =>
        Assert.Equal(price, B("bd.a.03").GetUpgradePrice(levels, true)[0].V);

    /// <summary>
    /// Dividing 10 by 4 gives 2.5, which is charged as 2. Dividing by 0.5 would double the price,
    /// so it stays at 10.
    /// </summary>
    [Theory]
    [InlineData(2.0, 5.0)]
    [InlineData(4.0, 2.0)]
    [InlineData(0.5, 10.0)]
    public void ACostReductionDividesThePriceAndNeverRaisesIt(double reduction, double price)
    {
        B("bd.a.01").AddBuff(new Buff("r", "*:cost_reduce:" + reduction.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.Equal(price, B("bd.a.01").GetUpgradePrice(1, true)[0].V);
    }

    [Fact]
    public void ThePriceIsReusedStorage()
    {
        var first = B("bd.a.01").GetUpgradePrice(1, true);
        var second = B("bd.a.01").GetUpgradePrice(2, true);

        Assert.Same(first, second);
        // The second query overwrote the shared list, so the first result now reads 21 instead of
        // 10.
        Assert.Equal(21, first[0].V);
    }

    [Fact]
    public void APricePolledIntoTheCallersListKeepsItsValueWhenAnotherQueryRuns()
    {
        var one = new UnitList();
        var two = new UnitList();

        B("bd.a.01").GetUpgradePrice(1, true, one);
        B("bd.a.01").GetUpgradePrice(2, true, two);
        // Filling a list again replaces its entry instead of appending: three levels cost 10 +
        // 11.5 + 13.225 = 34.725, charged as 35.
        B("bd.a.01").GetUpgradePrice(3, true, two);

        Assert.Equal(("R1", 10.0), (one[0].K, one[0].V));
        Assert.Single(two);
        Assert.Equal(35, two[0].V);
    }
}
