/*
 * Turns a description key and a PlanetDesign into a complete PlanetStyle. Style finds the look by
 * key; the look's method seeds a generator from the design, lets Common fill the shared values and
 * overrides the rest in a with expression. The main hues come from the design's Hue, while finer
 * differences are draws from that one generator, which is also handed to Common and Moons. The
 * order of draws is therefore part of the result: adding, removing or moving one changes the later
 * values of existing planets. Nothing is kept between calls, so the same key and design give the
 * same style.
 */
using Engine.Randomness;
using Engine.Rendering;
using Engine.World.Procedural;

namespace VS2.Views.World;

/// <summary>
/// The look each planet description promises (cratered, frozen, volcanic, stormy, shallow seas, crystal desert,
/// dark jungle, shattered), as a style made from a planet's design. The world's model and the planet's icon are both
/// drawn from that style.
/// </summary>
public static class PlanetLooks
{
    /// <summary>
    /// Keys match by exact, case-sensitive text, and a new look needs an entry here before Style
    /// can make it.
    /// </summary>
    private static readonly Dictionary<string, Func<PlanetDesign, PlanetStyle>> ByDescription = new(StringComparer.Ordinal)
    {
        ["planet_desc_type_1"] = Cratered,
        ["planet_desc_type_2"] = Frozen,
        ["planet_desc_type_3"] = Volcanic,
        ["planet_desc_type_4"] = Stormy,
        ["planet_desc_type_5"] = ShallowSeas,
        ["planet_desc_type_6"] = CrystalDesert,
        ["planet_desc_type_7"] = DarkJungle,
        ["planet_desc_type_8"] = Shattered,
    };

    public static IReadOnlyCollection<string> Descriptions => ByDescription.Keys;

    /// <summary>
    /// Lets a caller check beforehand whether Style would find a look or throw; a null key throws
    /// in both.
    /// </summary>
    public static bool Has(string descKey) => ByDescription.ContainsKey(descKey);

    /// <summary>The style of the planet whose description is <paramref name="descKey"/>.</summary>
    public static PlanetStyle Style(string descKey, PlanetDesign design) =>
        ByDescription.TryGetValue(descKey, out var look)
            ? look(design)
            : throw new ArgumentException($"No planet look matches the description '{descKey}'", nameof(descKey));

    /// <summary>
    /// Varies brightness apart from hue, since the hue range is narrow. The light factor steps
    /// through 0.75, 1.125, 0.875, 1.25 and 1 for ordinals 0 to 4, then repeats; at its top the
    /// highland value is 0.68 * 1.25 = 0.85, still below 1.
    /// </summary>
    private static PlanetStyle Cratered(PlanetDesign d)
    {
        var hue = 0.0f + 0.16f * d.Hue;
        // Every fourth one is grey rock, so the browns do not run together.
        var saturation = d.Ordinal % 4 == 3 ? 0.12f : 0.42f + 0.15f * d.Hue;
        // Pale dust to dark rock, so worlds of neighbouring hues still part.
        var light = 0.75f + 0.5f * (d.Ordinal * 3 % 5 / 4f);
        // Common draws from this first, then the initializers below in written order. Moons comes
        // last because its number of draws depends on the moon count, which would otherwise shift
        // the other values.
        var random = Random(d);
        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Barren,
            LowlandColor = Color.FromHsv(hue, saturation, 0.36f * light),
            HighlandColor = Color.FromHsv(hue + 0.02f, saturation * 0.7f, 0.68f * light),
            CraterCount = 24 + random.NextInt(0, 36),
            CraterSize = 0.12f + 0.12f * random.NextFloat(),
            CloudCover = 0f,
            AtmosphereColor = Color.FromHsv(hue, 0.35f, 1f, 0.25f),
            RingColor = Color.FromHsv(hue, 0.2f, 0.8f, 0.75f),
            Moons = Moons(d, random, Color.FromHsv(hue + 0.5f, 0.08f, 0.7f)),
        };
    }

    private static PlanetStyle Frozen(PlanetDesign d)
    {
        // Sea green (0.45) to violet (0.78). Highland and deep ice stay within 0.04 of it, so one
        // planet keeps to one family of colour.
        var hue = 0.45f + 0.33f * d.Hue;
        var random = Random(d);
        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Frozen,
            LowlandColor = Color.FromHsv(hue, 0.38f, 0.66f),
            HighlandColor = Color.FromHsv(hue + 0.02f, 0.1f, 0.96f),
            DeepColor = Color.FromHsv(hue + 0.04f, 0.65f, 0.34f),
            IceColor = new Color(0.96f, 0.98f, 1f),
            IceCaps = 0.08f + 0.06f * random.NextFloat(),
            CraterCount = random.NextInt(0, 12),
            CraterSize = 0.1f,
            CloudCover = 0.12f + 0.12f * random.NextFloat(),
            AtmosphereColor = Color.FromHsv(hue, 0.3f, 1f, 0.45f),
            RingColor = Color.FromHsv(hue, 0.15f, 0.95f, 0.7f),
            Moons = Moons(d, random, Color.FromHsv(hue, 0.12f, 0.85f)),
        };
    }

    private static PlanetStyle Volcanic(PlanetDesign d)
    {
        // Crosses 1 on purpose, from crimson through red into orange (0.93 to 1.09), and so counts
        // on Color.FromHsv wrapping the hue.
        var crust = 0.93f + 0.16f * d.Hue;
        // Shifted half the range from the crust, so the two do not rise together: a Hue of 0.45
        // gives crust 1.002 and lava 0.13 * 0.95 = 0.1235.
        var lava = 0.0f + 0.13f * ((d.Hue + 0.5f) % 1f);
        var random = Random(d);
        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Molten,
            LowlandColor = Color.FromHsv(crust, 0.45f, 0.15f),
            HighlandColor = Color.FromHsv(crust, 0.3f, 0.36f),
            GlowColor = Color.FromHsv(lava, 0.9f, 1f),
            CraterCount = random.NextInt(0, 8),
            CloudCover = 0.1f,
            CloudColor = new Color(0.3f, 0.26f, 0.25f, 0.7f),
            AtmosphereColor = Color.FromHsv(lava, 0.8f, 1f, 0.5f),
            RingColor = Color.FromHsv(crust, 0.3f, 0.55f, 0.75f),
            Moons = Moons(d, random, Color.FromHsv(crust, 0.2f, 0.45f)),
        };
    }

    /// <summary>
    /// The one look that overrides Common's HasRings. Four of the ten layouts have rings, so
    /// inverting the flag gives them to six; moon counts still follow the layout unchanged.
    /// </summary>
    private static PlanetStyle Stormy(PlanetDesign d)
    {
        var hue = 0.4f + 0.45f * d.Hue;
        var random = Random(d);
        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Gas,
            LowlandColor = Color.FromHsv(hue, 0.5f, 0.56f),
            HighlandColor = Color.FromHsv(hue + 0.06f, 0.22f, 0.93f),
            ShallowColor = Color.FromHsv(hue - 0.1f, 0.45f, 0.78f),
            StormCount = 2 + random.NextInt(0, 3),
            CloudCover = 0f,
            AtmosphereColor = Color.FromHsv(hue, 0.5f, 1f, 0.5f),
            // Giants wear rings more often than not.
            HasRings = !d.Rings,
            RingColor = Color.FromHsv(hue + 0.5f, 0.2f, 0.9f, 0.8f),
            Moons = Moons(d, random, Color.FromHsv(hue + 0.45f, 0.15f, 0.75f)),
        };
    }

    private static PlanetStyle ShallowSeas(PlanetDesign d)
    {
        var sea = 0.42f + 0.14f * d.Hue;
        // The 0.3 shift moves land through its range out of step with the sea: at a Hue of 0.8 the
        // sea is near its top while the land is back at 0.07 + 0.17 * 0.1 = 0.087.
        var land = 0.07f + 0.17f * ((d.Hue + 0.3f) % 1f);
        var random = Random(d);
        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Terrestrial,
            OceanLevel = 0.55f + 0.12f * random.NextFloat(),
            ShallowColor = Color.FromHsv(sea, 0.55f, 0.78f),
            DeepColor = Color.FromHsv(sea + 0.05f, 0.75f, 0.48f),
            LowlandColor = Color.FromHsv(land, 0.5f, 0.46f),
            HighlandColor = Color.FromHsv(land + 0.08f, 0.45f, 0.58f),
            IceCaps = 0.03f + 0.04f * random.NextFloat(),
            CloudCover = 0.2f + 0.15f * random.NextFloat(),
            AtmosphereColor = Color.FromHsv(sea + 0.05f, 0.45f, 1f, 0.55f),
            RingColor = Color.FromHsv(land, 0.25f, 0.85f, 0.75f),
            Moons = Moons(d, random, Color.FromHsv(land, 0.1f, 0.72f)),
        };
    }

    private static PlanetStyle CrystalDesert(PlanetDesign d)
    {
        var sand = 0.97f + 0.17f * d.Hue;
        // Cool hues from 0.48 to 0.88, well away from the warm sand. Glow, atmosphere and rings
        // take this hue too, while the moons take the sand's.
        var crystal = 0.48f + 0.4f * ((d.Hue + 0.37f) % 1f);
        var random = Random(d);
        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Crystalline,
            LowlandColor = Color.FromHsv(sand, 0.45f, 0.74f),
            HighlandColor = Color.FromHsv(sand + 0.02f, 0.28f, 0.93f),
            ShallowColor = Color.FromHsv(crystal, 0.55f, 0.95f),
            DeepColor = Color.FromHsv(crystal + 0.08f, 0.65f, 0.7f),
            GlowColor = Color.FromHsv(crystal, 0.4f, 1f, 0.7f),
            CloudCover = 0f,
            AtmosphereColor = Color.FromHsv(crystal, 0.35f, 1f, 0.4f),
            RingColor = Color.FromHsv(crystal, 0.3f, 0.95f, 0.7f),
            Moons = Moons(d, random, Color.FromHsv(sand, 0.2f, 0.8f)),
        };
    }

    /// <summary>
    /// Shares the Terrestrial kind with ShallowSeas; the low ocean level (0.15 to 0.25 against 0.55
    /// to 0.67) and darker colours set it apart. The water is tinted from the sky hue, not the leaf
    /// hue.
    /// </summary>
    private static PlanetStyle DarkJungle(PlanetDesign d)
    {
        var leaf = 0.26f + 0.17f * d.Hue;
        var sky = 0.72f + 0.14f * ((d.Hue + 0.5f) % 1f);
        var random = Random(d);
        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Terrestrial,
            OceanLevel = 0.15f + 0.1f * random.NextFloat(),
            LowlandColor = Color.FromHsv(leaf, 0.7f, 0.24f),
            HighlandColor = Color.FromHsv(leaf + 0.05f, 0.55f, 0.38f),
            ShallowColor = Color.FromHsv(sky - 0.1f, 0.45f, 0.45f),
            DeepColor = Color.FromHsv(sky - 0.08f, 0.7f, 0.24f),
            IceCaps = 0f,
            CloudCover = 0.25f + 0.1f * random.NextFloat(),
            CloudColor = Color.FromHsv(sky, 0.3f, 1f, 0.8f),
            AtmosphereColor = Color.FromHsv(sky, 0.7f, 1f, 0.75f),
            RingColor = Color.FromHsv(sky, 0.3f, 0.9f, 0.75f),
            Moons = Moons(d, random, Color.FromHsv(sky, 0.15f, 0.7f)),
        };
    }

    /// <summary>
    /// Builds its own shards in place of Moons. They draw before Common does, three values each, so
    /// changing the shard count or a shard's draws also changes the planet's tilt, lean, spin and
    /// ring width.
    /// </summary>
    private static PlanetStyle Shattered(PlanetDesign d)
    {
        // Uses the whole hue circle, which the low saturation of the plates keeps muted; the rift
        // glow carries the strong colour.
        var plate = d.Hue;
        var rift = 0.5f + 0.45f * ((d.Hue + 0.5f) % 1f);
        var random = Random(d);
        // Torn-off shards circle close in; more of them than any moon count elsewhere.
        var shards = new MoonStyle[2 + d.MoonCount];
        for (var i = 0; i < shards.Length; i++)
        {
            // With moon counts of 0 to 3 there are two to five shards. Start phases are spread
            // over 150, and even with five the step of 30 exceeds the random 20, so they keep
            // their order. Outer shards move slower.
            shards[i] = new MoonStyle
            {
                Seed = d.Seed * 13 + i,
                Color = Color.FromHsv(plate, 0.12f, 0.5f + 0.1f * i),
                Size = 0.07f + 0.035f * random.NextFloat(),
                Distance = 1.3f + 0.12f * i,
                Inclination = -20f + 40f * random.NextFloat(),
                Phase = 200f + 150f * i / shards.Length + 20f * random.NextFloat(),
                Speed = 14f - i,
            };
        }

        return Common(d, random) with
        {
            Kind = PlanetSurfaceKind.Fractured,
            LowlandColor = Color.FromHsv(plate, 0.32f, 0.36f),
            HighlandColor = Color.FromHsv(plate, 0.2f, 0.64f),
            DeepColor = Color.FromHsv(plate, 0.2f, 0.1f),
            GlowColor = Color.FromHsv(rift, 0.8f, 1f),
            CraterCount = random.NextInt(4, 14),
            CloudCover = 0f,
            AtmosphereColor = Color.FromHsv(rift, 0.4f, 0.9f, 0.3f),
            RingColor = Color.FromHsv(plate, 0.1f, 0.7f, 0.7f),
            Moons = shards,
        };
    }

    /// <summary>What every look shares: seed, lean of the axis, spin and whether rings are worn.</summary>
    private static PlanetStyle Common(PlanetDesign d, SeededRandom random) => new()
    {
        Seed = d.Seed,
        AxialTilt = -24f + 48f * random.NextFloat(),
        PoleLean = 16f + 10f * random.NextFloat(),
        SpinSpeed = 5f + 5f * random.NextFloat(),
        HasRings = d.Rings,
        RingInner = 1.3f,
        RingOuter = 1.62f + 0.08f * random.NextFloat(),
    };

    /// <summary>
    /// The design's moons, the first the largest, on steep orbits that keep them inside a tall view; each starts
    /// where the view sees it, beside the planet rather than behind it.
    /// </summary>
    private static MoonStyle[] Moons(PlanetDesign d, SeededRandom random, Color tint)
    {
        // A count of zero gives an empty array and makes no draws.
        var moons = new MoonStyle[d.MoonCount];
        for (var i = 0; i < moons.Length; i++)
        {
            // Distances step by 0.15 with at most 0.08 of jitter, so orbits keep their order: 1.45
            // to 1.53, then 1.60 to 1.68. Inclination alternates in sign, tilting neighbours
            // opposite ways. Speed falls by 2.5 a moon and would reach zero at a fifth; the
            // layouts stop at three.
            moons[i] = new MoonStyle
            {
                Seed = d.Seed * 7 + i,
                Color = Color.Lerp(tint, Color.FromHsv(random.NextFloat(), 0.35f, 0.8f), 0.4f),
                Size = (i == 0 ? 0.24f : 0.15f) + 0.05f * random.NextFloat(),
                Distance = 1.45f + 0.15f * i + 0.08f * random.NextFloat(),
                Inclination = (i % 2 == 0 ? 1f : -1f) * (40f + 25f * random.NextFloat()),
                Phase = StartPhases[i % StartPhases.Length] + 20f * (random.NextFloat() - 0.5f),
                Speed = 10f - 2.5f * i,
            };
        }

        return moons;
    }

    // In front on the right, in front on the left, then behind and above on the right, clear of the planet.
    private static readonly float[] StartPhases = [320f, 205f, 60f];

    /// <summary>
    /// A fresh generator per call makes a style repeatable. Only the seed enters, not the ordinal:
    /// seed 3 gives 12308 in whichever look asks.
    /// </summary>
    private static SeededRandom Random(PlanetDesign d) => new(d.Seed * 4099 + 11);
}
