namespace ZanKit.Libs.StaticTable;

/// <summary>The text side of a table load: the header and the row maps, with failures that name the table.</summary>
internal static class StaticTableLoader
{
    public static List<TsvRow> ReadRows(
        string text, string tableName, out ZanTsvReader reader, out List<ZanTsvField> fields)
    {
        reader = new ZanTsvReader();
        try
        {
            reader.LoadContent(text);
            fields = reader.ZanHeader;
            return reader.GetDicts();
        }
        catch (InvalidDataException failure)
        {
            throw new InvalidDataException($"Table '{tableName}': {failure.Message}", failure);
        }
    }

    public static InvalidDataException RowFailed(string tableName, ZanTsvReader reader, int dataIndex, Exception failure) =>
        new($"Table '{tableName}', line {reader.DataRowLine(dataIndex)}: {failure.Message}", failure);
}
