using System.Numerics;

namespace Engine.Rendering;

/// <summary>A texture, a colour, a shading and named float and vector values (such as a sky's "_Rotation").</summary>
public sealed class Material(string name)
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public Texture? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    public MaterialShading Shading { get; set; } = MaterialShading.Unlit;

    /// <summary>Drawn with alpha blending and without depth writes, after the opaque ones.</summary>
    public bool Transparent { get; set; }

    /// <summary>Light a lit surface gives off, added over its sunlit colour at the same place of its texture.</summary>
    public Texture? EmissionTexture { get; set; }

    /// <summary>A translucent layer a lit sphere wears, drawn with it in one pass.</summary>
    public SphereLayer? Layer { get; set; }

    /// <summary>Strength and colour of the lit shading's atmosphere rim (alpha is the strength).</summary>
    public Color RimColor { get; set; } = Color.Clear;

    public float GetFloat(string property) => _floats.TryGetValue(property, out var value) ? value : 0f;

    public void SetFloat(string property, float value) => _floats[property] = value;

    public bool HasFloat(string property) => _floats.ContainsKey(property);

    public Vector4 GetVector(string property) => _vectors.TryGetValue(property, out var value) ? value : Vector4.Zero;

    public void SetVector(string property, Vector4 value) => _vectors[property] = value;

    public bool HasVector(string property) => _vectors.ContainsKey(property);
}
