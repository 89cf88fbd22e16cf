/*
 * Keeps each console message with its level, in the order written, so a test can inspect them
 * afterwards.
 */
using Engine.Diagnostics;

namespace VS2.Tests.Support;

public sealed class RecordingConsole : IConsoleSink
{
    public List<(ConsoleLevel Level, string Text)> Lines { get; } = [];

    public void Write(ConsoleLevel level, string message) => Lines.Add((level, message));
}
