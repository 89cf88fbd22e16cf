using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>A small set of every table: header rows everywhere, with the rows a test adds.</summary>
public static class StaticDataFixture
{
    public static TableAssets EmptyTables()
    {
        var assets = new TableAssets();
        foreach (var table in StaticDataSystem.LoadOrder)
        {
            assets.Tables[table.Name] = table.Name switch
            {
                "globals" => Table("key\tvalue", "key\tstring"),
                "cards" => Table("id\tkey\tbuffs", "id\tkey\tstring"),
                _ => Table("id\tkey", "id\tkey"),
            };
        }

        return assets;
    }

    public static string Table(params string[] lines) => string.Join('\n', lines);
}
