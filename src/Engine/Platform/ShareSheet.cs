namespace Engine.Platform;

/// <summary>The share sheet in use; a host with a real one replaces the clipboard stand-in.</summary>
public static class ShareSheet
{
    private static IShareSheet _current = new ClipboardShareSheet();

    public static IShareSheet Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
