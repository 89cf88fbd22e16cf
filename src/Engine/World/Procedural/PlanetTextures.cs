using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.World.Procedural;

/// <summary>Generates a planet's surface, cloud and ring textures from its style (same style, same pixels).</summary>
public static class PlanetTextures
{
    public static Texture Surface(PlanetStyle style, int width = 512)
    {
        var height = width / 2;
        var texture = new Texture(width, height, name: $"PlanetSurface{style.Seed}");
        var relief = new Noise3D(style.Seed);
        var detail = new Noise3D(style.Seed + 101);
        var heights = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var direction = SphereTexture.Direction(x, y, width, height);
                heights[y * width + x] = style.Kind == PlanetSurfaceKind.Gas
                    ? relief.Fractal(direction * 1.6f, 4)
                    : relief.Fractal(direction * 1.8f + new Vector3(detail.Sample(direction * 3f) * 0.35f), 6);
            }
        }

        var forming = new Noise3D(style.Seed + 211);
        var craters = style.Kind == PlanetSurfaceKind.Barren ? Craters(style.Seed, 40) : [];
        var seaLevel = Quantile(heights, style.Kind == PlanetSurfaceKind.Terrestrial ? style.OceanLevel : 0f);
        var (low, high) = Range(heights);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var direction = SphereTexture.Direction(x, y, width, height);
                var h = heights[y * width + x];
                var grain = detail.Fractal(direction * 14f, 3) * 0.5f;
                var color = style.Kind switch
                {
                    PlanetSurfaceKind.Gas => GasColor(style, direction, h, grain),
                    PlanetSurfaceKind.Barren => BarrenColor(style, direction, (h - low) / (high - low + 1e-6f), grain, craters),
                    _ => TerrestrialColor(style, direction, h, seaLevel, low, high, grain),
                };
                texture.SetPixel(x, y, style.Formation >= 1f ? color : Unformed(style, forming, direction, color));
            }
        }

        return texture;
    }

    public static Texture Clouds(PlanetStyle style, int width = 512)
    {
        var cover = style.CloudCover * Math.Clamp(style.Formation, 0f, 1f);
        var height = width / 2;
        var texture = new Texture(width, height, name: $"PlanetClouds{style.Seed}");
        var noise = new Noise3D(style.Seed + 7);
        var warp = new Noise3D(style.Seed + 13);
        var threshold = 1f - cover;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var direction = SphereTexture.Direction(x, y, width, height);
                // Stretch along latitude so clouds streak like weather bands.
                var warped = new Vector3(direction.X, direction.Y * 2.2f, direction.Z) * 2.5f
                    + new Vector3(warp.Fractal(direction * 3f, 3), 0f, warp.Fractal(direction * 3f + Vector3.One, 3)) * 0.8f;
                var density = noise.Fractal(warped, 6) * 0.5f + 0.5f;
                var alpha = SmoothStep(threshold - 0.12f, threshold + 0.22f, density) * style.CloudColor.A;
                texture.SetPixel(x, y, style.CloudColor with { A = alpha });
            }
        }

        return texture;
    }

    /// <summary>Bands across the ring from its inner edge (left) to its outer edge (right).</summary>
    public static Texture Rings(PlanetStyle style, int width = 256)
    {
        var texture = new Texture(width, 4, name: $"PlanetRings{style.Seed}");
        var noise = new Noise3D(style.Seed + 31);
        for (var x = 0; x < width; x++)
        {
            var u = x / (float)(width - 1);
            var bands = noise.Fractal(new Vector3(u * 24f, 0.5f, 0.5f), 4) * 0.5f + 0.5f;
            var gap = noise.Sample(new Vector3(u * 7f, 3.3f, 1.1f)) > 0.35f ? 0.15f : 1f;
            var edges = SmoothStep(0f, 0.08f, u) * SmoothStep(1f, 0.85f, u);
            var shade = 0.75f + 0.35f * bands;
            var color = new Color(style.RingColor.R * shade, style.RingColor.G * shade, style.RingColor.B * shade, style.RingColor.A * bands * gap * edges);
            for (var y = 0; y < 4; y++)
            {
                texture.SetPixel(x, y, color);
            }
        }

        return texture;
    }

    /// <summary>Where the planet is not formed yet: dark crust broken by glowing lava, with a rim fading into the finished surface.</summary>
    private static Color Unformed(PlanetStyle style, Noise3D forming, Vector3 direction, Color finished)
    {
        var field = forming.Fractal(direction * 2.4f, 4) * 0.5f + 0.5f;
        var formed = SmoothStep(field - 0.04f, field + 0.04f, style.Formation);
        if (formed >= 1f)
        {
            return finished;
        }

        var cracks = MathF.Abs(forming.Fractal(direction * 7f + new Vector3(3.1f), 4));
        var lava = SmoothStep(0.09f, 0.0f, cracks);
        var crust = new Color(0.16f, 0.11f, 0.1f);
        var molten = Color.Lerp(crust, new Color(1f, 0.45f, 0.08f), lava);
        return Color.Lerp(molten, finished, formed) with { A = 1f };
    }

    private static Color TerrestrialColor(PlanetStyle style, Vector3 direction, float h, float seaLevel, float low, float high, float grain)
    {
        var latitude = MathF.Abs(direction.Y);
        var iceLine = 1f - style.IceCaps * 2f + grain * 0.12f;
        Color color;
        if (h < seaLevel)
        {
            var depth = (seaLevel - h) / (seaLevel - low + 1e-6f);
            color = Color.Lerp(style.ShallowColor, style.DeepColor, MathF.Sqrt(Math.Clamp(depth, 0f, 1f)));
        }
        else
        {
            var elevation = Math.Clamp((h - seaLevel) / (high - seaLevel + 1e-6f), 0f, 1f);
            color = Color.Lerp(style.LowlandColor, style.HighlandColor, MathF.Pow(elevation, 0.7f));
            color = Color.Lerp(color, Shade(color, 0.75f), Math.Clamp(grain + 0.3f, 0f, 1f));
            color = Color.Lerp(Color.Lerp(style.ShallowColor, new Color(0.72f, 0.68f, 0.50f), 0.6f), color, SmoothStep(0f, 0.1f, elevation));
        }

        if (latitude > iceLine)
        {
            color = Color.Lerp(color, style.IceColor, SmoothStep(iceLine, iceLine + 0.04f, latitude));
        }

        return color with { A = 1f };
    }

    private static Color GasColor(PlanetStyle style, Vector3 direction, float h, float grain)
    {
        var band = MathF.Sin(direction.Y * 9f + h * 4f) * 0.5f + 0.5f;
        var fine = MathF.Sin(direction.Y * 31f + h * 9f) * 0.5f + 0.5f;
        var color = Color.Lerp(style.LowlandColor, style.HighlandColor, band);
        color = Color.Lerp(color, style.ShallowColor, fine * 0.35f);
        return Shade(color, 0.9f + grain * 0.2f) with { A = 1f };
    }

    private static Color BarrenColor(PlanetStyle style, Vector3 direction, float elevation, float grain, (Vector3 Centre, float Radius)[] craters)
    {
        var color = Color.Lerp(style.LowlandColor, style.HighlandColor, elevation);
        foreach (var (centre, radius) in craters)
        {
            var distance = Vector3.Distance(direction, centre) / radius;
            if (distance < 1.15f)
            {
                var rim = distance > 0.85f ? 1.15f : 0.8f;
                color = Shade(color, rim);
            }
        }

        return Shade(color, 0.9f + grain * 0.25f) with { A = 1f };
    }

    private static (Vector3, float)[] Craters(int seed, int count)
    {
        var random = new SeededRandom(seed + 57);
        var craters = new (Vector3, float)[count];
        for (var i = 0; i < count; i++)
        {
            craters[i] = (random.OnUnitSphere(), random.Range(0.03f, 0.16f));
        }

        return craters;
    }

    private static float Quantile(float[] values, float share)
    {
        if (share <= 0f)
        {
            return float.MinValue;
        }

        var sample = new float[(values.Length + 6) / 7];
        for (var i = 0; i < sample.Length; i++)
        {
            sample[i] = values[i * 7];
        }

        Array.Sort(sample);
        return sample[Math.Clamp((int)(share * sample.Length), 0, sample.Length - 1)];
    }

    private static (float Low, float High) Range(float[] values)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var value in values)
        {
            low = Math.Min(low, value);
            high = Math.Max(high, value);
        }

        return (low, high);
    }

    private static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
