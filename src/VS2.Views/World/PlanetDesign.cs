namespace VS2.Views.World;

/// <summary>
/// What makes one planet its own among those of its look: its place among them, which picks a hue from the look's
/// range and a layout of rings and moons, and a seed for everything noise draws (terrain, craters, storms).
/// </summary>
public readonly record struct PlanetDesign(int Seed, int Ordinal)
{
    // Rings and moon counts by ordinal.
    private static readonly (bool Rings, int Moons)[] Layouts =
    [
        (false, 0), (false, 1), (true, 0), (false, 2), (true, 1), (false, 3), (true, 2), (false, 1), (true, 0), (false, 2),
    ];

    // Tenths of the hue range by ordinal: the ordinals that share a layout of rings and moons (1 and 7, 2 and 8,
    // 3 and 9) sit at least half the range apart.
    private static readonly int[] HueSteps = [4, 0, 1, 2, 9, 3, 5, 6, 7, 8];

    /// <summary>A share (0 to 1) of the look's hue range, its own among the look's planets.</summary>
    public float Hue => ((HueSteps[Ordinal % HueSteps.Length] + 0.5f) / HueSteps.Length + Ordinal / HueSteps.Length * 0.05f) % 1f;

    public bool Rings => Layouts[Ordinal % Layouts.Length].Rings;

    public int MoonCount => Layouts[Ordinal % Layouts.Length].Moons;
}
