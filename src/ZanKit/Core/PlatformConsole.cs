namespace ZanKit.Core;

/// <summary>
/// The console that framework code writes to directly (not through the log service): table load lines,
/// the placeholder statistics service and the console log itself.
/// </summary>
public static class PlatformConsole
{
    private static IConsoleSink _sink = new StandardConsoleSink();

    public static IConsoleSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Write(string message) => _sink.Write(message);

    public static void WriteWarning(string message) => _sink.WriteWarning(message);

    public static void WriteError(string message) => _sink.WriteError(message);
}
