/*
 * Loads one linked set of small tables in the constructor and checks what quest and planet rows
 * derive from it; the tests load nothing further. Rows refer to each other by key, so a quest's
 * reward leads to card rows and their stars, and a planet's loot leads to a resource row and from
 * its type to an amount range. Changing one table here can therefore alter the results of several
 * tests.
 */
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Infos;

/// <summary>Quest and planet rows: reward totals, descriptions, expedition loot and the planet beyond the table.</summary>
public sealed class QuestRowsTests : IsolatedServices
{
    public QuestRowsTests()
    {
        // Quest texts name a building by its row when there is one; these cases expect none.
        SDBuilding.LoadContent(Tsv.Lines("id|key", "id|key"));
        SDR.LoadContent(Tsv.Lines(
            "id|key|type|name_key|desc_key|sprite_icon|name_color",
            "id|key|string|string|string|string|string",
            "1|mat_01|material|item_name_001|d|i|#fff",
            "7|sci|sci|item_name_007|d|i|#fff"));
        SDCard.LoadContent(Tsv.Lines(
            "id|key|name_key|star|buffs|factory|exchange_sci|unlock_lv|desc_key|sprite_icon|sprite_detail",
            "id|key|string|int|string|string|int|int|string|string|string",
            "1|card.two|n|2|*:auto:1|f1|1|1|d|i|i",
            "2|card.three|n|3|*:auto:1|f1|1|1|d|i|i"));
        SDR.SetResTypes(["mat_01", "sci"], EResType.Res);
        SDR.SetResTypes(["card.two", "card.three"], EResType.Card);
        SDBuilding.LoadContent(StaticDataFixture.Buildings("1 bd.a.01"));
        SDQuestType.LoadContent(Tsv.Lines("id|brief_desc_key|desc_key", "id|string|string", "1|B{0}|D{0}", "9|B|D"));
        // The last cell differs from row to row: empty for q_unlock, a single space for q_level
        // and a box key for q_odd.
        SDQuest.LoadContent(Tsv.Lines(
            "id|key|level|type|target|target_value|reward|box",
            "id|key|int|string|string|double|string|string",
            "101|q_unlock|1|1|bd.a.01|1|card.two:3,card.three:1,sci:50|",
            "102|q_level|1|1|bd.a.01|2|sci:1| ",
            "103|q_odd|1|9|x|1|sci:1|box_1"));
        // A range is found by resource type and amount, both ends included: for material, 11 is
        // still small and 12 is already big.
        SDPlanetResRange.LoadContent(Tsv.Lines(
            "id|res_type|level|min|max|sprite_icon",
            "id|string|int|int|int|string",
            "1|material|1|0|11|small",
            "2|material|2|12|40|big"));
        var planets = new List<string>
        {
            "id|key|level|prestige_rewards|prestige_box|expedition_duration|expedition_rewards|name_key|desc_key|sprite_icon|template",
            "id|key|int|string|string|int|string|string|string|string|string",
        };
        // Rows for levels 1 to 30 make 31 the first level beyond the table. The keys are padded to
        // three digits, a pattern the placeholder's PLA_031 follows too.
        for (var level = 1; level <= 30; level++)
        {
            planets.Add($"{level}|PLA_{level:000}|{level}|hc:1|box|600|mat_01:10:15|name_{level}|desc|icon|tpl");
        }

        SDPlanet.LoadContent(Tsv.Lines([.. planets]));
    }

    [Fact]
    public void RewardTotalsCountCopiesByStarAndScience()
    {
        var quest = SDQuest.Get("q_unlock")!;

        // Copies are counted, not different cards: card.two:3 and card.three:1 make 4 in all,
        // split into 3 and 1 by the star in each card's row, while sci:50 goes to its own total.
        Assert.Equal((4, 3, 1, 50.0), (quest.CountCards, quest.CountStar2Cards, quest.CountStar3Cards, quest.CountSci));
        Assert.True(quest.IsFirstQuest);
    }

    /// <summary>
    /// Both building quests have type 1; a target value of 1 picks the unlock texts, while 2 uses
    /// the type's own pattern, where D{0} shows up as K_D{0} and is filled with K_name. Type 9 has
    /// a row as well, yet gives Quest- plus the key, so adding a row isn't enough to give a quest
    /// type its texts.
    /// </summary>
    [Theory]
    [InlineData("q_unlock", "K_QUEST_DESC_UNLOCK", "K_QUEST_BRIEF_DESC_UNLOCK")]
    [InlineData("q_level", "K_DK_name", "K_BK_name")]
    [InlineData("q_odd", "Quest-q_odd", "Quest-q_odd")]
    public void ABuildingQuestForLevelOneUsesTheUnlockTexts(string key, string desc, string brief)
    {
        var quest = SDQuest.Get(key)!;

        Assert.Equal((desc, brief), (quest.Desc, quest.BriefDesc));
    }

    [Fact]
    public void OnlyABlankBoxCellMeansNoBox()
    {
        // This cell holds a space rather than nothing, so the check has to treat whitespace as
        // blank.
        Assert.False(SDQuest.Get("q_level")!.RewardIsBox);
        Assert.True(SDQuest.Get("q_odd")!.RewardIsBox);
    }

    [Fact]
    public void BeyondTheLastPlanetIsOnePlaceholderWithoutQuestsThatNoLookupFinds()
    {
        // Levels 31 and 99 share one placeholder that stays at level 31, so the level asked for
        // can't be read back from it. Its Template is null, which callers must allow for.
        var placeholder = SDPlanet.GetByLevel(31);

        Assert.Equal((31, "PLA_031", 31, true), (placeholder.Id, placeholder.Key, placeholder.Level, placeholder.IsInDev));
        Assert.Null(placeholder.Template);
        Assert.Same(placeholder, SDPlanet.GetByLevel(99));
        Assert.Empty(SDQuest.GetQuestsByLevel(31));
        Assert.Equal(3, SDQuest.GetQuestsByLevel(1).Count);
        Assert.Null(SDPlanet.Get(31));
    }

    [Fact]
    public void ALootEntryIsPicturedByTheBracketOfItsMiddleAmount()
    {
        // The middle of 10 and 15 is 12.5, or 12 in whole numbers, and lies in the range 12 to 40,
        // hence big. Going by the minimum of 10 would pick small.
        var loot = Assert.Single(SDPlanet.GetByLevel(1).AryLootRes);

        Assert.Equal(("mat_01", 10, 15, "big"), (loot.R.Key, loot.Min, loot.Max, loot.SdResRange!.SpriteIcon));
    }
}
