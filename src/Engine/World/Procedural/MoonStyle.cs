using Engine.Rendering;

namespace Engine.World.Procedural;

/// <summary>A small rocky moon on a circular orbit; sizes and distances are in planet radii.</summary>
public sealed record MoonStyle
{
    public int Seed { get; init; } = 1;

    public Color Color { get; init; } = new(0.62f, 0.6f, 0.58f);

    /// <summary>The moon's radius.</summary>
    public float Size { get; init; } = 0.18f;

    /// <summary>From the planet's centre to the moon's.</summary>
    public float Distance { get; init; } = 1.7f;

    /// <summary>
    /// Degrees the orbit leans out of the planet's ring plane about the axis toward the viewer: steep orbits run up
    /// and down across the view instead of out past its sides.
    /// </summary>
    public float Inclination { get; init; }

    /// <summary>Degrees along the orbit at time zero; 0 is the planet's right, 90 its far side.</summary>
    public float Phase { get; init; }

    /// <summary>Degrees a second along the orbit.</summary>
    public float Speed { get; init; } = 8f;

    /// <summary>The moon's own surface: cratered rock in its colour.</summary>
    public PlanetStyle Surface() => new()
    {
        Seed = Seed,
        Kind = PlanetSurfaceKind.Barren,
        LowlandColor = Shade(Color, 0.7f),
        HighlandColor = Shade(Color, 1.15f),
        CraterCount = 14,
        CraterSize = 0.32f,
        CloudCover = 0f,
        AtmosphereColor = Color.Clear,
    };

    private static Color Shade(Color c, float factor) => new(Math.Min(1f, c.R * factor), Math.Min(1f, c.G * factor), Math.Min(1f, c.B * factor));
}
