using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World matrices are cached and
/// recomputed only after a change here or above.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Bumped on every change of this transform or of its place in the hierarchy.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get
        {
            RefreshLocalPlacement();
            return _localPosition;
        }
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                OnLocalChanged();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                OnLocalChanged();
            }
        }
    }

    /// <summary>Euler angles in degrees, applied in the order z, x, y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Scene.EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = Scene.EulerAngles.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                OnLocalChanged();
            }
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshLocalPlacement();
            if (_worldDirty)
            {
                var parent = Parent;
                _localToWorld = parent is null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var rotation = _localRotation;
            for (var node = Parent; node is not null; node = node.Parent)
            {
                rotation = node._localRotation * rotation;
            }

            return rotation;
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Scene.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Scene.EulerAngles.ToQuaternion(value);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void SetWorldMatrix(Matrix4x4 world)
    {
        var parent = Parent;
        var local = parent is null ? world : world * parent.WorldToLocal;
        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
        {
            _localScale = scale;
            _localRotation = rotation;
            _localPosition = translation;
        }

        OnLocalChanged();
    }

    /// <summary>Called when the parent or the sibling order changed.</summary>
    internal void NotifyHierarchyChanged()
    {
        MarkWorldDirty();
        OnHierarchyChanged();
    }

    /// <summary>The local position as stored, without asking a derived transform to refresh it.</summary>
    protected Vector3 StoredLocalPosition => _localPosition;

    /// <summary>A hook for derived transforms (layout) that compute their local placement lazily, before it is read.</summary>
    protected virtual void RefreshLocalPlacement() { }

    /// <summary>A hook for derived transforms (layout) that depend on the parent.</summary>
    protected virtual void OnHierarchyChanged() { }

    /// <summary>Marks this transform and its descendants for recomputation.</summary>
    protected void MarkWorldDirty()
    {
        Version++;
        _worldDirty = true;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.OnParentChanged();
        }
    }

    /// <summary>Called when a parent's transform changed; derived transforms can refresh their own caches.</summary>
    protected virtual void OnParentChanged() => MarkWorldDirty();

    private void OnLocalChanged() => MarkWorldDirty();
}
