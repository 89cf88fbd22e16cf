using System.Numerics;
using Engine.Scene;

namespace Engine.Motion;

/// <summary>Adds a displacement over time, so several of these (and direct moves) on one transform add up.</summary>
public sealed class BlendableMoveTween : Tween
{
    private Transform _transform = null!;
    private Vector3 _by;
    private float _applied;

    internal BlendableMoveTween Bind(Transform transform, Vector3 by)
    {
        _transform = transform;
        _by = by;
        return this;
    }

    protected override void Begin() => _applied = 0f;

    protected override void Apply(float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        _transform.LocalPosition += _by * (eased - _applied);
        _applied = eased;
    }

    protected override void Clear()
    {
        _transform = null!;
        _applied = 0f;
    }
}
