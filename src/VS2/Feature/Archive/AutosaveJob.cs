using System.Runtime.CompilerServices;
using ZanKit.Services.Archive;

namespace VS2.Feature.Archive;

/// <summary>
/// One autosave for the writer thread: the state recorded on the tick, and what the writer made of it (the document's
/// text, the stored time or the error). The main thread reads the outcome only once <see cref="IsDone"/>, and reuses
/// the job, its tape and its stored copy for a later autosave once the game's archive no longer waits on it.
/// </summary>
internal sealed class AutosaveJob : IPendingText
{
    private readonly object _gate = new();
    private byte[]? _text;
    private Exception? _error;
    private volatile bool _done;

    public SaveTape Tape { get; } = new();

    /// <summary>The copy the writer stores, so the game's archive is never touched off the main thread.</summary>
    public JsonArchive Stored { get; } = new();

    public string Name { get; private set; } = "";

    /// <summary>The game's archive, which waits on this job for its text.</summary>
    public JsonArchive Archive { get; private set; } = null!;

    public IArchiveService Service { get; private set; } = null!;

    public string PlayerId { get; private set; } = "";

    public bool IsDone => _done;

    /// <summary>Whether the writer looks at the slot before it overwrites it, as the game's first save does.</summary>
    public bool LooksAtSlot { get; private set; }

    /// <summary>Whether the writer looked at the slot (and kept it aside if it had to); false when that failed.</summary>
    public bool SlotLookedAt { get; private set; }

    /// <summary>What the main thread logs about the slot the writer kept aside.</summary>
    public string? SlotWarning { get; private set; }

    public DateTime SavedTime { get; private set; }

    public Exception? Error => _done ? _error : null;

    /// <summary>Whether the writer got as far as the text; once done, the archive can take it.</summary>
    public bool HasText => _done && _text is not null;

    /// <summary>Readies the job for the next autosave of <paramref name="archive"/>; never while it is handed over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Prepare(string name, JsonArchive archive, IArchiveService service, string playerId, bool looksAtSlot)
    {
        Name = name;
        LooksAtSlot = looksAtSlot;
        SlotLookedAt = false;
        SlotWarning = null;
        Archive = archive;
        Service = service;
        PlayerId = playerId;
        var meta = Stored.Meta;
        meta.Id = archive.Meta.Id;
        meta.DisplayName = archive.Meta.DisplayName;
        meta.Version = archive.Meta.Version;
        meta.SavedTime = archive.Meta.SavedTime;
        _text = null;
        _error = null;
        _done = false;
    }

    public byte[] WaitForText()
    {
        lock (_gate)
        {
            while (_text is null && !_done)
            {
                Monitor.Wait(_gate);
            }

            return _text ?? throw new InvalidOperationException("The autosave's document could not be written", _error);
        }
    }

    public void WaitUntilDone()
    {
        lock (_gate)
        {
            while (!_done)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    public void SlotKept(string? warning)
    {
        SlotLookedAt = true;
        SlotWarning = warning;
    }

    public void TextWritten(byte[] text)
    {
        lock (_gate)
        {
            _text = text;
            Monitor.PulseAll(_gate);
        }
    }

    public void Finish(DateTime savedTime, Exception? error)
    {
        lock (_gate)
        {
            SavedTime = savedTime;
            _error = error;
            _done = true;
            Monitor.PulseAll(_gate);
        }
    }
}
