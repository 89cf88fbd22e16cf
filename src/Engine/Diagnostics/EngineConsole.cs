namespace Engine.Diagnostics;

/// <summary>The engine's console: plain, warning and error lines, to standard output unless a sink is set.</summary>
public static class EngineConsole
{
    private static IConsoleSink _sink = new StandardStreamSink();

    public static IConsoleSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Log(string message) => _sink.Write(ConsoleLevel.Plain, message);

    public static void Warning(string message) => _sink.Write(ConsoleLevel.Warning, message);

    public static void Error(string message) => _sink.Write(ConsoleLevel.Error, message);

    private sealed class StandardStreamSink : IConsoleSink
    {
        public void Write(ConsoleLevel level, string message)
        {
            var stream = level == ConsoleLevel.Plain ? Console.Out : Console.Error;
            stream.WriteLine(message);
        }
    }
}
