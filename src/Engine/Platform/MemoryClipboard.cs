namespace Engine.Platform;

/// <summary>A clipboard kept in memory, for headless runs and until a windowed host installs the system's.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
