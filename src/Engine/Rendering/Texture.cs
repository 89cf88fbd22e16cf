namespace Engine.Rendering;

/// <summary>
/// An RGBA image kept in memory. The drawing backend uploads it on first use, again after <see cref="MarkChanged"/>,
/// and frees its copy after <see cref="Release"/>.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private static int _releaseCount;
    private int _released;

    public Texture(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width}x{height}");
        }

        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' of {width}x{height} needs {width * height * 4} bytes, got {Pixels.Length}", nameof(rgba));
        }

        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, 4 bytes a pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend re-uploads.</summary>
    public int Version { get; private set; }

    public bool Smooth { get; set; } = true;

    /// <summary>How many textures have been released so far, so a backend can tell cheaply whether to look for them.</summary>
    public static int ReleaseCount => Volatile.Read(ref _releaseCount);

    public bool IsReleased => Volatile.Read(ref _released) != 0;

    public void MarkChanged() => Version++;

    /// <summary>
    /// Says the texture is drawn no more: the backend frees its GPU copy after the frame, on the render thread. The
    /// pixels stay readable. Safe from any thread and more than once.
    /// </summary>
    public void Release()
    {
        if (Interlocked.Exchange(ref _released, 1) == 0)
        {
            Interlocked.Increment(ref _releaseCount);
        }
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
