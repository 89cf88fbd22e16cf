using System.Diagnostics.CodeAnalysis;

namespace ZanKit.Libs.StaticTable;

/// <summary>One data row: its cells by column name, in column order. A row shorter than the names lacks the last columns.</summary>
public sealed class TsvRow
{
    private readonly TsvColumns _columns;
    private readonly string[] _cells;

    /// <summary>Pairs names and cells by position up to the shorter of the two; extra cells are not part of the row.</summary>
    public TsvRow(TsvColumns columns, string[] cells)
    {
        ArgumentNullException.ThrowIfNull(columns);
        ArgumentNullException.ThrowIfNull(cells);
        _columns = columns;
        _cells = cells;
        Count = Math.Min(columns.Count, cells.Length);
    }

    public static TsvRow Empty { get; } = new(TsvColumns.None, []);

    public int Count { get; }

    /// <summary>The column names the row has, in order.</summary>
    public string[] Keys
    {
        get
        {
            var keys = new string[Count];
            for (var i = 0; i < keys.Length; i++)
            {
                keys[i] = _columns.NameAt(i);
            }

            return keys;
        }
    }

    public string this[string column] =>
        TryGetValue(column, out var cell) ? cell : throw new KeyNotFoundException($"The row has no column \"{column}\"");

    public bool ContainsKey(string column) => TryGetValue(column, out _);

    public bool TryGetValue(string column, [MaybeNullWhen(false)] out string cell)
    {
        if (_columns.TryGetPosition(column, out var position) && position < Count)
        {
            cell = _cells[position];
            return true;
        }

        cell = null;
        return false;
    }
}
