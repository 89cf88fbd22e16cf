/*
 * Writes each accepted message to a text writer with a UTC stamp and a level prefix. The path
 * constructor opens an append stream and chains to the writer constructor. The level methods all
 * go through one private method, which filters, stamps, then writes under a lock shared with
 * disposal.
 */
using System.Globalization;

namespace ZanKit.Services.Logging;

/// <summary>
/// Appends timestamped log lines to a text file, flushed line by line so a crash keeps what led to it.
/// Safe to call from any thread.
/// </summary>
public sealed class FileLog : ZanBaseService, ILogService, IDisposable
{
    private readonly object _gate = new();
    private readonly TextWriter _writer;
    private readonly TimeProvider _clock;

    public FileLog(string path, TimeProvider? clock = null)
        : this(OpenAppend(path), clock)
    {
    }

    public FileLog(TextWriter writer, TimeProvider? clock = null)
    {
        _writer = writer;
        _clock = clock ?? TimeProvider.System;
    }

    public Level LogLevel { get; set; } = Level.Debug;

    public void Debug(string msg) => Write(Level.Debug, msg);

    public void Info(string msg) => Write(Level.Info, msg);

    public void Warning(string msg) => Write(Level.Warning, msg);

    public void Error(string msg) => Write(Level.Error, msg);

    public void Exception(string msg) => Write(Level.Fetal, msg);

    public void Dispose()
    {
        lock (_gate)
        {
            // Closes the writer even when the caller passed it in, so handing one over gives up
            // ownership.
            _writer.Dispose();
        }
    }

    private void Write(Level level, string msg)
    {
        if (level < LogLevel)
        {
            return;
        }

        // The clock value is UTC, which makes the literal Z true; the invariant culture keeps the
        // separators the same under any user culture.
        var stamp = _clock.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        // Keeps the pieces of a line together when several threads log at once.
        lock (_gate)
        {
            _writer.Write(stamp);
            _writer.Write(' ');
            _writer.Write(LevelPrefix.Of(level));
            _writer.WriteLine(msg);
            _writer.Flush();
        }
    }

    private static StreamWriter OpenAppend(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Append mode creates a missing file but not its folder, hence the step above.
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { NewLine = "\n" };
    }
}
