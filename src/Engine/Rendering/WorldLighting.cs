using System.Numerics;

namespace Engine.Rendering;

/// <summary>One sun (<see cref="SunDirection"/> points toward it) and an ambient fill, for lit materials.</summary>
public readonly record struct WorldLighting(Vector3 SunDirection, Color SunColor, Color Ambient)
{
    public static readonly WorldLighting Default = new(Vector3.Normalize(new Vector3(-0.8f, 0.4f, -0.45f)), new Color(1f, 0.97f, 0.92f), new Color(0.08f, 0.09f, 0.14f));
}
