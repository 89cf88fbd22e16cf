/*
 * Wraps a material's getters and setters in delegates for DelegateTween, which reads the start
 * value at its first step rather than at the call. Destruction checks recognise only scene
 * objects, components and transforms, so SetLink ties a tween to the life of such an owner.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Motion;

/// <summary>Tweens of a material's named values and colour; the material is the target to kill them by.</summary>
public static class MaterialTweens
{
    /// <summary>
    /// The lambdas capture the material and property name, so each call allocates them.
    /// </summary>
    public static DelegateTween<float> FloatTo(this Material material, string property, float to, float duration) =>
        Tweens.To(material, () => material.GetFloat(property), value => material.SetFloat(property, value), Blend.Float, to, duration);

    public static DelegateTween<Vector4> VectorTo(this Material material, string property, Vector4 to, float duration) =>
        Tweens.To(material, () => material.GetVector(property), value => material.SetVector(property, value), Blend.Vector4, to, duration);

    public static DelegateTween<Color> ColorTo(this Material material, Color to, float duration) =>
        Tweens.To(material, () => material.Color, value => material.Color = value, Blend.Color, to, duration);
}
