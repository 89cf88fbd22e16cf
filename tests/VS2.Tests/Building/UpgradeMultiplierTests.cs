/*
 * Tests how many levels a building offers to buy at once and whether that offer can be paid. The
 * game holds the chosen multiplier, and each tick works out CurUpgradeLv and CouldUpgrade from it,
 * the level, the lock, the price and the holdings. The tests therefore set these up, tick, and
 * then read the offer. Later ones change one input between two ticks, to catch an offer that has
 * gone stale.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Building;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Building;

public sealed class UpgradeMultiplierTests : BuildingGame
{
    /// <summary>
    /// Fixed counts are offered even when they cannot be paid; only the flag changes. Round aims at
    /// the next milestone, so from level 1 it offers 10 - 1 = 9 levels, which cost about 193:
    /// payable with 200 but not with 150.
    /// </summary>
    [Theory]
    [InlineData(EUpgradeMultiplier.X1, 1, 100.0, true)]
    [InlineData(EUpgradeMultiplier.X10, 10, 100.0, false)]
    [InlineData(EUpgradeMultiplier.X10, 10, 300.0, true)]
    [InlineData(EUpgradeMultiplier.X100, 100, 1e9, true)]
    [InlineData(EUpgradeMultiplier.Round, 9, 200.0, true)]
    [InlineData(EUpgradeMultiplier.Round, 9, 150.0, false)]
    public void FixedCountsAndTheNextMilestone(EUpgradeMultiplier multiplier, int levels, double held, bool could)
    {
        var building = B("bd.a.01");
        building.Level = 1;
        Hold("R1", held);
        Game.UpgradeMultiplier = multiplier;

        Tick();

        Assert.Equal((levels, could), (building.CurUpgradeLv, building.CouldUpgrade));
    }

    [Fact]
    public void RoundAtTheLastMilestoneBuysOneLevelAtATime()
    {
        // The last milestone is 50, so at 57 there is no next one to aim for.
        B("bd.a.01").Level = 57;
        Game.UpgradeMultiplier = EUpgradeMultiplier.Round;

        Tick();

        Assert.Equal(1, B("bd.a.01").CurUpgradeLv);
    }

    /// <summary>
    /// 24.8 and 25 straddle a rounding step: two levels cost 24.725 but are charged as 25, so 24.8
    /// pays for one level and 25 for two.
    /// </summary>
    [Theory]
    [InlineData(12.0)]
    [InlineData(24.8)]
    [InlineData(25.0)]
    [InlineData(100.0)]
    [InlineData(1000.5)]
    [InlineData(123456.7)]
    public void MaxOffersTheMostLevelsTheHoldingPaysAtTheChargedPrice(double held)
    {
        var building = B("bd.a.01");
        building.Level = 1;
        Hold("R1", held);
        Game.UpgradeMultiplier = EUpgradeMultiplier.Max;

        Tick();

        var offered = building.CurUpgradeLv;
        Assert.True(building.CouldUpgrade);
        Assert.True(building.GetUpgradePrice(offered, true)[0].V <= held);
        // One level more must be out of reach, which proves the offer is the largest and not
        // merely a payable one.
        Assert.True(building.GetUpgradePrice(offered + 1, true)[0].V > held);
    }

    [Fact]
    public void MaxNeverOffersNoLevelsWhenOneIsPayable()
    {
        // 10.4 shows, and is charged, as 10: one level is payable although the unrounded price is not held.
        var building = B("bd.a.01");
        building.Level = 1;
        // Level 2 costs 10 * 1.15f, so dividing by this reduction leaves 10.4. The "R" format
        // below keeps the digits needed for the buff text to parse back to the same number.
        var reduction = 10 * (double)1.15f / 10.4;
        building.AddBuff(new Buff("r", "*:cost_reduce:" + reduction.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        Hold("R1", 10);
        Game.UpgradeMultiplier = EUpgradeMultiplier.Max;

        Tick();

        Assert.Equal(10, building.GetUpgradePrice(1, true)[0].V);
        Assert.Equal((1, true), (building.CurUpgradeLv, building.CouldUpgrade));
    }

    /// <summary>
    /// Max falls back to an offer of one level that cannot be bought, in one case because 5 is too
    /// little and in the other because the building is locked despite ample holdings.
    /// </summary>
    [Theory]
    [InlineData(true, 5.0, 1, false)]
    [InlineData(false, 1e9, 1, false)]
    public void MaxWithoutAPayableLevelOrUnlockOffersOne(bool unlocked, double held, int levels, bool could)
    {
        var building = B("bd.a.01");
        building.Level = 1;
        building.Unlocked = unlocked;
        Hold("R1", held);
        Game.UpgradeMultiplier = EUpgradeMultiplier.Max;

        Tick();

        Assert.Equal((levels, could), (building.CurUpgradeLv, building.CouldUpgrade));
    }

    /// <summary>
    /// At level 0 the multiplier is ignored, even a fixed X100, and the offer is the single level
    /// that builds it.
    /// </summary>
    [Theory]
    [InlineData(EUpgradeMultiplier.X100)]
    [InlineData(EUpgradeMultiplier.Max)]
    [InlineData(EUpgradeMultiplier.Round)]
    public void ANotBuiltBuildingIsOfferedOneLevel(EUpgradeMultiplier multiplier)
    {
        Hold("R1", 1e9);
        Game.UpgradeMultiplier = multiplier;
        B("bd.a.03").Unlocked = false;

        Tick();

        Assert.All(Game.GetBuildings(), b => Assert.Equal(1, b.CurUpgradeLv));
        Assert.True(B("bd.a.01").CouldUpgrade);
        // Holdings are ample, so the lock alone makes this offer unavailable.
        Assert.False(B("bd.a.03").CouldUpgrade);
    }

    [Fact]
    public void ChoosingAMultiplierKeepsItForTheShownRegion()
    {
        Game.PostCommand(new CommandChangeUpgradeMultiplier(EUpgradeMultiplier.X10));
        // Choosing the same multiplier again changes nothing and sends no event.
        Game.PostCommand(new CommandChangeUpgradeMultiplier(EUpgradeMultiplier.X10));
        Game.PostCommand(new CommandUiActiveFactoryChanged("f2"));
        var inF2 = Game.UpgradeMultiplier;
        Game.PostCommand(new CommandUiActiveFactoryChanged("f1"));

        Assert.Equal(EUpgradeMultiplier.X1, inF2);
        Assert.Equal(EUpgradeMultiplier.X10, Game.UpgradeMultiplier);
        Assert.Equal("f1", Game.CurUiActiveFactoryKey);
        // One event comes from choosing X10, one from the switch to f2, where the multiplier falls
        // back to X1, and one from the return to f1, where X10 is restored.
        Assert.Equal(3, Messages.OfType<EventUpgradeMultiplierChanged>().Count());
    }

    [Theory]
    [InlineData(EUpgradeMultiplier.X1, "spend")]
    [InlineData(EUpgradeMultiplier.X1, "level")]
    [InlineData(EUpgradeMultiplier.X10, "discount")]
    [InlineData(EUpgradeMultiplier.X10, "gain")]
    [InlineData(EUpgradeMultiplier.Max, "spend")]
    [InlineData(EUpgradeMultiplier.Max, "gain")]
    [InlineData(EUpgradeMultiplier.Max, "level")]
    [InlineData(EUpgradeMultiplier.Max, "discount")]
    [InlineData(EUpgradeMultiplier.Max, "new items")]
    [InlineData(EUpgradeMultiplier.Round, "level")]
    public void TheOfferFollowsWhatChangedSinceTheLastTick(EUpgradeMultiplier multiplier, string change)
    {
        var building = B("bd.a.01");
        building.Level = 3;
        Game.UpgradeMultiplier = multiplier;
        // Holds exactly the charged price of one level, so the first tick starts at the edge
        // between payable and not, and a small change can tip the result.
        Hold("R1", building.GetUpgradePrice(1, true)[0].V);
        Tick();

        switch (change)
        {
            case "spend":
                // Half a unit below the price is enough to make even one level unaffordable.
                Hold("R1", building.GetUpgradePrice(1, true)[0].V - 0.5);
                break;
            case "gain":
                Hold("R1", building.GetUpgradePrice(12, true)[0].V);
                break;
            case "level":
                // The next level costs more, about 17.5 instead of 15.2, while the holding stays
                // the same.
                building.Level = 4;
                break;
            case "discount":
                // The reduction pushes prices down to the minimum of 1 per level, so ten levels
                // cost 10 and become payable with the 15 held.
                building.AddBuff(new Buff("r", "*:cost_reduce:1000"));
                break;
            case "new items":
                // Replaces the whole dictionary instead of changing an entry, so an offer that
                // still relied on the old item object would miss the gain.
                Game.DictItems = new(StringComparer.Ordinal) { ["R1"] = new("R1", building.GetUpgradePrice(12, true)[0].V) };
                break;
        }

        Tick();

        var held = Held("R1");
        var offered = building.CurUpgradeLv;
        // The expected flag is computed from the charged price of what is offered now, so one
        // check serves the whole mix of multipliers and changes.
        Assert.Equal(building.GetUpgradePrice(offered, true)[0].V <= held, building.CouldUpgrade);
        if (multiplier == EUpgradeMultiplier.Max && building.CouldUpgrade)
        {
            Assert.True(building.GetUpgradePrice(offered + 1, true)[0].V > held);
        }
    }

    [Theory]
    [InlineData(EUpgradeMultiplier.X1)]
    [InlineData(EUpgradeMultiplier.Max)]
    public void AMultiplierChosenAndALockSinceTheLastTickShowOnTheNext(EUpgradeMultiplier multiplier)
    {
        var building = B("bd.a.01");
        building.Level = 3;
        Game.UpgradeMultiplier = multiplier;
        Hold("R1", 1e9);
        Tick();

        // Level, price and holdings stay as they were, so the changed multiplier alone must lead
        // to a new offer.
        Game.UpgradeMultiplier = EUpgradeMultiplier.X10;
        Tick();
        Assert.Equal((10, true), (building.CurUpgradeLv, building.CouldUpgrade));

        // The lock is now the only change since the last tick, and it must withdraw the offer
        // although 1e9 is still held.
        building.Unlocked = false;
        Tick();
        Assert.False(building.CouldUpgrade);
    }
}
