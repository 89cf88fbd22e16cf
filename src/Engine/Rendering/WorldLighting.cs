using System.Numerics;

namespace Engine.Rendering;

/// <summary>One sun and an ambient fill, for lit materials.</summary>
public readonly record struct WorldLighting(Vector3 SunDirection, Color SunColor, Color Ambient)
{
    public static readonly WorldLighting Default = new(Vector3.Normalize(new Vector3(-0.6f, 0.35f, 0.7f)), new Color(1f, 0.97f, 0.92f), new Color(0.08f, 0.09f, 0.14f));
}
