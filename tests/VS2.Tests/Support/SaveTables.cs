using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>The built-in region and shop rows, which saves name by id.</summary>
public static class SaveTables
{
    public static void Load()
    {
        SDFactory.LoadContent(Read("factories"), "factories");
        SDShop.LoadContent(Read("shop"), "shop");
    }

    private static string Read(string table) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "Tsvs", table + ".txt"));
}
