namespace ZanKit.Libs.StaticTable;

/// <summary>Reads every data row of a text before anything is replaced, so a bad text never half-loads a table.</summary>
internal static class StaticTableLoader
{
    public static List<T> Read<T>(string text, string tableName, out List<ZanTsvField> fields)
        where T : TsvObject, new()
    {
        var reader = new ZanTsvReader();
        List<OrderedDictionary<string, string>> dicts;
        try
        {
            reader.LoadContent(text);
            fields = reader.ZanHeader;
            dicts = reader.GetDicts();
        }
        catch (InvalidDataException failure)
        {
            throw new InvalidDataException($"Table '{tableName}': {failure.Message}", failure);
        }

        var rows = new List<T>(dicts.Count);
        for (var i = 0; i < dicts.Count; i++)
        {
            var row = new T();
            try
            {
                row.Init(dicts[i]);
            }
            catch (Exception failure)
            {
                throw new InvalidDataException(
                    $"Table '{tableName}', line {reader.DataRowLine(i)}: {failure.Message}", failure);
            }

            rows.Add(row);
        }

        return rows;
    }
}
