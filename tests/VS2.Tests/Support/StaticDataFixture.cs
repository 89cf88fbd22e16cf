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
                "cards" => Cards(),
                "r" => Resources(),
                "buildings" => Buildings(),
                "factories" => Table("id\tkey\tunlock\tproduct\tname_key", "id\tkey\tstring\tstring\tstring"),
                "building_boosts" => Table("id\tlevel", "id\tint"),
                _ => Table("id\tkey", "id\tkey"),
            };
        }

        return assets;
    }

    public static string Table(params string[] lines) => string.Join('\n', lines);

    /// <summary>A resource table with a row per "id key" pair; the other columns hold plain values.</summary>
    public static string Resources(params string[] rows) =>
        Table(
            [
                "id\tkey\ttype\tname_key\tdesc_key\tsprite_icon\tname_color",
                "id\tkey\tstring\tstring\tstring\tstring\tstring",
                .. rows.Select(r => r.Replace(' ', '\t') + "\tsci\tname\tdesc\ticon\t#fff"),
            ]);

    /// <summary>A card table with a row per "id key buffs" triple (tab separated): 1-star cards of f1, open from planet 1.</summary>
    public static string Cards(params string[] rows) =>
        Table(
            [
                "id\tkey\tbuffs\tname_key\tstar\tfactory\texchange_sci\tunlock_lv\tdesc_key\tsprite_icon\tsprite_detail",
                "id\tkey\tstring\tstring\tint\tstring\tint\tint\tstring\tstring\tstring",
                .. rows.Select(r => r + "\tname\t1\tf1\t10\t1\tdesc\ticon\tdetail"),
            ]);

    /// <summary>A building table with a row per "id key" pair, all of region f1.</summary>
    public static string Buildings(params string[] rows) =>
        Table(
            [
                "id\tkey\tname_key\tfactory\ttime\tproduct\tamount\tcost_inc\tcost_base\tunlock_lv\tsprite_icon",
                "id\tkey\tstring\tstring\tfloat\tstring\tdouble\tfloat\tstring\tint\tstring",
                .. rows.Select(r => r.Replace(' ', '\t') + "\tname\tf1\t1\tR1\t1\t1.1\tR1:10\t1\ticon"),
            ]);
}
