/*
 * Checks what ship, ship-level and stargate rows derive from their cells: buffs with current and
 * next values, unlock conditions, and a gate's id, cost and buffs. The constructor loads one ship,
 * s, with three levels, plus the attributes and the resource its cells name; tests that need other
 * rows load them first. A level can't be understood from its own row alone, since its buff list
 * also draws on the next level and the top one.
 */
using VS2.Feature.Stargate;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services;

namespace VS2.Tests.Infos;

public sealed class ShipRowsTests : IsolatedServices
{
    public ShipRowsTests()
    {
        SDBuffAttr.LoadContent(Tsv.Lines(
            "id|key|desc_key|sprite_icon",
            "id|key|string|string",
            "9|explore_duration_percent|d9|i",
            "10|explore_duration_const|d10|i",
            "23|explore_extra_loot_percent|d23|i"));
        SDR.LoadContent(Tsv.Lines("id|key|type|name_key|desc_key|sprite_icon|name_color", "id|key|string|string|string|string|string", "1|mat_01|material|n|d|i|c"));
        // Buff cells hold totals, not increments: the duration buff is 0.1 at level 2 and 0.15 at
        // level 3.
        FleetTables.Load(
            Tsv.Lines(FleetTables.ShipsHeader, FleetTables.ShipsTypes, "1|s|n|d|planet:-:1|i|i"),
            Tsv.Lines(
                FleetTables.LevelsHeader,
                FleetTables.LevelsTypes,
                "1|s|1||mat_01:5|e1",
                "2|s|2|-:explore_duration_percent:0.1|mat_01:9|e2",
                "3|s|3|-:explore_duration_percent:0.15,mat_01:explore_extra_loot_percent:0.2||e3"));
    }

    /// <summary>
    /// A group reads attribute id, current value, next value, unlock level and locked. At level 2
    /// attribute 23 isn't in the row, so it comes from the top level with 0 now, 0.2 next and
    /// unlock level 3. At level 1 its next value is 0, because next looks one level ahead and not
    /// to the unlock level. At the top, next repeats the current value.
    /// </summary>
    [Theory]
    [InlineData(1, "9 0 0.1 2 True|23 0 0 3 True")]
    [InlineData(2, "9 0.1 0.15 2 False|23 0 0.2 3 True")]
    [InlineData(3, "9 0.15 0.15 2 False|23 0.2 0.2 3 False")]
    public void EachLevelListsItsOwnBuffsThenTheTopLevelsWithNextValuesAndUnlockLevels(int level, string expected)
    {
        var buffs = SDShipLevel.GetByShipAndLevel("s", level)!.AryBuffs;

        // Invariant formatting keeps the decimal point on machines with another culture.
        var shown = string.Join("|", buffs.Select(b => FormattableString.Invariant($"{b.BuffAttr.Id} {b.CurLvValue} {b.NextLvValue} {b.UnlockLv} {b.IsLocked}")));
        Assert.Equal(expected, shown);
        // The target is filled in even while the buff is locked.
        Assert.Equal("mat_01", buffs[1].LootTarget!.Key);
    }

    [Fact]
    public void TheTopLevelCostsNothingAndIsTheTop()
    {
        var top = SDShipLevel.GetMaxLvByShip("s")!;

        // The blank cost cell of level 3 gives an empty list, not null.
        Assert.Equal((3, true, 0), (top.Level, top.IsMaxLv, top.UpgradeCosts.Count));
        Assert.False(SDShipLevel.GetByShipAndLevel("s", 2)!.IsMaxLv);
    }

    /// <summary>
    /// The text given is only part of explore_duration_percent, which first appears at level 2. A
    /// new attribute whose key contains the same text could change the answer.
    /// </summary>
    [Fact]
    public void TheUnlockLevelMatchesTheAttributeKeyAsASubstring() =>
        Assert.Equal(2, SDShipLevel.GetShipBuffUnlockLv("s", "explore_duration"));

    /// <summary>
    /// The value 300 is in seconds and shows as 5 minutes; a locked buff gets its unlock level
    /// instead. An unclosed {0 and a {1} without an argument would both make string.Format throw,
    /// so that failure has to end in the raw pattern.
    /// </summary>
    [Theory]
    [InlineData(false, "cut by {0} min", "cut by 5 min")]
    [InlineData(true, "from level {0}", "from level 2")]
    [InlineData(false, "cut by {0 min", "cut by {0 min")]
    [InlineData(true, "from level {1}", "from level {1}")]
    public void AConstantDurationBuffIsDescribedInMinutesUnlessLockedAndABrokenPatternShowsAsItStands(bool locked, string pattern, string expected)
    {
        // Both keys carry the same pattern, so the locked flag alone decides which number is
        // filled in.
        ZanServices.LocalizationService = new PatternTexts(new Dictionary<string, string>
        {
            ["d10"] = pattern,
            ["FORMAT_SHIP_BUFF_UNLOCK_DESC"] = pattern,
        });
        var buff = new SDShipLevel.ShipBuff(SDBuffAttr.Get(10)!, null, 300) { IsLocked = locked, UnlockLv = 2 };

        Assert.Equal(expected, buff.CurValueDesc());
    }

    /// <summary>
    /// The kind falls back to planet for both fleet and 2, and the value falls back to 0 when it
    /// isn't a number, as with x. The target is kept as written, even the dash.
    /// </summary>
    [Theory]
    [InlineData("res:mat_02:500", SDShip.EUnlockType.res, "mat_02", 500)]
    [InlineData("ad:-:x", SDShip.EUnlockType.ad, "-", 0)]
    [InlineData("fleet:-:15", SDShip.EUnlockType.planet, "-", 15)]
    [InlineData("2:-:15", SDShip.EUnlockType.planet, "-", 15)]
    public void AConditionReadsKindTargetAndValueWithPlanetAndZeroAsFallbacks(string text, SDShip.EUnlockType type, string target, double value)
    {
        SDShip.LoadContent(Tsv.Lines(FleetTables.ShipsHeader, FleetTables.ShipsTypes, "1|s|n|d|" + text + "|i|i"));

        var condition = SDShip.Get(1)!.UnlockCon;

        Assert.Equal((type, target, value), (condition.EType, condition.Target, condition.TargetValue));
    }

    [Fact]
    public void AStargateIsNamedByItsRowIdsAndCostsItsFormulaColumn()
    {
        SDStargate.LoadContent(Tsv.Lines("id|key|buffs|unlock_lv|cost_color|desc_key", "id|key|string|int|string|string", "1|x2|*:production:2|12|c|d", "2|x3|*:production:3|15|c|d"));
        SDStargateFormula.LoadContent(Tsv.Lines("id|key|duration|unlock_lv|desc_key|_x2|_x3", "id|key|int|int|string|string|string", "3|hour_4|14400|12|d|fuel_01:60|fuel_01:120"));

        // The id joins the two row ids, 2 and 3. The cost comes from the formula column named
        // after the gate's key, so x3 reads _x3 and gets 120 instead of the 60 under _x2; a new
        // stargate therefore needs a column of its own.
        var gate = new StargateEntity(SDStargate.Get(2)!, SDStargateFormula.Get(3)!);

        Assert.Equal(("2_3", "fuel_01", 120.0), (gate.Id, gate.Cost.K, gate.Cost.V));
        Assert.Equal("stargate.$x3.$0", gate.Buffs[0].Id);
        // This is 12 from the x2 row, although the gate built here belongs to the row with 15.
        Assert.Equal(12, SDStargate.MinUnlockLv);
    }
}
