namespace ZanKit.Libs.StaticTable;

/// <summary>The global tuning constants as a key/value map, read from the "globals" table.</summary>
public static class GlobalTable
{
    public const string StrKey = "key";
    public const string StrValue = "value";

    public static Dictionary<string, string> Dict { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Replaces the map with the text's pairs. Rows lacking either column are skipped; a repeated key fails the
    /// load and leaves the previous map in place.
    /// </summary>
    public static void LoadTSV(string text, string tableName = "globals")
    {
        var reader = new ZanTsvReader();
        List<TsvRow> dicts;
        try
        {
            reader.LoadContent(text);
            dicts = reader.GetDicts();
        }
        catch (InvalidDataException failure)
        {
            throw new InvalidDataException($"Table '{tableName}': {failure.Message}", failure);
        }

        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < dicts.Count; i++)
        {
            if (!dicts[i].TryGetValue(StrKey, out var key) || !dicts[i].TryGetValue(StrValue, out var value))
            {
                continue;
            }

            if (!loaded.TryAdd(key, value))
            {
                throw new InvalidDataException(
                    $"Table '{tableName}', line {reader.DataRowLine(i)}: key \"{key}\" appears twice");
            }
        }

        Dict.Clear();
        foreach (var (key, value) in loaded)
        {
            Dict.Add(key, value);
        }
    }
}
