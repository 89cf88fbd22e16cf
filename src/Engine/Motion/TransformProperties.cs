/*
 * Holds shared accessors that PropertyTween uses to read a start value once and to blend and write
 * at each step. The lambdas capture nothing, so one instance serves every transform.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Motion;

/// <summary>The transform properties that tweens and clips move.</summary>
public static class TransformProperties
{
    public static readonly TweenProperty<Transform, Vector3> Position =
        new(static t => t.Position, static (t, v) => t.Position = v, Blend.Vector3);

    public static readonly TweenProperty<Transform, Vector3> LocalPosition =
        new(static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, Blend.Vector3);

    /// <summary>
    /// Each write takes the current position and replaces only Y, so changes made to X and Z
    /// meanwhile survive: (1, 2, 3) with 5 written becomes (1, 5, 3).
    /// </summary>
    public static readonly TweenProperty<Transform, float> LocalPositionY =
        new(static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v }, Blend.Float);

    public static readonly TweenProperty<Transform, Vector3> LocalScale =
        new(static t => t.LocalScale, static (t, v) => t.LocalScale = v, Blend.Vector3);

    /// <summary>Rotation the shortest way round.</summary>
    public static readonly TweenProperty<Transform, Quaternion> LocalRotation =
        new(static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, Blend.Rotation);

    /// <summary>Euler angles blended per axis: 0 to 720 turns twice.</summary>
    public static readonly TweenProperty<Transform, Vector3> LocalEulerAngles =
        new(static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, Blend.Vector3);
}
