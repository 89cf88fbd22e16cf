using System.Numerics;
using Engine.Rendering;

namespace ArtGen;

/// <summary>
/// A square RGBA picture drawn from distance fields: each fill covers a pixel by its distance to the edge, which gives
/// smooth edges at any size. Coordinates are sprite units (0..1 across), so one drawing renders at 128 or 512.
/// </summary>
internal sealed class Canvas
{
    private readonly float[] _r;
    private readonly float[] _g;
    private readonly float[] _b;
    private readonly float[] _a;
    private readonly Stack<(Vector2 Offset, float Scale)> _frames = new();
    private Vector2 _offset;
    private float _scale = 1f;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _r = new float[width * height];
        _g = new float[width * height];
        _b = new float[width * height];
        _a = new float[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per sprite unit (the width).</summary>
    public float Size => Width;

    /// <summary>Draws what follows shrunk by <paramref name="scale"/> with its origin at (x, y).</summary>
    public void Push(float x, float y, float scale)
    {
        _frames.Push((_offset, _scale));
        _offset += new Vector2(x, y) * _scale;
        _scale *= scale;
    }

    public void Pop() => (_offset, _scale) = _frames.Pop();

    public void Fill(Shape shape, Color color) => Fill(shape, _ => color);

    public void Fill(Shape shape, Paint paint)
    {
        var pixelsPerUnit = Size * _scale;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = (new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size) - _offset) / _scale;
                var coverage = Math.Clamp(0.5f - shape(p) * pixelsPerUnit, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(y * Width + x, paint(p), coverage);
                }
            }
        }
    }

    /// <summary>Paints every pixel (backgrounds), with no edge.</summary>
    public void Flood(Paint paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = (new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size) - _offset) / _scale;
                Blend(y * Width + x, paint(p), 1f);
            }
        }
    }

    /// <summary>Puts another canvas over this one, its top-left corner at pixel (x, y).</summary>
    public void Stamp(Canvas other, int x, int y)
    {
        for (var j = 0; j < other.Height; j++)
        {
            for (var i = 0; i < other.Width; i++)
            {
                var tx = x + i;
                var ty = y + j;
                if (tx < 0 || ty < 0 || tx >= Width || ty >= Height)
                {
                    continue;
                }

                var k = j * other.Width + i;
                Blend(ty * Width + tx, new Color(other._r[k], other._g[k], other._b[k], other._a[k]), 1f);
            }
        }
    }

    /// <summary>The pixels the current frame (see <see cref="Push"/>) spans across, and where its corner falls.</summary>
    public (int X, int Y, int Size) PixelFrame() =>
        ((int)MathF.Round(_offset.X * Size), (int)MathF.Round(_offset.Y * Size), (int)MathF.Round(_scale * Size));

    /// <summary>Puts a picture over this one, its top-left corner at pixel (x, y).</summary>
    public void Stamp(Texture picture, int x, int y) => Stamp(FromTexture(picture), x, y);

    /// <summary>
    /// A band of <paramref name="color"/> <paramref name="width"/> units wide around the solid parts of a picture
    /// laid with its corner at pixel (left, top): the house outline for art that is not drawn from shapes.
    /// </summary>
    public void Outline(Texture picture, int left, int top, float width, Color color)
    {
        var grow = width * Size * _scale;
        var reach = (int)MathF.Ceiling(grow + 1f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var nearest = float.MaxValue;
                for (var j = Math.Max(0, y - top - reach); j <= Math.Min(picture.Height - 1, y - top + reach); j++)
                {
                    for (var i = Math.Max(0, x - left - reach); i <= Math.Min(picture.Width - 1, x - left + reach); i++)
                    {
                        if (picture.Pixels[(j * picture.Width + i) * 4 + 3] >= 128)
                        {
                            var dx = i + left - x;
                            var dy = j + top - y;
                            nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dy * dy));
                        }
                    }
                }

                var coverage = Math.Clamp(grow + 0.5f - nearest, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(y * Width + x, color, coverage);
                }
            }
        }
    }

    public static Canvas FromTexture(Texture picture)
    {
        var canvas = new Canvas(picture.Width, picture.Height);
        for (var i = 0; i < canvas._a.Length; i++)
        {
            var c = picture.GetPixel(i % picture.Width, i / picture.Width);
            (canvas._r[i], canvas._g[i], canvas._b[i], canvas._a[i]) = (c.R, c.G, c.B, c.A);
        }

        return canvas;
    }

    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name: name);
        for (var i = 0; i < _a.Length; i++)
        {
            // Quantised a little so flat areas stay flat and the files stay small.
            var alpha = _a[i] < 1f / 255f ? 0f : _a[i];
            texture.Pixels[i * 4] = Quantise(alpha > 0f ? _r[i] : 0f);
            texture.Pixels[i * 4 + 1] = Quantise(alpha > 0f ? _g[i] : 0f);
            texture.Pixels[i * 4 + 2] = Quantise(alpha > 0f ? _b[i] : 0f);
            texture.Pixels[i * 4 + 3] = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        }

        return texture;
    }

    private static byte Quantise(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f / 2f) * 2, 0, 255);

    private void Blend(int i, Color color, float coverage)
    {
        var a = color.A * coverage;
        if (a <= 0f)
        {
            return;
        }

        var outA = a + _a[i] * (1f - a);
        _r[i] = (color.R * a + _r[i] * _a[i] * (1f - a)) / outA;
        _g[i] = (color.G * a + _g[i] * _a[i] * (1f - a)) / outA;
        _b[i] = (color.B * a + _b[i] * _a[i] * (1f - a)) / outA;
        _a[i] = outA;
    }
}
