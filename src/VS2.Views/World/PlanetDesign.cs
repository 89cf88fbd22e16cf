namespace VS2.Views.World;

/// <summary>
/// What makes one planet its own among those of its look: its place among them, which picks a hue from the look's
/// range and a layout of rings and moons, and a seed for everything noise draws (terrain, craters, storms).
/// </summary>
public readonly record struct PlanetDesign(int Seed, int Ordinal)
{
    // Rings and moon counts by ordinal; where a layout comes back, the hue lands far from its first use.
    private static readonly (bool Rings, int Moons)[] Layouts =
    [
        (false, 0), (false, 1), (true, 0), (false, 2), (true, 1), (false, 3), (true, 2), (false, 1), (true, 0), (false, 2),
    ];

    /// <summary>A share of the look's hue range; successive ordinals land far apart (golden-ratio steps).</summary>
    public float Hue => Ordinal * 0.618034f % 1f;

    public bool Rings => Layouts[Ordinal % Layouts.Length].Rings;

    public int MoonCount => Layouts[Ordinal % Layouts.Length].Moons;
}
