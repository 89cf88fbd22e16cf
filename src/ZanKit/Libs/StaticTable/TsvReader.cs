namespace ZanKit.Libs.StaticTable;

/// <summary>
/// Splits tab-separated text into rows of decoded cells. Subclasses filter lines and shape rows through the
/// virtual hooks. Row 0 is the names row; data rows start at <see cref="Options.SkipLines"/>.
/// </summary>
public class TsvReader
{
    private readonly List<int> _rowLines = [];

    public sealed class Options
    {
        public char[] Spliter { get; init; } = ['\t'];

        public bool HasHeader { get; init; } = true;

        public int SkipLines { get; init; } = 1;

        /// <summary>Whether "&lt;br&gt;", "\n" and "\t" are decoded; unquoting happens regardless.</summary>
        public bool ReplaceEscape { get; init; } = true;
    }

    protected Options CurrentOptions { get; private set; } = new();

    public List<string[]> Rows { get; set; } = [];

    public virtual void LoadContent(string text, Options? options = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        Load(text.Split('\n'), options, trimCarriageReturns: true);
    }

    public virtual void LoadFile(string fileName, Options? options = null) =>
        Load(File.ReadAllLines(fileName), options, trimCarriageReturns: false);

    /// <summary>The 1-based line of the text that data row <paramref name="dataIndex"/> came from.</summary>
    public int DataRowLine(int dataIndex) => _rowLines[CurrentOptions.SkipLines + dataIndex];

    public List<OrderedDictionary<string, string>> GetDicts()
    {
        var dicts = new List<OrderedDictionary<string, string>>();
        if (Rows.Count == 0)
        {
            return dicts;
        }

        var header = Rows[0];
        for (var r = CurrentOptions.SkipLines; r < Rows.Count; r++)
        {
            var row = Rows[r];
            var width = Math.Min(header.Length, row.Length);
            var dict = new OrderedDictionary<string, string>(width);
            for (var c = 0; c < width; c++)
            {
                if (!dict.TryAdd(header[c], row[c]))
                {
                    throw new InvalidDataException($"Column \"{header[c]}\" appears twice");
                }
            }

            dicts.Add(dict);
        }

        return dicts;
    }

    protected virtual bool IsValidLine(string line, int lineIndex) => true;

    protected virtual IEnumerable<string> ParseLine(string line)
    {
        var cells = line.Split(CurrentOptions.Spliter);
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = ParseValues(cells[i], i);
        }

        return cells;
    }

    protected virtual string ParseValues(string cell, int column)
    {
        if (cell.Length >= 2 && cell[0] == '"' && cell[^1] == '"')
        {
            cell = cell[1..^1];
        }

        // Most cells hold no escape at all: look once before replacing three times.
        if (CurrentOptions.ReplaceEscape && cell.AsSpan().IndexOfAny('<', '\\') >= 0)
        {
            cell = cell.Replace("<br>", "\n", StringComparison.Ordinal)
                .Replace("\\n", "\n", StringComparison.Ordinal)
                .Replace("\\t", "\t", StringComparison.Ordinal);
        }

        return cell;
    }

    private void Load(string[] lines, Options? options, bool trimCarriageReturns)
    {
        CurrentOptions = options ?? new Options();
        var rows = new List<string[]>();
        _rowLines.Clear();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = trimCarriageReturns ? lines[i].Trim('\r') : lines[i];
            if (!IsValidLine(line, i))
            {
                continue;
            }

            var cells = ParseLine(line);
            rows.Add(cells as string[] ?? [.. cells]);
            _rowLines.Add(i + 1);
        }

        Rows = rows;
    }
}
