using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>The small planet of <see cref="BuildingTables"/> plus the shop and daily rows that saves name by id, and no cards, quests or planets.</summary>
internal static class SaveTables
{
    public static void Load()
    {
        BuildingTables.Load();
        SDShop.LoadContent(Tsv.Lines(
            "id|key|type|store|content_id|product_type|count|display_price",
            "id|key|string|string|string|string|int|string",
            "101|box.small|BOX|Common|box_1||1|",
            "102|box.big|BOX|Common|box_2||1|"));
        SDDaily.LoadContent(Tsv.Lines(
            "id|key|day|type|reward|count",
            "id|key|int|string|string|int",
            "1|d1|1|DEFAULT|hc|10",
            "2|d2|2|DEFAULT|sci|50"));

        // No cards, quests or planets: rows that an earlier test loaded would otherwise join every save.
        SDCard.LoadContent(StaticDataFixture.Cards());
        SDCardLevel.LoadContent(Tsv.Lines("id|level|star|cost_copies|cost_sci|multiplier|sci_bonus", "id|int|int|int|int|double|double"));
        SDQuestType.LoadContent(Tsv.Lines("id|brief_desc_key|desc_key", "id|string|string"));
        SDQuest.LoadContent(Tsv.Lines("id|key|level|type|target|target_value|reward|box", "id|key|int|string|string|double|string|string"));
        SDPlanet.LoadContent(Tsv.Lines(
            "id|key|level|prestige_rewards|prestige_box|expedition_duration|expedition_rewards|name_key|desc_key|sprite_icon|template",
            "id|key|int|string|string|int|string|string|string|string|string"));
        SDPlanet.ClearCaches();
    }
}
