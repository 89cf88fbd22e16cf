namespace Engine.Diagnostics;

/// <summary>
/// The last lines written to the console, oldest first, for the in-game log console. Any thread may add; readers
/// copy the lines out and compare <see cref="Version"/> to tell whether anything changed since.
/// </summary>
public sealed class ConsoleHistory
{
    public const int DefaultCapacity = 500;

    private readonly ConsoleLine[] _lines;
    private readonly Lock _gate = new();
    private int _start;
    private int _count;
    private int _version;

    public ConsoleHistory(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _lines = new ConsoleLine[capacity];
    }

    public int Capacity => _lines.Length;

    /// <summary>Changes whenever a line is added or the history is cleared.</summary>
    public int Version => Volatile.Read(ref _version);

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _count;
            }
        }
    }

    /// <summary>Adds a line; when full, the oldest line goes.</summary>
    public void Add(ConsoleLevel level, string message)
    {
        lock (_gate)
        {
            var end = (_start + _count) % _lines.Length;
            _lines[end] = new ConsoleLine(level, message ?? "");
            if (_count < _lines.Length)
            {
                _count++;
            }
            else
            {
                _start = (_start + 1) % _lines.Length;
            }

            _version++;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            Array.Clear(_lines);
            _start = 0;
            _count = 0;
            _version++;
        }
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with the lines, oldest first; returns the version they belong to.</summary>
    public int CopyTo(List<ConsoleLine> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        lock (_gate)
        {
            into.Clear();
            for (var i = 0; i < _count; i++)
            {
                into.Add(_lines[(_start + i) % _lines.Length]);
            }

            return _version;
        }
    }
}
