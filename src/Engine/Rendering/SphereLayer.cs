using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A translucent lit layer around a lit sphere (clouds over a surface), drawn in the sphere's own pass. In its own
/// space the layer is a unit sphere; whatever draws the layer's shell adds only the rim that stands beyond the sphere.
/// </summary>
public sealed class SphereLayer
{
    public Texture? Texture { get; set; }

    /// <summary>The layer's space from the sphere's: a point in the sphere's object space times this is in the layer's.</summary>
    public Matrix4x4 FromSphere { get; set; } = Matrix4x4.Identity;
}
