namespace ZanKit.Libs.StaticTable;

/// <summary>
/// A text's names row with each name's position, shared by all of its data rows: a row then keeps only its cells
/// and is read by name without a map of its own.
/// </summary>
public sealed class TsvColumns
{
    private readonly string[] _names;
    private readonly Dictionary<string, int> _positions;

    public TsvColumns(string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        _names = names;
        _positions = new Dictionary<string, int>(names.Length, StringComparer.Ordinal);
        FirstRepeat = int.MaxValue;
        for (var i = 0; i < names.Length; i++)
        {
            if (!_positions.TryAdd(names[i], i) && FirstRepeat == int.MaxValue)
            {
                FirstRepeat = i;
            }
        }
    }

    public static TsvColumns None { get; } = new([]);

    public int Count => _names.Length;

    /// <summary>The position of the first name that repeats an earlier one; <see cref="int.MaxValue"/> when none does.</summary>
    public int FirstRepeat { get; }

    public string NameAt(int position) => _names[position];

    /// <summary>The position of the first column of that name.</summary>
    public bool TryGetPosition(string name, out int position) => _positions.TryGetValue(name, out position);
}
