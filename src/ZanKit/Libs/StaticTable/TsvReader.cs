namespace ZanKit.Libs.StaticTable;

/// <summary>
/// Splits tab-separated text into rows of decoded cells. Subclasses filter lines and shape rows through the
/// virtual hooks. Row 0 is the names row; data rows start at <see cref="Options.SkipLines"/>.
/// </summary>
public class TsvReader
{
    private readonly List<int> _rowLines = [];

    // Whether the line being split holds an escape character; true outside a split, so a cell decoded on its own is
    // always looked at.
    private bool _lineMayHoldEscape = true;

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

    /// <summary>One row per data row, in text order, each read by the names of row 0.</summary>
    public List<TsvRow> GetDicts()
    {
        var dicts = new List<TsvRow>();
        if (Rows.Count == 0)
        {
            return dicts;
        }

        var columns = new TsvColumns(Rows[0]);
        for (var r = CurrentOptions.SkipLines; r < Rows.Count; r++)
        {
            var row = new TsvRow(columns, Rows[r]);
            if (row.Count > columns.FirstRepeat)
            {
                throw new InvalidDataException($"Column \"{columns.NameAt(columns.FirstRepeat)}\" appears twice");
            }

            dicts.Add(row);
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
        // Most lines hold no escape at all: one search of the line spares a look at each of its cells.
        _lineMayHoldEscape = CurrentOptions.ReplaceEscape && (line.IndexOf('\\') >= 0 || line.IndexOf('<') >= 0);
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = ParseValues(cells[i], i);
        }

        _lineMayHoldEscape = true;
        return cells;
    }

    protected virtual string ParseValues(string cell, int column)
    {
        if (cell.Length >= 2 && cell[0] == '"' && cell[^1] == '"')
        {
            cell = cell[1..^1];
        }

        if (CurrentOptions.ReplaceEscape && _lineMayHoldEscape && MayHoldEscape(cell))
        {
            cell = cell.Replace("<br>", "\n", StringComparison.Ordinal)
                .Replace("\\n", "\n", StringComparison.Ordinal)
                .Replace("\\t", "\t", StringComparison.Ordinal);
        }

        return cell;
    }

    // A plain loop: it only runs on the cells of lines that hold an escape character somewhere.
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
