/*
 * Paints planet textures texel by texel by sampling seeded noise at the direction each texel
 * faces, so the surface and cloud patterns are laid out on the sphere and not on the flat picture.
 * The surface takes two passes: the first fills a height field, the second colours it, because sea
 * level and elevation need the whole field's spread. Each surface kind has its own colour method;
 * craters and unformed crust are then laid over its result, and light is gathered in a parallel
 * buffer that may become the glow texture. Clouds and rings are made separately, and nothing is
 * shared between calls.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.World.Procedural;

/// <summary>Generates a planet's surface, glow, cloud and ring textures from its style (same style, same pixels).</summary>
public static class PlanetTextures
{
    public static Texture Surface(PlanetStyle style, int width = 512) => SurfaceAndGlow(style, width).Surface;

    /// <summary>
    /// The surface and, when any of it gives off light (lava, rifts, glints, unformed crust), the light it gives off:
    /// both come from one pass so the glow sits exactly on the features that make it.
    /// </summary>
    public static (Texture Surface, Texture? Glow) SurfaceAndGlow(PlanetStyle style, int width = 512)
    {
        // Longitude spans 360 degrees across and latitude 180 down, so half the width keeps texels
        // about square at the equator.
        var height = width / 2;
        var texture = new Texture(width, height, name: $"PlanetSurface{style.Seed}");
        var glow = new float[width * height];
        var relief = new Noise3D(style.Seed);
        var detail = new Noise3D(style.Seed + 101);
        var heights = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var direction = SphereTexture.Direction(x, y, width, height);
                // Gas reads a smoother, unwarped field with four octaves. Solid kinds first shift
                // the sample point by a second noise, equally on the three axes, which bends the
                // outlines of their relief.
                heights[y * width + x] = style.Kind == PlanetSurfaceKind.Gas
                    ? relief.Fractal(direction * 1.6f, 4)
                    : relief.Fractal(direction * 1.8f + new Vector3(detail.Sample(direction * 3f) * 0.35f), 6);
            }
        }

        var forming = new Noise3D(style.Seed + 211);
        var features = new Noise3D(style.Seed + 307);
        // CraterCount has no effect on gas and terrestrial planets, and StormCount none on the
        // other kinds than gas.
        var craters = style.Kind == PlanetSurfaceKind.Gas || style.Kind == PlanetSurfaceKind.Terrestrial ? [] : Spots(style.Seed + 57, style.CraterCount, 0.03f, style.CraterSize, 1f);
        var storms = style.Kind == PlanetSurfaceKind.Gas ? Spots(style.Seed + 71, style.StormCount, 0.2f, 0.38f, 0.6f) : [];
        // An OceanLevel of 0.55 picks the height that about 55% of the sampled texels lie below.
        var seaLevel = Quantile(heights, style.Kind == PlanetSurfaceKind.Terrestrial ? style.OceanLevel : 0f);
        var (low, high) = Range(heights);
        var anyGlow = false;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var direction = SphereTexture.Direction(x, y, width, height);
                var h = heights[y * width + x];
                // Rescales height to about 0 to 1 over this planet's own range; the small term
                // avoids 0 / 0 when the field is flat.
                var elevation = (h - low) / (high - low + 1e-6f);
                var grain = detail.Fractal(direction * 14f, 3) * 0.5f;
                var light = 0f;
                // Kinds without an out argument leave light at 0, so they glow only where unformed
                // crust adds light below.
                var color = style.Kind switch
                {
                    PlanetSurfaceKind.Gas => GasColor(style, direction, h, grain, storms),
                    PlanetSurfaceKind.Barren => BarrenColor(style, elevation, grain),
                    PlanetSurfaceKind.Frozen => FrozenColor(style, direction, elevation, grain, features),
                    PlanetSurfaceKind.Molten => MoltenColor(style, direction, elevation, grain, features, out light),
                    PlanetSurfaceKind.Crystalline => CrystalColor(style, direction, h, grain, features, out light),
                    PlanetSurfaceKind.Fractured => FracturedColor(style, direction, elevation, grain, features, out light),
                    _ => TerrestrialColor(style, direction, h, seaLevel, low, high, grain),
                };
                // Craters come before the unformed crust, so lava and raw rock cover them. They
                // darken colour only and leave light as it is.
                color = Craters(color, direction, craters);
                if (style.Formation < 1f)
                {
                    color = Unformed(style, forming, direction, color, ref light);
                }

                texture.SetPixel(x, y, color with { A = 1f });
                glow[y * width + x] = light;
                anyGlow |= light > 0.004f;
            }
        }

        // Light of 0.004 or less across the whole planet, or a GlowColor with zero alpha, yields
        // null instead of an all-black texture.
        return (texture, anyGlow && style.GlowColor.A > 0f ? GlowTexture(style, glow, width, height) : null);
    }

    public static Texture Clouds(PlanetStyle style, int width = 512)
    {
        // A planet still forming has fewer clouds: cover 0.45 at Formation 0.5 becomes 0.225,
        // which raises the threshold to 0.775.
        var cover = style.CloudCover * Math.Clamp(style.Formation, 0f, 1f);
        var height = width / 2;
        var texture = new Texture(width, height, name: $"PlanetClouds{style.Seed}");
        var noise = new Noise3D(style.Seed + 7);
        // Pushes the cloud sample point along x and z. The z shift reads this field one unit away
        // on each axis, so the two shifts differ.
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
                // With cover 0.45 the threshold is 0.55: density up to 0.43 is clear, 0.77 and
                // above has the full CloudColor alpha, and between them the edge is soft.
                var alpha = SmoothStep(threshold - 0.12f, threshold + 0.22f, density) * style.CloudColor.A;
                texture.SetPixel(x, y, style.CloudColor with { A = alpha });
            }
        }

        return texture;
    }

    /// <summary>Bands across the ring from its inner edge (left) to its outer edge (right).</summary>
    public static Texture Rings(PlanetStyle style, int width = 256)
    {
        // Colour varies only along the width, so the four rows are identical.
        var texture = new Texture(width, 4, name: $"PlanetRings{style.Seed}");
        var noise = new Noise3D(style.Seed + 31);
        for (var x = 0; x < width; x++)
        {
            // Dividing by width - 1 puts the first texel at exactly 0 and the last at 1, where the
            // edge fade reaches zero alpha. Width must be at least 2.
            var u = x / (float)(width - 1);
            var bands = noise.Fractal(new Vector3(u * 24f, 0.5f, 0.5f), 4) * 0.5f + 0.5f;
            // Where this slower noise passes 0.35, alpha drops to 15%, which leaves a thin gap and
            // not an empty one.
            var gap = noise.Sample(new Vector3(u * 7f, 3.3f, 1.1f)) > 0.35f ? 0.15f : 1f;
            // The second call has its edges reversed and so falls: it is 1 up to u = 0.85, 0.5 at
            // 0.925 and 0 at the outer edge.
            var edges = SmoothStep(0f, 0.08f, u) * SmoothStep(1f, 0.85f, u);
            var shade = 0.75f + 0.35f * bands;
            var color = new Color(style.RingColor.R * shade, style.RingColor.G * shade, style.RingColor.B * shade, style.RingColor.A * (0.35f + 0.65f * bands) * gap * edges);
            for (var y = 0; y < 4; y++)
            {
                texture.SetPixel(x, y, color);
            }
        }

        return texture;
    }

    private static Texture GlowTexture(PlanetStyle style, float[] glow, int width, int height)
    {
        var texture = new Texture(width, height, name: $"PlanetGlow{style.Seed}");
        var tint = style.GlowColor;
        for (var i = 0; i < glow.Length; i++)
        {
            // Added to what is behind, so black is no light and the colour carries the strength.
            var strength = Math.Clamp(glow[i], 0f, 1f) * tint.A;
            // Undoes the y * width + x layout of the buffer: at width 512, index 1000 is column
            // 488 of row 1.
            texture.SetPixel(i % width, i / width, new Color(tint.R * strength, tint.G * strength, tint.B * strength));
        }

        return texture;
    }

    /// <summary>Where the planet is not formed yet: dark crust broken by glowing lava, with a rim fading into the finished surface.</summary>
    private static Color Unformed(PlanetStyle style, Noise3D forming, Vector3 direction, Color finished, ref float light)
    {
        var field = forming.Fractal(direction * 2.4f, 4) * 0.5f + 0.5f;
        // Compares Formation with a local noise value, so the finished area spreads in patches as
        // Formation grows. At 0.5, places with field below about 0.46 are finished and those above
        // about 0.54 are still raw.
        var formed = SmoothStep(field - 0.04f, field + 0.04f, style.Formation);
        if (formed >= 1f)
        {
            return finished;
        }

        // The absolute value of noise is zero along the lines where its sign changes, which gives
        // thin, branching cracks.
        var cracks = MathF.Abs(forming.Fractal(direction * 7f + new Vector3(3.1f), 4));
        var lava = SmoothStep(0.09f, 0.0f, cracks);
        var crust = new Color(0.16f, 0.11f, 0.1f);
        var molten = Color.Lerp(crust, Lava(style.GlowColor, lava), lava);
        // Uses the same weight as the colour blend below, so the finished surface's own glow fades
        // out just where raw crust replaces it.
        light = light * formed + lava * (1f - formed);
        return Color.Lerp(molten, finished, formed) with { A = 1f };
    }

    private static Color TerrestrialColor(PlanetStyle style, Vector3 direction, float h, float seaLevel, float low, float high, float grain)
    {
        var latitude = MathF.Abs(direction.Y);
        // Latitude here is the height on the unit sphere, 0 to 1. IceCaps 0.12 starts the ice at
        // 0.76, and grain of up to about 0.5 either way moves that by 0.06 for a ragged edge.
        var iceLine = 1f - style.IceCaps * 2f + grain * 0.12f;
        Color color;
        if (h < seaLevel)
        {
            var depth = (seaLevel - h) / (seaLevel - low + 1e-6f);
            // The square root darkens water quickly off the coast: a quarter of the way down is
            // already half DeepColor.
            color = Color.Lerp(style.ShallowColor, style.DeepColor, MathF.Sqrt(Math.Clamp(depth, 0f, 1f)));
        }
        else
        {
            var elevation = Math.Clamp((h - seaLevel) / (high - seaLevel + 1e-6f), 0f, 1f);
            color = Color.Lerp(style.LowlandColor, style.HighlandColor, MathF.Pow(elevation, 0.7f));
            color = Color.Lerp(color, Shade(color, 0.75f), Math.Clamp(grain + 0.3f, 0f, 1f));
            // The lowest tenth of the land fades in from a beach tone, mixed from ShallowColor and
            // a fixed tan.
            color = Color.Lerp(Color.Lerp(style.ShallowColor, new Color(0.72f, 0.68f, 0.50f), 0.6f), color, SmoothStep(0f, 0.1f, elevation));
        }

        // Ice goes on last, so it covers sea and land alike.
        return IceCaps(style, latitude, iceLine, color) with { A = 1f };
    }

    private static Color GasColor(PlanetStyle style, Vector3 direction, float h, float grain, (Vector3 Centre, float Radius)[] storms)
    {
        // The sine over y alone would give straight bands; adding the height to its phase makes
        // them waver.
        var band = MathF.Sin(direction.Y * 9f + h * 4f) * 0.5f + 0.5f;
        var fine = MathF.Sin(direction.Y * 31f + h * 9f) * 0.5f + 0.5f;
        var color = Color.Lerp(style.LowlandColor, style.HighlandColor, band);
        color = Color.Lerp(color, style.ShallowColor, fine * 0.35f);
        foreach (var (centre, radius) in storms)
        {
            // Ovals wider than tall, as storms stretch along their band; rings of cloud wind into a pale eye.
            var offset = direction - centre;
            // Dividing the horizontal part by 1.8 lets a storm reach 1.8 radii sideways but one
            // radius up and down.
            var stretched = new Vector2(new Vector2(offset.X, offset.Z).Length() / 1.8f, offset.Y);
            var distance = stretched.Length() / radius;
            if (distance < 1f)
            {
                // Subtracting twice the angle winds two arms around the centre. The jump of a full
                // turn in Atan2 becomes two whole periods of the sine, so no seam shows.
                var swirl = MathF.Sin(distance * 14f - MathF.Atan2(offset.Y, offset.X + offset.Z) * 2f) * 0.5f + 0.5f;
                var storm = Color.Lerp(Shade(style.ShallowColor, 0.65f), Lift(style.HighlandColor, 0.5f), swirl * 0.7f + (1f - distance) * 0.3f);
                // Solid storm inside 0.65 of the radius, fading to nothing at its edge. Where
                // storms overlap, the later one paints over the earlier.
                color = Color.Lerp(color, storm, SmoothStep(1f, 0.65f, distance));
            }
        }

        return Shade(color, 0.9f + grain * 0.2f) with { A = 1f };
    }

    private static Color BarrenColor(PlanetStyle style, float elevation, float grain)
    {
        var color = Color.Lerp(style.LowlandColor, style.HighlandColor, elevation);
        return Shade(color, 0.9f + grain * 0.25f) with { A = 1f };
    }

    private static Color FrozenColor(PlanetStyle style, Vector3 direction, float elevation, float grain, Noise3D features)
    {
        var color = Color.Lerp(style.LowlandColor, style.HighlandColor, MathF.Pow(elevation, 0.8f));
        var crack = MathF.Abs(features.Fractal(direction * 4.5f, 3));
        // Crack values under 0.012 are pure DeepColor, and those past 0.04 leave the ice sheet
        // untouched.
        color = Color.Lerp(style.DeepColor, color, SmoothStep(0.012f, 0.04f, crack));
        // Runs after the cracks, so the polar caps hide them.
        color = IceCaps(style, MathF.Abs(direction.Y), 1f - style.IceCaps * 2f + grain * 0.1f, color);
        return Shade(color, 0.94f + grain * 0.12f) with { A = 1f };
    }

    private static Color MoltenColor(PlanetStyle style, Vector3 direction, float elevation, float grain, Noise3D features, out float light)
    {
        var crust = Shade(Color.Lerp(style.LowlandColor, style.HighlandColor, elevation), 0.85f + grain * 0.3f);
        var river = MathF.Abs(features.Fractal(direction * 2.6f + new Vector3(grain * 0.4f), 4));
        // Lava comes from two sources, noise rivers and the lowest ground: elevation below 0.08 is
        // fully molten, above 0.16 not at all. Taking the larger keeps the result within 0 to 1.
        var lava = Math.Max(SmoothStep(0.06f, 0.015f, river), SmoothStep(0.16f, 0.08f, elevation));
        light = lava;
        return Color.Lerp(crust, Lava(style.GlowColor, lava), lava) with { A = 1f };
    }

    private static Color CrystalColor(PlanetStyle style, Vector3 direction, float h, float grain, Noise3D features, out float light)
    {
        var dunes = MathF.Sin(direction.X * 23f + direction.Z * 11f + h * 9f) * 0.5f + 0.5f;
        var sand = Shade(Color.Lerp(style.LowlandColor, style.HighlandColor, dunes * 0.6f + 0.2f), 0.92f + grain * 0.2f);
        var cluster = features.Fractal(direction * 6f, 2);
        // Set before the early return, since an out parameter needs a value on each path.
        light = 0f;
        // The same 0.28 starts the sand-to-crystal blend at the end, so returning here leaves no
        // visible step.
        if (cluster < 0.28f)
        {
            return sand with { A = 1f };
        }

        // Facets: a second field picks one of the two crystal colours, its steps make flat faces.
        var facet = MathF.Floor(features.Sample(direction * 26f) * 3f) / 3f;
        // A field value of 0.5 steps down to 1/3 and takes ShallowColor; -0.2 steps down to -1/3
        // and takes DeepColor.
        var crystal = facet > 0f ? style.ShallowColor : style.DeepColor;
        crystal = Lift(crystal, 0.25f + 0.25f * facet);
        // Light starts at 0.36, further into the cluster than the colour does at 0.28, so crystal
        // borders stay unlit.
        light = SmoothStep(0.36f, 0.5f, cluster) * 0.55f;
        return Color.Lerp(sand, crystal, SmoothStep(0.28f, 0.33f, cluster)) with { A = 1f };
    }

    private static Color FracturedColor(PlanetStyle style, Vector3 direction, float elevation, float grain, Noise3D features, out float light)
    {
        // Rounds the noise down to quarters, giving plates of flat tone with sharp borders.
        var plate = MathF.Floor((features.Sample(direction * 1.7f + new Vector3(5.3f)) * 0.5f + 0.5f) * 4f) / 4f;
        var color = Shade(Color.Lerp(style.LowlandColor, style.HighlandColor, elevation * 0.6f + plate * 0.4f), 0.9f + grain * 0.25f);
        // The minimum merges two crack networks. Multiplying the second by 1.4 makes it leave the
        // thresholds sooner, which narrows its rifts.
        var rift = Math.Min(MathF.Abs(features.Fractal(direction * 2.2f, 4)), MathF.Abs(features.Fractal(direction * 3.1f + new Vector3(9.1f), 3)) * 1.4f);
        var core = SmoothStep(0.018f, 0.004f, rift);
        // The dark edge is complete at 0.018, just where the glowing core begins, so lava sits
        // inside a dark border.
        var edge = SmoothStep(0.04f, 0.018f, rift);
        color = Color.Lerp(color, style.DeepColor, edge);
        // Old machinery: sparse lights near the rifts.
        var lamp = rift < 0.09f && features.Sample(direction * 60f) > 0.62f ? 0.7f : 0f;
        // Lamps add light but not colour; the blend below uses core alone.
        light = Math.Max(core, lamp);
        return Color.Lerp(color, Lava(style.GlowColor, core), core) with { A = 1f };
    }

    private static Color IceCaps(PlanetStyle style, float latitude, float iceLine, Color color) =>
        latitude > iceLine ? Color.Lerp(color, style.IceColor, SmoothStep(iceLine, iceLine + 0.04f, latitude)) : color;

    /// <summary>Bowls darker than the ground with a raised, lighter rim.</summary>
    private static Color Craters(Color color, Vector3 direction, (Vector3 Centre, float Radius)[] craters)
    {
        foreach (var (centre, radius) in craters)
        {
            // A straight-line distance between points on the unit sphere, so radii are shares of
            // the planet's radius.
            var distance = Vector3.Distance(direction, centre) / radius;
            if (distance < 1.2f)
            {
                // The bowl brightens from 0.74 at its centre to about 0.84 at its wall, then comes
                // the 1.18 rim and a faint 1.06 apron out to 1.2 radii. Overlapping craters
                // multiply their factors.
                var factor = distance < 0.82f ? 0.74f + 0.12f * distance : distance < 1.02f ? 1.18f : 1.06f;
                color = Shade(color, factor);
            }
        }

        return color;
    }

    /// <summary>
    /// Squaring keeps cooler lava near the glow colour: heat 0.5 moves it 12.5% toward pale yellow,
    /// heat 1 moves it 50%.
    /// </summary>
    private static Color Lava(Color glow, float heat) => Color.Lerp(glow, new Color(1f, 0.92f, 0.55f), heat * heat * 0.5f);

    /// <summary>Seeded spots on the sphere (craters, storms) with radii in [min, max], within <paramref name="band"/> of the equator.</summary>
    private static (Vector3, float)[] Spots(int seed, int count, float min, float max, float band)
    {
        var random = new SeededRandom(seed);
        var spots = new (Vector3, float)[Math.Max(0, count)];
        for (var i = 0; i < spots.Length; i++)
        {
            var direction = random.OnUnitSphere();
            // Flattening y and normalising again draws spots toward the equator without a hard
            // cut-off: with band 0.6, a y of 0.8 becomes about 0.62. A band of 1 changes nothing.
            direction = Vector3.Normalize(direction with { Y = direction.Y * band });
            // Many small, few large, as on real surfaces.
            var t = random.NextFloat();
            // Squaring t favours small radii: for craters from 0.03 to 0.16, a middling t of 0.5
            // gives 0.0625.
            spots[i] = (direction, min + (max - min) * t * t);
        }

        return spots;
    }

    private static float Quantile(float[] values, float share)
    {
        if (share <= 0f)
        {
            // No height lies below this value, so nothing counts as under water.
            return float.MinValue;
        }

        // Sorting each seventh value is cheaper than sorting them all, and working on a copy keeps
        // the height field in texel order. The count rounds up: 15 values give indices 0, 7 and
        // 14.
        var sample = new float[(values.Length + 6) / 7];
        for (var i = 0; i < sample.Length; i++)
        {
            sample[i] = values[i * 7];
        }

        Array.Sort(sample);
        // The clamp keeps a share of 1 on the last sample instead of one past it.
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

    /// <summary>
    /// Factors above 1 brighten, so each channel is capped at 1; alpha passes through unchanged.
    /// </summary>
    private static Color Shade(Color color, float factor) => new(Math.Min(1f, color.R * factor), Math.Min(1f, color.G * factor), Math.Min(1f, color.B * factor), color.A);

    private static Color Lift(Color color, float t) => Color.Lerp(color, Color.White, t) with { A = color.A };

    /// <summary>
    /// Eases from 0 at edge0 to 1 at edge1. Edges may be given in falling order, which several
    /// callers use to get 1 at the low end, but they must differ or the division has a zero
    /// divisor.
    /// </summary>
    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
