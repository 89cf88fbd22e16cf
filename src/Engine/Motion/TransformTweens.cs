using System.Numerics;
using Engine.Scene;

namespace Engine.Motion;

/// <summary>Tweens on a transform: start with the target, the end value and the duration.</summary>
public static class TransformTweens
{
    public static PropertyTween<Transform, Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(transform, TransformProperties.Position, position, duration);

    public static PropertyTween<Transform, Vector3> LocalMoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(transform, TransformProperties.LocalPosition, position, duration);

    public static PropertyTween<Transform, float> LocalMoveYTo(this Transform transform, float y, float duration) =>
        Tweens.To(transform, TransformProperties.LocalPositionY, y, duration);

    public static PropertyTween<Transform, Vector3> ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tweens.To(transform, TransformProperties.LocalScale, scale, duration);

    /// <summary>Turns to the Euler angles (degrees, order z, x, y) the shortest way round.</summary>
    public static PropertyTween<Transform, Quaternion> LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(transform, TransformProperties.LocalRotation, EulerAngles.ToQuaternion(eulerDegrees), duration);

    /// <summary>Blends the Euler angles per axis, so a change of 720 turns twice.</summary>
    public static PropertyTween<Transform, Vector3> LocalEulerTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(transform, TransformProperties.LocalEulerAngles, eulerDegrees, duration);

    /// <summary>Moves the local position by <paramref name="by"/>, adding up with other moves running at the same time.</summary>
    public static BlendableMoveTween BlendableLocalMoveBy(this Transform transform, Vector3 by, float duration) =>
        Tweens.Runner.Start<BlendableMoveTween>(transform, duration).Bind(transform, by);

    /// <summary>Follows a Catmull-Rom path from the current local position through <paramref name="waypoints"/>.</summary>
    public static PathTween LocalPathTo(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10) =>
        Tweens.Runner.Start<PathTween>(transform, duration).Bind(transform, waypoints, local: true, resolution);

    public static PathTween PathTo(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10) =>
        Tweens.Runner.Start<PathTween>(transform, duration).Bind(transform, waypoints, local: false, resolution);
}
