using ZanKit.Core;

namespace ZanKit.Tests.Support;

public sealed class RecordingConsole : IConsoleSink
{
    public List<(string Channel, string Text)> Lines { get; } = [];

    public void Write(string message) => Lines.Add(("plain", message));

    public void WriteWarning(string message) => Lines.Add(("warning", message));

    public void WriteError(string message) => Lines.Add(("error", message));
}
