namespace ZanKit.Libs.StaticTable;

/// <summary>A cell that could not be read as the type its row asked for.</summary>
public sealed class TsvCellException : FormatException
{
    public TsvCellException(string column, string? cell, string typeName, Exception? inner = null)
        : base(cell is null
            ? $"column \"{column}\" is missing (expected {typeName})"
            : $"column \"{column}\": \"{cell}\" is not a valid {typeName}", inner)
    {
        Column = column;
        Cell = cell;
    }

    public string Column { get; }

    /// <summary>The cell text, or null when the row has no such column.</summary>
    public string? Cell { get; }
}
