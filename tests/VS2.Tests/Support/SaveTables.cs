using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>The small planet of <see cref="BuildingTables"/> plus the shop and daily rows that saves name by id.</summary>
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
    }
}
