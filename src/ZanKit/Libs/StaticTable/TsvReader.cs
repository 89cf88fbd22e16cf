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
        Load(SplitAt(text, '\n'), options, trimCarriageReturns: true);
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

    protected virtual IEnumerable<string> ParseLine(string line) => SplitCells(line);

    /// <summary>The line's decoded cells, as <see cref="ParseLine"/> gives them before any subclass shapes the row.</summary>
    protected string[] SplitCells(string line)
    {
        var separators = CurrentOptions.Spliter;
        var cells = separators.Length == 1 ? SplitAt(line, separators[0]) : line.Split(separators);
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
        if (CurrentOptions.ReplaceEscape && MayHoldEscape(cell))
        {
            cell = cell.Replace("<br>", "\n", StringComparison.Ordinal)
                .Replace("\\n", "\n", StringComparison.Ordinal)
                .Replace("\\t", "\t", StringComparison.Ordinal);
        }

        return cell;
    }

    // A plain loop: cells are short, and the vectorised search costs a fresh process more to set up than it saves.
    private static bool MayHoldEscape(string cell)
    {
        foreach (var c in cell)
        {
            if (c is '<' or '\\')
            {
                return true;
            }
        }

        return false;
    }

    // Not string.Split: its first use in a process sets up a vectorised search and, past 128 pieces, a shared array
    // pool, which together cost a fresh start more than parsing the tables does.
    private static string[] SplitAt(string text, char separator)
    {
        var count = 1;
        for (var at = text.IndexOf(separator); at >= 0; at = text.IndexOf(separator, at + 1))
        {
            count++;
        }

        var pieces = new string[count];
        var start = 0;
        for (var i = 0; i < count - 1; i++)
        {
            var end = text.IndexOf(separator, start);
            pieces[i] = text[start..end];
            start = end + 1;
        }

        pieces[count - 1] = text[start..];
        return pieces;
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
            rows.Add(cells as string[] ?? new List<string>(cells).ToArray());
            _rowLines.Add(i + 1);
        }

        Rows = rows;
    }
}
