using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>The small planet of <see cref="BuildingTables"/> plus two shop rows, which saves name by id.</summary>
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
    }
}
