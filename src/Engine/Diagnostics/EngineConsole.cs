namespace Engine.Diagnostics;

/// <summary>
/// The engine's console: plain, warning and error lines, to standard output unless a sink is set. The last lines are
/// also kept in <see cref="History"/>, whatever the sink, for the in-game log console.
/// </summary>
public static class EngineConsole
{
    private static IConsoleSink _sink = new StandardStreamSink();

    public static IConsoleSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ConsoleHistory History { get; } = new();

    public static void Log(string message) => Write(ConsoleLevel.Plain, message);

    public static void Warning(string message) => Write(ConsoleLevel.Warning, message);

    public static void Error(string message) => Write(ConsoleLevel.Error, message);

    private static void Write(ConsoleLevel level, string message)
    {
        History.Add(level, message);
        _sink.Write(level, message);
    }

    private sealed class StandardStreamSink : IConsoleSink
    {
        public void Write(ConsoleLevel level, string message)
        {
            var stream = level == ConsoleLevel.Plain ? Console.Out : Console.Error;
            stream.WriteLine(message);
        }
    }
}
