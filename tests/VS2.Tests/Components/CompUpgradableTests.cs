/*
 * Checks the upgrade pricing of CompUpgradable and its level callback. The price is the base cost
 * times the sum of CostInc raised to each level bought, starting at the current one.
 */
using VS2.Feature.Components;
using VS2.Feature.Inventory;

namespace VS2.Tests.Components;

public sealed class CompUpgradableTests
{
    /// <summary>
    /// From level 3, two levels at 1.15 cost 10 × (1.15^3 + 1.15^4), about 32.699, or 33 rounded.
    /// Halves round to the even number: 32.5 gives 32 and 33.5 gives 34.
    /// </summary>
    [Theory]
    [InlineData(1.15f, 3, 2, false, 10, 32.699)]
    [InlineData(1.15f, 3, 2, true, 10, 33)]
    [InlineData(1f, 7, 4, false, 10, 40)]
    [InlineData(1.15f, 3, 0, false, 10, 0)]
    [InlineData(1f, 0, 0, false, 10, 0)]
    [InlineData(2f, 0, 1, true, 32.5, 32)]
    [InlineData(2f, 0, 1, true, 33.5, 34)]
    public void PriceSumsTheLevelFactorsOfTheLevelsBought(float costInc, int level, int levels, bool round, double baseCost, double price)
    {
        var upgradable = new CompUpgradable { CostInc = costInc, CostBase = [new SNU("R1", baseCost)], Level = level };

        var result = upgradable.GetUpgradePrice(levels, round).Single();

        Assert.Equal("R1", result.K);
        Assert.Equal(price, result.V, 0.01);
    }

    [Fact]
    public void FactorIsHeldInSinglePrecision()
    {
        var upgradable = new CompUpgradable { CostInc = 1.15f, CostBase = [new SNU("R1", 1)], Level = 10 };

        Assert.Equal(Math.Pow((double)1.15f, 10), upgradable.GetUpgradePrice(1, false).Single().V, 12);
        Assert.NotEqual(Math.Pow(1.15, 10), upgradable.GetUpgradePrice(1, false).Single().V, 12);
    }

    /// <summary>
    /// The first result changes under its holder: after the second call both names show 1 + 2 + 4 =
    /// 7 times the base. Copy the values to keep them across calls.
    /// </summary>
    [Fact]
    public void EveryCallReturnsAndOverwritesTheSameList()
    {
        var upgradable = new CompUpgradable { CostInc = 2f, CostBase = [new SNU("R1", 1), new SNU("sci", 3)] };

        var one = upgradable.GetUpgradePrice(1, false);
        var three = upgradable.GetUpgradePrice(3, false);

        Assert.Same(one, three);
        Assert.Equal([7.0, 21.0], one.Select(s => s.V));
    }

    [Fact]
    public void PricingNeverChangesTheBaseCost()
    {
        var baseCost = new List<SNU> { new("R1", 5) };
        var upgradable = new CompUpgradable { CostInc = 2f, CostBase = baseCost };

        upgradable.GetUpgradePrice(4, true);

        Assert.Equal(5, baseCost[0].V);
    }

    /// <summary>
    /// Level already holds the new value when the callback runs. Setting the same level again also
    /// calls back, and degrading from 3 by 5 goes to -2.
    /// </summary>
    [Fact]
    public void EveryLevelChangeCallsBackWithTheOldLevel()
    {
        var seen = new List<(int Old, int New)>();
        var upgradable = new CompUpgradable();
        upgradable.DelegateLevelChanged = old => seen.Add((old, upgradable.Level));

        upgradable.Upgrade(3);
        upgradable.Level = 3;
        upgradable.Degrade(5);

        Assert.Equal([(0, 3), (3, 3), (3, -2)], seen);
    }
}
