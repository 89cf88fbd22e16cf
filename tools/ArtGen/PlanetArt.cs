using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.World.Procedural;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Planet icons: a lit sphere whose surface follows the planet's type (cratered, frozen, volcanic, stormy, sea,
/// crystal, jungle, shattered), with a seeded turn, tint and sometimes rings, so the ten planets of a type differ.
/// </summary>
internal static class PlanetArt
{
    private const float Radius = 0.34f;

    public static void Draw(Canvas c, int index, int type)
    {
        var random = new SeededRandom(index * 104729 + 7);
        var noise = new Noise3D(index * 31 + 5);
        var detail = new Noise3D(index * 17 + 3);
        var hueShift = (random.NextFloat() - 0.5f) * 0.14f;
        var spin = random.NextFloat() * 6.28f;
        var rings = type is 4 or 8 ? random.NextFloat() < 0.6f : random.NextFloat() < 0.2f;
        var ringTilt = -0.5f + random.NextFloat() * 0.3f;
        var atmosphere = Atmosphere(type, hueShift);
        var centre = new Vector2(0.5f, 0.5f);

        Ink.Glow(c, 0.5f, 0.5f, Radius * 1.45f, atmosphere, 0.55f);
        if (rings)
        {
            Ring(c, ringTilt, type, hueShift, back: true);
        }

        c.Fill(Circle(0.5f, 0.5f, Radius + Ink.Line), Ink.Outline);
        c.Fill(Circle(0.5f, 0.5f, Radius), p =>
        {
            var q = (p - centre) / Radius;
            var z = MathF.Sqrt(MathF.Max(0f, 1f - q.LengthSquared()));
            var normal = new Vector3(q.X, q.Y, z);
            var (sin, cos) = MathF.SinCos(spin);
            var surface = new Vector3(normal.X * cos + normal.Z * sin, normal.Y, -normal.X * sin + normal.Z * cos);
            var colour = Surface(type, surface, noise, detail, hueShift);
            var light = Math.Clamp(Vector3.Dot(normal, Vector3.Normalize(new Vector3(-0.55f, -0.6f, 0.6f))), 0f, 1f);
            var shade = 0.28f + 0.85f * light;
            var lit = new Color(MathF.Min(1f, colour.R * shade), MathF.Min(1f, colour.G * shade), MathF.Min(1f, colour.B * shade));
            var rim = MathF.Pow(1f - z, 3f);
            return Color.Lerp(lit, atmosphere with { A = 1f }, rim * 0.7f);
        });
        if (type == 8)
        {
            Shards(c, random);
        }

        if (rings)
        {
            Ring(c, ringTilt, type, hueShift, back: false);
        }
    }

    private static Color Atmosphere(int type, float hueShift) => type switch
    {
        1 => Ink.Hsv(0.08f + hueShift, 0.45f, 1f),
        2 => Ink.Hsv(0.55f + hueShift, 0.35f, 1f),
        3 => Ink.Hsv(0.04f + hueShift, 0.8f, 1f),
        4 => Ink.Hsv(0.52f + hueShift, 0.6f, 1f),
        5 => Ink.Hsv(0.5f + hueShift, 0.55f, 1f),
        6 => Ink.Hsv(0.8f + hueShift, 0.4f, 1f),
        7 => Ink.Hsv(0.76f + hueShift, 0.7f, 1f),
        _ => Ink.Hsv(0.62f + hueShift, 0.3f, 0.9f),
    };

    private static Color Surface(int type, Vector3 s, Noise3D noise, Noise3D detail, float hueShift)
    {
        var n = noise.Fractal(s * 2.2f, 4);
        var d = detail.Fractal(s * 7f, 2);
        switch (type)
        {
            case 1:
            {
                var baseColour = Color.Lerp(Ink.Hsv(0.07f + hueShift, 0.5f, 0.62f), Ink.Hsv(0.09f + hueShift, 0.4f, 0.85f), 0.5f + n);
                var crater = detail.Sample(s * 5f);
                return crater > 0.42f ? Ink.Shade(baseColour, 0.62f) : crater > 0.34f ? Ink.Hsv(0.08f + hueShift, 0.35f, 0.95f) : baseColour;
            }

            case 2:
            {
                var ice = Color.Lerp(Ink.Hsv(0.56f + hueShift, 0.25f, 0.8f), Ink.Hsv(0.55f, 0.05f, 1f), Math.Clamp(0.5f + n * 1.5f, 0f, 1f));
                return MathF.Abs(d) < 0.04f ? Ink.Hsv(0.58f + hueShift, 0.45f, 0.7f) : ice;
            }

            case 3:
            {
                var crack = MathF.Abs(n);
                var rock = Ink.Hsv(0.02f + hueShift, 0.3f, 0.25f + 0.1f * d);
                return crack < 0.05f ? Ink.Hsv(0.1f, 0.9f, 1f) : crack < 0.1f ? Ink.Hsv(0.03f + hueShift, 0.9f, 0.85f) : rock;
            }

            case 4:
            {
                var band = MathF.Sin(s.Y * 11f + n * 4f);
                return Color.Lerp(Ink.Hsv(0.55f + hueShift, 0.55f, 0.55f), Ink.Hsv(0.5f + hueShift, 0.25f, 0.95f), 0.5f + band * 0.5f);
            }

            case 5:
                return n > 0.08f
                    ? Color.Lerp(Ink.Hsv(0.28f + hueShift, 0.55f, 0.6f), Ink.Hsv(0.1f + hueShift, 0.45f, 0.6f), Math.Clamp(n * 3f, 0f, 1f))
                    : Color.Lerp(Ink.Hsv(0.55f + hueShift, 0.8f, 0.55f), Ink.Hsv(0.5f + hueShift, 0.6f, 0.85f), Math.Clamp(1f + n * 4f, 0f, 1f));
            case 6:
            {
                var sand = Color.Lerp(Ink.Hsv(0.12f + hueShift, 0.5f, 0.85f), Ink.Hsv(0.1f + hueShift, 0.55f, 1f), 0.5f + n);
                var facet = detail.Sample(s * 9f);
                return facet > 0.4f ? Ink.Hsv(0.8f + hueShift, 0.55f, 1f) : facet > 0.3f ? Ink.Hsv(0.52f + hueShift, 0.5f, 1f) : sand;
            }

            case 7:
                return Color.Lerp(Ink.Hsv(0.36f + hueShift, 0.7f, 0.25f), Ink.Hsv(0.3f + hueShift, 0.6f, 0.55f), Math.Clamp(0.5f + n * 1.6f + d * 0.3f, 0f, 1f));
            default:
            {
                var fracture = MathF.Abs(n) < 0.035f || MathF.Abs(d) < 0.02f;
                var plate = Color.Lerp(Ink.Hsv(0.62f + hueShift, 0.15f, 0.45f), Ink.Hsv(0.6f + hueShift, 0.1f, 0.75f), 0.5f + n);
                return fracture ? Ink.Hsv(0.5f, 0.7f, 1f) : plate;
            }
        }
    }

    private static void Ring(Canvas c, float tilt, int type, float hueShift, bool back)
    {
        var ring = Ellipse(0.5f, 0.5f, 0.48f, 0.1f).Minus(Ellipse(0.5f, 0.5f, 0.4f, 0.07f)).Turn(tilt, 0.5f, 0.5f);
        var half = Box(0f, back ? 0f : 0.5f, 1f, 0.5f).Turn(tilt, 0.5f, 0.5f);
        var colour = type == 8 ? Ink.Hsv(0.6f, 0.15f, 0.85f) : Ink.Hsv(0.1f + hueShift, 0.3f, 0.95f);
        Ink.Body(c, ring.Intersect(half), back ? Ink.Shade(colour, 0.7f) : colour, 0.01f, 0.014f);
    }

    private static void Shards(Canvas c, SeededRandom random)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = random.NextFloat() * 6.28f;
            var x = 0.5f + MathF.Cos(a) * 0.42f;
            var y = 0.5f + MathF.Sin(a) * 0.42f;
            var r = 0.03f + 0.025f * random.NextFloat();
            Ink.Body(c, Star(x, y, r, 5, r * 0.7f, a), Ink.Hsv(0.62f, 0.12f, 0.7f), 0.01f, 0.014f);
        }
    }
}
