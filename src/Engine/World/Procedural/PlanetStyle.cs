using Engine.Randomness;
using Engine.Rendering;

namespace Engine.World.Procedural;

/// <summary>What a generated planet looks like; everything follows from these values and the seed.</summary>
public sealed record PlanetStyle
{
    public int Seed { get; init; } = 1;

    public PlanetSurfaceKind Kind { get; init; } = PlanetSurfaceKind.Terrestrial;

    public Color DeepColor { get; init; } = new(0.02f, 0.09f, 0.28f);

    public Color ShallowColor { get; init; } = new(0.07f, 0.35f, 0.55f);

    public Color LowlandColor { get; init; } = new(0.18f, 0.45f, 0.17f);

    public Color HighlandColor { get; init; } = new(0.55f, 0.45f, 0.30f);

    public Color IceColor { get; init; } = new(0.93f, 0.96f, 1f);

    /// <summary>Share of the surface under water (terrestrial only).</summary>
    public float OceanLevel { get; init; } = 0.55f;

    /// <summary>Share of the latitude range from each pole covered by ice.</summary>
    public float IceCaps { get; init; } = 0.12f;

    /// <summary>0: clear sky; 1: overcast.</summary>
    public float CloudCover { get; init; } = 0.45f;

    public Color CloudColor { get; init; } = new(1f, 1f, 1f, 0.9f);

    public Color AtmosphereColor { get; init; } = new(0.35f, 0.65f, 1f, 0.55f);

    /// <summary>Light the surface gives off itself (lava, rifts, crystal glints, unformed crust); alpha is the strength.</summary>
    public Color GlowColor { get; init; } = new(1f, 0.45f, 0.08f);

    /// <summary>Impact craters on a solid surface, laid out by the seed.</summary>
    public int CraterCount { get; init; }

    /// <summary>The largest crater's radius, as a share of the planet's radius.</summary>
    public float CraterSize { get; init; } = 0.16f;

    /// <summary>Oval storms stirring a gas surface.</summary>
    public int StormCount { get; init; }

    public bool HasRings { get; init; }

    /// <summary>Ring edges in planet radii.</summary>
    public float RingInner { get; init; } = 1.35f;

    public float RingOuter { get; init; } = 2.3f;

    public Color RingColor { get; init; } = new(0.85f, 0.75f, 0.6f, 0.8f);

    /// <summary>Degrees the rings (and the spin axis) lean.</summary>
    public float AxialTilt { get; init; } = 18f;

    /// <summary>Degrees the north pole leans toward the viewer, which opens the rings and orbits into ellipses.</summary>
    public float PoleLean { get; init; }

    public IReadOnlyList<MoonStyle> Moons { get; init; } = [];

    /// <summary>How far the planet has formed: 1 finished; below 1 patches of cooling rock and lava remain (0: all molten).</summary>
    public float Formation { get; init; } = 1f;

    /// <summary>Degrees a second about the spin axis.</summary>
    public float SpinSpeed { get; init; } = 6f;

    /// <summary>A varied but pleasant look chosen from the seed: kind, palette, water, clouds, rings and tilt.</summary>
    public static PlanetStyle FromSeed(int seed)
    {
        var random = new SeededRandom(seed * 7919 + 17);
        var kind = random.NextFloat() switch
        {
            < 0.55f => PlanetSurfaceKind.Terrestrial,
            < 0.8f => PlanetSurfaceKind.Gas,
            _ => PlanetSurfaceKind.Barren,
        };
        var hue = random.NextFloat();
        var land = Color.FromHsv(hue, 0.45f + 0.3f * random.NextFloat(), 0.45f + 0.2f * random.NextFloat());
        var high = Color.FromHsv(hue + 0.08f + 0.1f * random.NextFloat(), 0.35f, 0.7f + 0.2f * random.NextFloat());
        var sea = hue + 0.45f + 0.15f * random.NextFloat();
        return new PlanetStyle
        {
            Seed = seed,
            Kind = kind,
            LowlandColor = land,
            HighlandColor = high,
            DeepColor = Color.FromHsv(sea, 0.85f, 0.25f),
            ShallowColor = Color.FromHsv(sea, 0.6f, 0.55f),
            OceanLevel = 0.35f + 0.35f * random.NextFloat(),
            IceCaps = 0.04f + 0.14f * random.NextFloat(),
            CloudCover = kind == PlanetSurfaceKind.Terrestrial ? 0.25f + 0.45f * random.NextFloat() : kind == PlanetSurfaceKind.Gas ? 0f : 0.1f * random.NextFloat(),
            AtmosphereColor = Color.FromHsv(sea, 0.5f, 1f) with { A = kind == PlanetSurfaceKind.Barren ? 0.2f : 0.5f },
            CraterCount = kind == PlanetSurfaceKind.Barren ? 40 : 0,
            HasRings = random.NextFloat() < (kind == PlanetSurfaceKind.Gas ? 0.6f : 0.15f),
            RingColor = Color.FromHsv(hue + 0.05f, 0.25f, 0.85f) with { A = 0.8f },
            AxialTilt = -30f + 60f * random.NextFloat(),
            SpinSpeed = 4f + 8f * random.NextFloat(),
        };
    }
}
