namespace ZanKit.Libs.StaticTable;

/// <summary>A row class with one process-wide table of its own, reached through the class's static members.</summary>
public class InfoObject<T> : InfoObject
    where T : InfoObject<T>, new()
{
    private static readonly InfoTable<T> _table = new();

    public static InfoTable<T> Table => _table;

    public static void LoadContent(string text) => _table.LoadContent(text);

    public static void LoadContent(string text, string tableName) => _table.LoadContent(text, tableName);

    public static T? Get(int id) => _table.Get(id);

    public static T? Get(string key) => _table.Get(key);

    /// <summary>The table's live row list, in load order.</summary>
    public static List<T> All() => _table.Objects;
}
