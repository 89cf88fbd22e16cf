using System.Numerics;
using Engine.Scene;

namespace Engine.World;

/// <summary>
/// A pose the main camera can take: its own rotation and field of view, at its own place or following a target
/// with an offset. The live one is the active virtual camera of highest priority (the latest enabled on a tie).
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    /// <summary>When set, the pose stands at the target's position plus <see cref="FollowOffset"/>.</summary>
    public Transform? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    public float FieldOfView { get; set; } = 60f;

    internal long EnabledStamp { get; private set; }

    public Vector3 PosePosition => Follow is { } target && !target.SceneObject.IsDestroyed ? target.Position + FollowOffset : Transform.Position;

    public Quaternion PoseRotation => Transform.Rotation;

    protected internal override void Awake() => SceneObject.Loop.Feature<VirtualCameras>().Register(this);

    protected internal override void OnEnable() => EnabledStamp = SceneObject.Loop.Feature<VirtualCameras>().NextStamp();
}
