using System.Globalization;
using System.Text;
using Engine.Scene;
using Engine.Ui.Sprites;
using VS2.Infos;
using ZanKit.Services.Assets;

namespace Benchmarks;

/// <summary>
/// The shipped tables, read from the build's resources, with chosen tables grown to a wanted number of rows: grown
/// rows repeat the shipped ones with fresh ids and keys (a grown building keeps its region and takes the next
/// number there, and the milestone table gains its column).
/// </summary>
internal sealed class ShippedContent : IAssetsService
{
    private readonly Dictionary<string, string> _tables = new(StringComparer.Ordinal);

    public ShippedContent(int? buildings = null, IReadOnlyDictionary<string, int>? rows = null)
    {
        foreach (var table in StaticDataSystem.LoadOrder)
        {
            _tables[table.Name] = Shipped(table.Name);
        }

        foreach (var (table, count) in rows ?? new Dictionary<string, int>())
        {
            _tables[table] = Grow(_tables[table], count);
        }

        if (buildings is { } buildingCount)
        {
            GrowBuildings(buildingCount);
        }
    }

    /// <summary>How often each table was read.</summary>
    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

    public string this[string table]
    {
        get => _tables[table];
        set => _tables[table] = value;
    }

    public static string Shipped(string table) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "Tsvs", table + ".txt"));

    public Task Start() => Task.CompletedTask;

    public string LoadTsvText(string tsvName)
    {
        // Not GetValueOrDefault: that extension is compiled on first use, inside a cold load's measured window.
        Reads.TryGetValue(tsvName, out var reads);
        Reads[tsvName] = reads + 1;
        return _tables[tsvName];
    }

    public bool ServesDownloadedTables => false;

    public void UseBuiltInTables()
    {
    }

    public string LoadText(string path) => "";

    public Sprite? LoadSprite(string path) => null;

    public SceneObject? InstantiateTemplate(string path) => null;

    public T? InstantiateTemplate<T>(string? path = null)
        where T : Component => null;

    // Repeats the shipped data rows with fresh ids and keys until the table holds the wanted number of rows.
    private static string Grow(string shipped, int rows)
    {
        var (header, data) = Split(shipped);
        var text = new StringBuilder().AppendJoin('\n', header);
        for (var i = 0; i < rows; i++)
        {
            var cells = data[i % data.Count].Split('\t');
            var id = (i + 1).ToString(CultureInfo.InvariantCulture);
            cells[0] = id;
            cells[1] = i < data.Count ? cells[1] : cells[1] + "_" + id;
            text.Append('\n').AppendJoin('\t', cells);
        }

        return text.ToString();
    }

    private void GrowBuildings(int count)
    {
        var (header, data) = Split(_tables["buildings"]);
        var (boostHeader, boostRows) = Split(_tables["building_boosts"]);
        var boostColumns = boostHeader[0].Split('\t').ToList();
        var boostCells = boostRows.Select(r => r.Split('\t').ToList()).ToList();
        var perRegion = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in data)
        {
            var region = row.Split('\t')[3];
            perRegion[region] = perRegion.GetValueOrDefault(region) + 1;
        }

        var text = new StringBuilder().AppendJoin('\n', header);
        for (var i = 0; i < count; i++)
        {
            var cells = data[i % data.Count].Split('\t');
            cells[0] = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (i >= data.Count)
            {
                var source = "_" + cells[1];
                var region = cells[3];
                var number = perRegion[region] = perRegion[region] + 1;
                cells[1] = cells[1][..cells[1].LastIndexOf('.')] + "." + number.ToString("00", CultureInfo.InvariantCulture);
                var sourceColumn = boostColumns.IndexOf(source);
                boostColumns.Add("_" + cells[1]);
                foreach (var boost in boostCells)
                {
                    boost.Add(boost[sourceColumn]);
                }
            }

            text.Append('\n').AppendJoin('\t', cells);
        }

        _tables["buildings"] = text.ToString();
        var types = string.Join('\t', boostColumns.Select((_, c) => c < 2 ? boostHeader[1].Split('\t')[c] : "double"));
        _tables["building_boosts"] = new StringBuilder()
            .AppendJoin('\t', boostColumns).Append('\n').Append(types)
            .Append(string.Concat(boostCells.Select(r => "\n" + string.Join('\t', r))))
            .ToString();
    }

    // The two header lines (names, kinds) and the data rows, without comments or blank lines.
    private static (List<string> Header, List<string> Data) Split(string table)
    {
        var lines = table.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => !l.StartsWith('#')).ToList();
        return (lines.Take(2).ToList(), lines.Skip(2).Where(l => l.Length > 0).ToList());
    }
}
