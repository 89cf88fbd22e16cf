/*
 * Keeps what the engine console is given in memory, in order, with levels other than Warning and
 * Error filed under "plain".
 */
using Engine.Diagnostics;

namespace ZanKit.Tests.Support;

public sealed class RecordingConsole : IConsoleSink
{
    public List<(string Channel, string Text)> Lines { get; } = [];

    public void Write(ConsoleLevel level, string message)
    {
        var channel = level switch
        {
            ConsoleLevel.Warning => "warning",
            ConsoleLevel.Error => "error",
            _ => "plain",
        };
        Lines.Add((channel, message));
    }
}
