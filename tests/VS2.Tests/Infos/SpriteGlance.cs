using Engine.Rendering;

namespace VS2.Tests.Infos;

/// <summary>
/// A sprite as a player takes it in at a glance: shrunk to a few cells over the interface's dark blue, where only
/// colours and rough shape are left, in a colour space where equal steps look equal (Oklab).
/// </summary>
internal sealed class SpriteGlance
{
    private const int Side = 6;
    private const int ShapeSide = 8;
    private static readonly Color Panel = new(0x13 / 255f, 0x21 / 255f, 0x4A / 255f);

    private readonly float[] _colour;
    private readonly float[] _cover;
    private readonly float[] _shape;

    private SpriteGlance(float[] colour, float[] cover, float[] shape)
    {
        _colour = colour;
        _cover = cover;
        _shape = shape;
    }

    public static SpriteGlance Of(Texture sprite)
    {
        var colour = Cells(sprite, Side, out var cover);
        var lab = new float[Side * Side * 3];
        for (var cell = 0; cell < Side * Side; cell++)
        {
            var (l, a, b) = Oklab(colour[cell * 4], colour[cell * 4 + 1], colour[cell * 4 + 2]);
            (lab[cell * 3], lab[cell * 3 + 1], lab[cell * 3 + 2]) = (l, a, b);
        }

        var fine = Cells(sprite, ShapeSide, out var coverage);
        var shape = new float[ShapeSide * ShapeSide * 2];
        for (var cell = 0; cell < ShapeSide * ShapeSide; cell++)
        {
            shape[cell * 2] = coverage[cell];
            shape[cell * 2 + 1] = Oklab(fine[cell * 4], fine[cell * 4 + 1], fine[cell * 4 + 2]).L;
        }

        return new SpriteGlance(lab, cover, shape);
    }

    /// <summary>
    /// How far apart the colours are where either sprite has something (mean Oklab difference of those cells; about
    /// 0.02 is just visible), so small and large sprites are judged alike.
    /// </summary>
    public float ColourDistanceTo(SpriteGlance other)
    {
        var sum = 0f;
        var cells = 0;
        for (var cell = 0; cell < Side * Side; cell++)
        {
            if (MathF.Max(_cover[cell], other._cover[cell]) < 0.05f)
            {
                continue;
            }

            cells++;
            var dl = _colour[cell * 3] - other._colour[cell * 3];
            var da = _colour[cell * 3 + 1] - other._colour[cell * 3 + 1];
            var db = _colour[cell * 3 + 2] - other._colour[cell * 3 + 2];
            sum += MathF.Sqrt(dl * dl + da * da + db * db);
        }

        return cells == 0 ? 0f : sum / cells;
    }

    /// <summary>How far apart the silhouettes and light-and-dark patterns are, whatever the hues.</summary>
    public float ShapeDistanceTo(SpriteGlance other)
    {
        var sum = 0f;
        var cells = 0;
        for (var cell = 0; cell < ShapeSide * ShapeSide; cell++)
        {
            if (MathF.Max(_shape[cell * 2], other._shape[cell * 2]) < 0.05f)
            {
                continue;
            }

            cells++;
            sum += MathF.Abs(_shape[cell * 2] - other._shape[cell * 2]) + MathF.Abs(_shape[cell * 2 + 1] - other._shape[cell * 2 + 1]);
        }

        return cells == 0 ? 0f : sum / (2 * cells);
    }

    /// <summary>Mean colour of each cell over the panel (RGBA sums normalised), and how much of it the sprite covers.</summary>
    private static float[] Cells(Texture sprite, int side, out float[] coverage)
    {
        var sums = new float[side * side * 4];
        coverage = new float[side * side];
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var pixel = sprite.GetPixel(x, y);
                var cell = y * side / sprite.Height * side + x * side / sprite.Width;
                sums[cell * 4] += pixel.R * pixel.A + Panel.R * (1f - pixel.A);
                sums[cell * 4 + 1] += pixel.G * pixel.A + Panel.G * (1f - pixel.A);
                sums[cell * 4 + 2] += pixel.B * pixel.A + Panel.B * (1f - pixel.A);
                sums[cell * 4 + 3]++;
                coverage[cell] += pixel.A;
            }
        }

        for (var cell = 0; cell < side * side; cell++)
        {
            var count = Math.Max(1f, sums[cell * 4 + 3]);
            for (var c = 0; c < 3; c++)
            {
                sums[cell * 4 + c] /= count;
            }

            coverage[cell] /= count;
        }

        return sums;
    }

    private static (float L, float A, float B) Oklab(float r, float g, float b)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        var (lr, lg, lb) = (Linear(r), Linear(g), Linear(b));
        var l = MathF.Cbrt(0.4122214708f * lr + 0.5363325363f * lg + 0.0514459929f * lb);
        var m = MathF.Cbrt(0.2119034982f * lr + 0.6806995451f * lg + 0.1073969566f * lb);
        var s = MathF.Cbrt(0.0883024619f * lr + 0.2817188376f * lg + 0.6299787005f * lb);
        return (0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s,
            1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s,
            0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s);
    }
}
