namespace Engine.Platform;

/// <summary>The clipboard in use; the windowed host replaces the in-memory one with the system's.</summary>
public static class Clipboard
{
    private static IClipboard _current = new MemoryClipboard();

    public static IClipboard Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
