using Engine.Geometry;

namespace Engine.Hosting;

/// <summary>The display the host draws to; the host keeps it current.</summary>
public sealed class DisplayInfo
{
    public int Width { get; private set; } = 720;

    public int Height { get; private set; } = 1280;

    public float Dpi { get; set; } = 160f;

    /// <summary>Bumped when the size or the safe area changes, so layout can tell.</summary>
    public int Version { get; private set; }

    private Rect? _safeArea;

    public Rect SafeArea => _safeArea ?? new Rect(0f, 0f, Width, Height);

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }

    /// <summary>Sets the safe area (null: the whole screen).</summary>
    public void SetSafeArea(Rect? safeArea)
    {
        _safeArea = safeArea;
        Version++;
    }
}
