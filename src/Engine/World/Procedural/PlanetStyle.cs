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

    public bool HasRings { get; init; }

    public Color RingColor { get; init; } = new(0.85f, 0.75f, 0.6f, 0.8f);

    /// <summary>Degrees the rings (and the spin axis) lean.</summary>
    public float AxialTilt { get; init; } = 18f;

    /// <summary>Degrees a second about the spin axis.</summary>
    public float SpinSpeed { get; init; } = 6f;
}
