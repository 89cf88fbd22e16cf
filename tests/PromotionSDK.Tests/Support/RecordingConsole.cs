/*
 * Keeps console lines in memory with their level, so tests can compare the exact errors.
 */
using Engine.Diagnostics;

namespace PromotionSDK.Tests.Support;

public sealed class RecordingConsole : IConsoleSink
{
    public List<(ConsoleLevel Level, string Text)> Lines { get; } = [];

    /// <summary>
    /// Evaluated when enumerated, so it includes lines written later.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == ConsoleLevel.Error).Select(l => l.Text);

    public void Write(ConsoleLevel level, string message) => Lines.Add((level, message));
}
