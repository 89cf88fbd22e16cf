namespace Engine.Rendering;

/// <summary>
/// An RGBA image kept in memory. The drawing backend uploads it on first use, again after <see cref="MarkChanged"/>,
/// and frees its copy after <see cref="GpuResource.Release"/>.
/// </summary>
public sealed class Texture : GpuResource
{
    private int _version;

    public Texture(int width, int height, byte[]? rgba = null, string name = "")
        : base(name)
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
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, 4 bytes a pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend re-uploads.</summary>
    public override int Version => _version;

    /// <summary>Four bytes a pixel.</summary>
    public override long GpuBytes => (long)Width * Height * 4;

    public bool Smooth { get; set; } = true;

    public void MarkChanged() => _version++;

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

    public override string ToString() => $"Texture '{Name}' ({Width}x{Height})";

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
