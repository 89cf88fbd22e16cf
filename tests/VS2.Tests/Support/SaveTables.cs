using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>The small planet of <see cref="BuildingTables"/> plus the shop and daily rows that saves name by id.</summary>
internal static class SaveTables
{
    public static void Load()
    {
        BuildingTables.Load();
        SDShop.LoadContent(Tsv.Lines(
            "id|key",
            "id|key",
            "101|box.small",
            "102|box.big"));
        SDDaily.LoadContent(Tsv.Lines(
            "id|key|day|type|reward|count",
            "id|key|int|string|string|int",
            "1|d1|1|DEFAULT|hc|10",
            "2|d2|2|DEFAULT|sci|50"));
    }
}
