using System.Numerics;
using Engine.Scene;

namespace ZanKit.Views.Widgets;

/// <summary>
/// Spins its object after a delay: each frame the per-frame turn <see cref="RotateMulti"/> eases toward
/// <see cref="RotateOffset"/> and is applied about the object's own axes (Euler degrees, order z, x, y).
/// </summary>
public sealed class RotateObject : Component
{
    private double _startTime;

    public Vector3 RotateOffset { get; set; }

    public Vector3 RotateMulti { get; set; }

    public float Delay { get; set; }

    protected override void Awake() => _startTime = Engine.Time.Elapsed;

    protected override void Update()
    {
        if (Engine.Time.Elapsed < _startTime + Delay)
        {
            return;
        }

        var t = Math.Clamp(Engine.Time.DeltaTime, 0f, 1f);
        RotateMulti += (RotateOffset - RotateMulti) * t;
        Transform.Rotation *= EulerAngles.ToQuaternion(RotateMulti);
    }
}
