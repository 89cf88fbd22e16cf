using System.Numerics;
using Engine.Scene;
using Engine.World;

namespace VS2.Views.World;

/// <summary>
/// Lets a transition's clip carry the planet on show: the clip writes a sideways offset and a scale, which land on
/// the world's planet parent above the transition. The parent is put back where it was when the transition goes.
/// </summary>
public sealed class PlanetParentSlide : Component
{
    private const float PlanetReach = 3f;
    private const float OutOfSight = 7f;

    private Transform? _target;
    private float _offset;
    private float _scale = 1f;

    /// <summary>Sideways: at ±1 the planet is just out of the camera's sight.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Apply();
        }
    }

    public float Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            Apply();
        }
    }

    protected override void OnDestroy()
    {
        if (_target is { SceneObject.IsDestroyed: false } target)
        {
            target.LocalPosition = Vector3.Zero;
            target.LocalScale = Vector3.One;
        }

        base.OnDestroy();
    }

    // Half the width the camera sees at the planet, plus a planet with its glow and moons.
    private static float Reach()
    {
        if (Camera.Main is not { } camera)
        {
            return OutOfSight;
        }

        var halfWidth = camera.Position.Length() * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * camera.Aspect;
        return halfWidth + PlanetReach;
    }

    private void Apply()
    {
        _target ??= GetComponentInParent<GoWorldRootController>()?.TransPlanetParent.Transform;
        if (_target is { SceneObject.IsDestroyed: false } target)
        {
            target.LocalPosition = new Vector3(_offset * Reach(), 0f, 0f);
            target.LocalScale = new Vector3(_scale);
        }
    }
}
