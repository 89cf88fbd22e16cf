/*
 * Loads small tables, each with an odd cell or a boundary in it, and checks what the card,
 * card-level, loot-box and buff-target queries compute from them. The tables are static, so a case
 * loads its rows before it queries. In the inline tables the first line names the columns and the
 * second gives their types.
 */
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Infos;

/// <summary>Card, card-level, buff-target and loot-box rows and their derived queries.</summary>
public sealed class CardRowsTests : IsolatedServices
{
    /// <summary>
    /// The last number in a buff id is the position of its piece in the cell. In the first row the
    /// blank piece uses up 0, so the real buff gets $1; closing such gaps would change the ids of
    /// buffs behind them.
    /// </summary>
    [Theory]
    [InlineData(",bd.a.01:speed:2", new[] { "card.$c1.$1" })]
    [InlineData("bd.a.01:speed:2,", new[] { "card.$c1.$0" })]
    [InlineData("*:auto:1, bd.a.02:production:3", new[] { "card.$c1.$0", "card.$c1.$1" })]
    public void BuffIdsCountEveryPieceAndBlankPiecesAreSkipped(string buffs, string[] ids)
    {
        SDCard.LoadContent(StaticDataFixture.Cards("1\tc1\t" + buffs));

        Assert.Equal(ids, SDCard.Get("c1")!.AryBuffs.Select(b => b.Id));
        // The card's own target is that of its first real buff, even when the cell starts with a
        // blank piece.
        Assert.Equal(SDCard.Get("c1")!.AryBuffs[0].Target, SDCard.Get("c1")!.BuffTarget);
    }

    /// <summary>
    /// The top is worked out for each star: 5 for star 1 and 1 for star 2. Level 6 lies above the
    /// top but has no row and gives false, so the query can't be used to ask whether a level is at
    /// or beyond the top.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(1, 4, false)]
    [InlineData(1, 6, false)]
    [InlineData(2, 1, true)]
    public void TheTopLevelIsTheHighestLevelWithARow(int star, int level, bool top)
    {
        SDCardLevel.LoadContent(Tsv.Lines(
            "id|level|star|cost_copies|cost_sci|multiplier|sci_bonus",
            "id|int|int|int|int|double|double",
            "1|4|1|2|20|1|1",
            "2|5|1|3|30|1.5|2",
            "3|1|2|2|20|1|1"));

        Assert.Equal(top, SDCardLevel.IsMaxLv(star, level));
    }

    /// <summary>
    /// A piece reads star:copies. A repeated star isn't added up, as 2:2,2:5 gives 5 and not 7; the
    /// unreadable star x is skipped, and a star that isn't named gives 0.
    /// </summary>
    [Theory]
    [InlineData("1:3,3:1", 0, 1)]
    [InlineData("2:2,2:5,x:9", 5, 0)]
    [InlineData("1:4", 0, 0)]
    public void TheStarMinimumsComeFromTheGuaranteedCopies(string counts, int star2, int star3)
    {
        SDLootBox.LoadContent(Tsv.Lines(
            "id|key|kinds_determined|kinds_random_w|kinds_random_n|counts_determined|counts_random_w|counts_random_n|sci|cards|materials|box_sprite|name_key|name_color",
            "id|key|string|string|int|string|string|int|string|string|string|string|string|string",
            "1|box|1:1|1:1|0|" + counts + "|1:1|0|1~2|3||s|n|#fff"));

        Assert.Equal((star2, star3), (SDLootBox.Get("box")!.MinCountStar2, SDLootBox.Get("box")!.MinCountStar3));
    }

    [Fact]
    public void ATargetThatIsNeitherAPatternNorABuildingIsShownAsNone()
    {
        Assert.Equal("None_xyz", SDBuffTarget.GetTargetDisplayName("xyz"));
        Assert.Null(SDBuffTarget.GetTargetSpriteIcon("xyz"));
    }

    [Fact]
    public void CardsUnlockByPlanetLevelInTableOrder()
    {
        SDCard.LoadContent(Tsv.Lines(
            "id|key|name_key|star|buffs|factory|exchange_sci|unlock_lv|desc_key|sprite_icon|sprite_detail",
            "id|key|string|int|string|string|int|int|string|string|string",
            "1|c1|n|1|*:auto:1|f1|1|3|d|i|i",
            "2|c2|n|1|*:auto:1|f1|1|1|d|i|i",
            "3|c3|n|1|*:auto:1|f1|1|3|d|i|i"));

        // The first query wants the exact level, so c2 from level 1 is missing at 3. The second
        // takes levels up to the one given, so 2 still yields c2.
        Assert.Equal(["c1", "c3"], SDCard.GetUnlockCardsByLv(3).Select(c => c.Key));
        Assert.Equal(["c2"], SDCard.GetAllUnlockCardsByLv(2).Select(c => c.Key));
    }
}
