/*
 * Init stores the row, and each getter then looks up its cell by column name and converts it on
 * every call. The number getters share CellForNumber, which returns null for a missing column, and
 * Failed, which logs and builds the exception. They throw on a missing column or unreadable text,
 * while the text and bool getters log a warning and fall back to "" or false.
 */
using System.Globalization;
using ZanKit.Services.Logging;

namespace ZanKit.Libs.StaticTable;

/// <summary>One data row of a table with typed getters over its cells.</summary>
public class TsvObject
{
    private static readonly string[] ListTrue = ["1", "TRUE", "YES"];

    private TsvRow _row = TsvRow.Empty;

    /// <summary>Keeps the row's cells. Row classes override it, call this first, then read their columns.</summary>
    public virtual void Init(TsvRow row) => _row = row;

    /// <summary>
    /// Lets a row class test for an optional column first, avoiding the getters' warning or
    /// exception.
    /// </summary>
    protected bool HasField(string column) => _row.ContainsKey(column);

    public string GetStringField(string column)
    {
        if (_row.TryGetValue(column, out var cell))
        {
            return cell;
        }

        Log.Warning($"Bad key {column}");
        return "";
    }

    public int GetIntField(string column)
    {
        var cell = CellForNumber(column);
        if (string.IsNullOrWhiteSpace(cell))
        {
            // Null means the column is missing and fails; an empty or blank cell counts as 0.
            return cell is null ? throw Failed("int.Parse", column, cell, "int") : 0;
        }

        // Accepts surrounding spaces and a leading sign, so " -5 " gives -5; "1.5", "1,000" and
        // values outside the int range fail.
        return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Failed("int.Parse", column, cell, "int");
    }

    public double GetDoubleField(string column)
    {
        var cell = CellForNumber(column);
        if (string.IsNullOrWhiteSpace(cell))
        {
            return cell is null ? throw Failed("double.Parse", column, cell, "double") : 0;
        }

        // The invariant culture makes the comma a group separator and the point the decimal sign:
        // "1,234.5" gives 1234.5 and "1e3" gives 1000.
        return double.TryParse(cell, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Failed("double.Parse", column, cell, "double");
    }

    public float GetFloatField(string column)
    {
        var cell = CellForNumber(column);
        if (string.IsNullOrWhiteSpace(cell))
        {
            return cell is null ? throw Failed("float.Parse", column, cell, "float") : 0;
        }

        return float.TryParse(cell, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Failed("float.Parse", column, cell, "float");
    }

    /// <summary>
    /// A present cell that is not a true word, blank ones included, gives false without a warning.
    /// </summary>
    public bool GetBoolField(string column)
    {
        if (!_row.TryGetValue(column, out var cell))
        {
            Log.Warning($"Bad key {column}");
            return false;
        }

        return IsTrueWord(cell);
    }

    // Compared ignoring case rather than upper-casing a trimmed copy: the same answer without an allocation per cell.
    // No span helpers here: their first use loads a large library class, half a millisecond of a fresh start.
    private static bool IsTrueWord(string cell)
    {
        var start = 0;
        var end = cell.Length;
        while (start < end && char.IsWhiteSpace(cell[start]))
        {
            start++;
        }

        // Stopping at start keeps the slice valid for an all-blank cell, which becomes empty and
        // matches nothing. For " yes " start is 1 and end is 4, leaving "yes".
        while (end > start && char.IsWhiteSpace(cell[end - 1]))
        {
            end--;
        }

        var word = start == 0 && end == cell.Length ? cell : cell[start..end];
        foreach (var truth in ListTrue)
        {
            if (string.Equals(word, truth, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private string? CellForNumber(string column) => _row.TryGetValue(column, out var cell) ? cell : null;

    /// <summary>
    /// Returns the exception instead of throwing it, so the getters can use it in a throw
    /// expression.
    /// </summary>
    private static TsvCellException Failed(string parser, string column, string? cell, string typeName)
    {
        Log.Error($"{parser} {cell}");
        return new TsvCellException(column, cell, typeName);
    }
}
