using Engine.Diagnostics;

namespace Voidmarch.App;

/// <summary>
/// Writes console lines to the terminal and appends them to the log file. A log file that cannot be opened or
/// written (a full disk, a folder in its place) never stops the game: from then on the lines go to the terminal
/// only, after one warning there.
/// </summary>
internal sealed class TeeConsoleSink : IConsoleSink, IDisposable
{
    private readonly IConsoleSink _terminal;
    private readonly string _logPath;
    private readonly Lock _gate = new();
    private StreamWriter? _file;

    public TeeConsoleSink(IConsoleSink terminal, string logPath)
    {
        _terminal = terminal;
        _logPath = logPath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
            _file = new StreamWriter(new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Drop(error);
        }
    }

    public void Write(ConsoleLevel level, string message)
    {
        _terminal.Write(level, message);
        lock (_gate)
        {
            if (_file is null)
            {
                return;
            }

            try
            {
                _file.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {level,-7} {message}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Close();
                Drop(error);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }
    }

    private void Drop(Exception error) =>
        _terminal.Write(ConsoleLevel.Warning, $"The log file {_logPath} cannot be written ({error.Message}); the log goes to the console only");

    private void Close()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The lines it still held are lost with the file; the console has them.
        }

        _file = null;
    }
}
