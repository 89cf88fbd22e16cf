/*
 * Puts the static tables into the state that save tests expect, in a single call. The tables are
 * static and outlive a test, so Load also overwrites those it wants empty, with texts that hold
 * only the name and type lines. It builds on BuildingTables for the regions and on FleetTables for
 * ships and stargates, and the order of those calls matters.
 */
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Tests.Support;

/// <summary>The small planet of <see cref="BuildingTables"/> plus the shop, daily and tutorial rows that saves name by id, and no cards, quests, planets, ships or stargates.</summary>
internal static class SaveTables
{
    public static void Load()
    {
        // Goes first so that the tables loaded below have the last word over anything it loads.
        BuildingTables.Load();
        SDShop.LoadContent(Tsv.Lines(
            "id|key|type|store|content_id|product_type|count|display_price",
            "id|key|string|string|string|string|int|string",
            "101|box.small|BOX|Common|box_1||1|",
            "102|box.big|BOX|Common|box_2||1|"));
        // The two days give different resources and counts, 10 hc and then 50 sci, so a test can
        // tell which day was paid.
        SDDaily.LoadContent(Tsv.Lines(
            "id|key|day|type|reward|count",
            "id|key|int|string|string|int",
            "1|d1|1|DEFAULT|hc|10",
            "2|d2|2|DEFAULT|sci|50"));

        // No cards, quests or planets: rows that an earlier test loaded would otherwise join every save.
        SDCard.LoadContent(StaticDataFixture.Cards());
        // Two lines and no rows: the columns are still declared, but the table ends up empty.
        SDCardLevel.LoadContent(Tsv.Lines("id|level|star|cost_copies|cost_sci|multiplier|sci_bonus", "id|int|int|int|int|double|double"));
        SDQuestType.LoadContent(Tsv.Lines("id|brief_desc_key|desc_key", "id|string|string"));
        SDQuest.LoadContent(Tsv.Lines("id|key|level|type|target|target_value|reward|box", "id|key|int|string|string|double|string|string"));
        SDPlanet.LoadContent(Tsv.Lines(
            "id|key|level|prestige_rewards|prestige_box|expedition_duration|expedition_rewards|name_key|desc_key|sprite_icon|template",
            "id|key|int|string|string|int|string|string|string|string|string"));
        ZanRun.StartNew();
        // Wanted for its empty stargate tables. It empties the ship tables as well, so it has to
        // run before the next call; the other way round, both ships would be lost.
        FleetTables.LoadEmpty();
        // ship.a has a single level, and ship.b has three, with costs of 1 and then 2 mat_01 and
        // none on the last. Level ids run on across ships, so ship.b's levels 1 to 3 are rows 2 to
        // 4.
        FleetTables.Load(
            Tsv.Lines(FleetTables.ShipsHeader, FleetTables.ShipsTypes, "1|ship.a|n|d|res:mat_01:5|i|i", "2|ship.b|n|d|res:mat_01:5|i|i"),
            Tsv.Lines(FleetTables.LevelsHeader, FleetTables.LevelsTypes, "1|ship.a|1|||", "2|ship.b|1||mat_01:1|", "3|ship.b|2||mat_01:2|", "4|ship.b|3|||"));
        // The ids are step numbers with gaps, not a running count: 6, 12 to 16 and 23, for
        // example, have no row. A save used with these tables should name steps that are listed.
        SDTutorial.LoadContent(Tsv.Lines(
            "id|key|show_with_delay|bg_opacity|have_highlight_area|click_hightlight_to_finish|hand_direction|tips_position|param|text",
            "id|key|float|float|bool|bool|string|string|string|string",
            "1|tut_1|0|0.5|0|0||||t1",
            "2|tut_2|0|0.5|0|0||||t2",
            "3|tut_3|0|0.5|0|0||||t3",
            "4|tut_4|0|0.5|0|0||||t4",
            "5|tut_5|0|0.5|0|0||||t5",
            "7|tut_7|0|0.5|0|0||||t7",
            "8|tut_8|0|0.5|0|0||||t8",
            "9|tut_9|0|0.5|0|0||||t9",
            "10|tut_10|0|0.5|0|0||||t10",
            "11|tut_11|0|0.5|0|0||||t11",
            "17|tut_17|0|0.5|0|0||||t17",
            "18|tut_18|0|0.5|0|0||||t18",
            "19|tut_19|0|0.5|0|0||||t19",
            "20|tut_20|0|0.5|0|0||||t20",
            "21|tut_21|0|0.5|0|0||||t21",
            "22|tut_22|0|0.5|0|0||||t22",
            "31|tut_31|0|0.5|0|0||||t31",
            "39|tut_39|0|0.5|0|0||||t39",
            "40|tut_40|0|0.5|0|0||||t40",
            "43|tut_43|0|0.5|0|0||||t43"));
    }
}
