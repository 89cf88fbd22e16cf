/*
 * Gives progress tests a known content set and the tools to watch and save a game played over it.
 * The constructor only fills Tables; a game comes from StartGame, directly or through Loaded. A
 * test then calls Record for the message types it cares about, acts on the game, and reads
 * Messages. Reloaded sends a game through its saved text and back, so a test can compare the state
 * before and after a save.
 */
using VS2.Common;
using VS2.Feature.Context;
using ZanKit.Events;
using ZanKit.Services.Archive;

namespace VS2.Tests.Support;

/// <summary>
/// A started game over a small three-planet content set: two regions (f1 open, f2 at 1000 R1) with three
/// buildings, four cards (levels 1 to 3 for one star, 1 to 2 for two stars), planet 1 with three quests, planet 2
/// with five and planet 3 with one, and the rewards of each planet.
/// </summary>
public abstract class ProgressGame : FeatureFixture
{
    /// <summary>
    /// Rows refer to each other by key, so a rename has to be carried through. For example, bd.a.01
    /// is a building, a column of building_boosts, the target of card.a's buff and the target of
    /// quest q101, and it is also matched by card.b's pattern bd.a.*.
    /// </summary>
    protected ProgressGame()
    {
        // The constants live for the process, so every one these features read is given here.
        Tables["globals"] = Tsv.Lines(
            "key|value",
            "key|string",
            "CARD_EXCHANGE_RULE_CARD_AMOUNT|2",
            "MIN_PRODUCE_TIME|0.5",
            "OFFLINE_MAX_TIME|43200",
            "OFFLINE_MIN_TIME|60",
            "QUEST_MAX_SHOWING|3",
            "INIT_RES_AMOUNT_R1|0",
            "INIT_RES_AMOUNT_SCI|0",
            "NEW_SPECIES_GEM_REWARD_AMOUNT|10",
            "SCI_AMOUNT_PER_BOOST|5",
            "DAILY_REWARDS_INTERVAL|72000",
            "DAILY_REWARDS_INITIAL_TIME|1800",
            "SHOP_FREE_BOX_CD|14400",
            "SHOP_FREE_BOX_MAX_COUNT|2",
            "SHOP_SINGLE_CARD_REFRESH_TIME|3600",
            "SHOP_UNLOCK_LEVEL|5",
            "FREE_GEMS_BY_AD_CD_HOURS|2",
            "FREE_GEMS_BY_AD_MAX_TIMES|12",
            "IAP_BEGINNER_PACK_LIMIT_TIME|24");
        // R1 and R2 are the products of regions f1 and f2 below; sci, hc and the materials appear
        // as rewards, costs and quest targets.
        Tables["r"] = Tsv.Lines(
            "id|key|type|name_key|desc_key|sprite_icon|name_color",
            "id|key|string|string|string|string|string",
            "1|mat_01|material|item_name_001|d|i|#fff",
            "6|fuel_01|fuel|item_name_006|d|i|#fff",
            "7|sci|sci|item_name_007|d|i|#fff",
            "8|hc|hc|item_name_008|d|i|#fff",
            "9|R1|factory|item_name_009|d|i|#fff",
            "10|R2|factory|item_name_010|d|i|#fff");
        Tables["factories"] = Tsv.Lines(
            "id|key|unlock|product|name_key",
            "id|key|string|string|string",
            "1|f1||R1|factory_name_01",
            "2|f2|R1:1000|R2|factory_name_02");
        // One column per building, named by an underscore and the building's key. The boost is 1
        // in the row for level 1 and 2 in the row for level 10, the same for all three buildings.
        Tables["building_boosts"] = Tsv.Lines(
            "id|level|_bd.a.01|_bd.a.02|_bd.b.01",
            "id|int|double|double|double",
            "1|1|1|1|1",
            "2|10|2|2|2");
        // Amount over time gives each building its own base rate, so a mix-up shows in the
        // numbers: 1/2 for bd.a.01, 5/4 for bd.a.02 and 1/1 for bd.b.01.
        Tables["buildings"] = Tsv.Lines(
            "id|key|name_key|factory|time|product|amount|cost_inc|cost_base|unlock_lv|sprite_icon",
            "id|key|string|string|float|string|double|float|string|int|string",
            "1|bd.a.01|building_name_101|f1|2|R1|1|1.15|R1:10|1|a01",
            "2|bd.a.02|building_name_102|f1|4|R1|5|1.2|R1:100|1|a02",
            "3|bd.b.01|building_name_201|f2|1|R2|1|1.1|R1:50|2|b01");
        // A row is identified by star and level together, not by level alone: level 2 costs 3
        // copies and 80 sci at one star, but 4 copies and 200 sci at two stars.
        Tables["cards_levels"] = Tsv.Lines(
            "id|level|star|cost_copies|cost_sci|multiplier|sci_bonus",
            "id|int|int|int|int|double|double",
            "1|1|1|2|50|1|1",
            "2|2|1|3|80|1.5|2",
            "3|3|1|4|120|2|3",
            "4|1|2|2|100|1|1",
            "5|2|2|4|200|3|4");
        // The buffs cover the forms a target can take: one building (card.a, card.d), a pattern
        // (card.b), and a list that mixes every target with a single one (card.c). The unlock
        // levels 1, 1, 3 and 2 spread the cards over the three planets.
        Tables["cards"] = Tsv.Lines(
            "id|key|name_key|star|buffs|factory|exchange_sci|unlock_lv|desc_key|sprite_icon|sprite_detail",
            "id|key|string|int|string|string|int|int|string|string|string",
            "1101|card.a|card_name_a|1|bd.a.01:production:2|f1|25|1|d|i|i",
            "1102|card.b|card_name_b|1|bd.a.*:sci_bonus:1|f1|10|1|d|i|i",
            "1103|card.c|card_name_c|2|*:auto:1,bd.a.02:speed:2|f1|40|3|d|i|i",
            "1104|card.d|card_name_d|2|bd.b.01:production:3|f2|40|2|d|i|i");
        Tables["quest_types"] = Tsv.Lines(
            "id|brief_desc_key|desc_key",
            "id|string|string",
            "1|QUEST_BRIEF_DESC_UPGRADE|QUEST_DESC_UPGRADE",
            "2|QUEST_BRIEF_DESC_COLLECT_RES|QUEST_DESC_COLLECT_RES",
            "3|QUEST_BRIEF_DESC_SPEND_RES|QUEST_DESC_SPEND_RES",
            "4|QUEST_BRIEF_DESC_COLLECT_CARDS|QUEST_DESC_COLLECT_CARDS",
            "5|QUEST_BRIEF_DESC_UPGRADE_CARDS|QUEST_DESC_UPGRADE_CARDS",
            "6|QUEST_BRIEF_DESC_EXPLORE|QUEST_DESC_EXPLORE_COUNT");
        // The type column holds an id from quest_types, and it decides what target means: a
        // building for type 1, a resource for 2 and 3, a card pattern for 4. Planet 2's five
        // quests exceed the QUEST_MAX_SHOWING of 3 set above, while planets 1 and 3 stay within
        // it.
        Tables["quests"] = Tsv.Lines(
            "id|key|level|type|target|target_value|reward|box",
            "id|key|int|string|string|double|string|string",
            "101|q101|1|1|bd.a.01|1|sci:100,card.a:2|",
            "102|q102|1|2|R1|50|hc:5|",
            "103|q103|1|3|sci|20|hc:1|",
            "201|q201|2|1|bd.b.01|2|sci:1|",
            "202|q202|2|2|R2|10|sci:1|",
            "203|q203|2|4|card.*|7|sci:1|",
            "204|q204|2|5|0|1|sci:1|",
            "205|q205|2|3|hc|5|sci:1|",
            "301|q301|3|1|bd.a.02|1|sci:1|");
        // Planet 1's prestige rewards name card.c, whose unlock_lv is 3, so that card can be given
        // ahead of its own planet.
        Tables["planets"] = Tsv.Lines(
            "id|key|level|prestige_rewards|prestige_box|expedition_duration|expedition_rewards|name_key|desc_key|sprite_icon|template",
            "id|key|int|string|string|int|string|string|string|string|string",
            "1|PLA_001|1|hc:10,card.c:1|loot_free|600|mat_01:10:15|planet_name_001|d|i|GoPlanet_1",
            "2|PLA_002|2|sci:50|loot_free|900|mat_01:10:20|planet_name_002|d|i|GoPlanet_2",
            "3|PLA_003|3|hc:1|loot_free|1200|fuel_01:1:3|planet_name_003|d|i|GoPlanet_3");
    }

    /// <summary>
    /// One list for all recorded types, so a test can assert the order between them. It stays empty
    /// until Record is called.
    /// </summary>
    protected List<ZanEvent> Messages { get; } = [];

    /// <summary>
    /// Worked out on each read from the fixture's clock, not the machine's, so expected times can
    /// be compared exactly.
    /// </summary>
    protected static long NowMs => Clock.UtcNow.GetTimestamp();

    /// <summary>Records every message of type <typeparamref name="T"/> from now on, in delivery order.</summary>
    protected void Record<T>(Game game)
        where T : ZanEvent =>
        game.AddListener<T>(e => Messages.Add(Kept.Copy(e)));

    /// <summary>The game saved and read back into a new game over the same tables, started as at launch.</summary>
    protected Game Reloaded(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        // Going through text means that only what the save format writes survives, and that the
        // two games share no data nodes.
        return Loaded(JsonText.Write(game.DumpArchive().Data));
    }

    /// <summary>A new game started from a save document.</summary>
    protected Game Loaded(string document)
    {
        var archive = JsonArchive.FromJson(document);
        // Set after parsing and before the game starts from the archive, so every document passed
        // here is treated as version 1 and has to be written in that form.
        archive.Meta.Version = 1;
        return StartGame(archive);
    }

    /// <summary>
    /// Posts the command instead of changing the quest, so the game's own handling decides what the
    /// claim does.
    /// </summary>
    protected static void Claim(Game game, string questKey) =>
        game.PostCommand(new VS2.Feature.Quest.CommandQuestClaimRewards(questKey));
}
