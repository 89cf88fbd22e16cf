using Engine.Diagnostics;

namespace Voidmarch.App;

/// <summary>Writes console lines to the terminal and appends them to the log file.</summary>
internal sealed class TeeConsoleSink : IConsoleSink, IDisposable
{
    private readonly IConsoleSink _terminal;
    private readonly StreamWriter _file;
    private readonly Lock _gate = new();

    public TeeConsoleSink(IConsoleSink terminal, string logPath)
    {
        _terminal = terminal;
        Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
        _file = new StreamWriter(new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(ConsoleLevel level, string message)
    {
        _terminal.Write(level, message);
        lock (_gate)
        {
            _file.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {level,-7} {message}");
        }
    }

    public void Dispose() => _file.Dispose();
}
