namespace ArtGen;

/// <summary>Rows of a shipped table as column name to text (comment lines and the type row skipped).</summary>
internal static class TableRows
{
    public static List<Dictionary<string, string>> Read(string tablesFolder, string table)
    {
        var lines = File.ReadAllLines(Path.Combine(tablesFolder, table + ".txt"))
            .Where(line => !line.StartsWith('#') && line.Length > 0)
            .ToArray();
        var names = lines[0].Split('\t');
        var rows = new List<Dictionary<string, string>>();
        foreach (var line in lines.Skip(2))
        {
            var cells = line.Split('\t');
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var i = 0; i < names.Length; i++)
            {
                row[names[i]] = i < cells.Length ? cells[i] : "";
            }

            rows.Add(row);
        }

        return rows;
    }
}
