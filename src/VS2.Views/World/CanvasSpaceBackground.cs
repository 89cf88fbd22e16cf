using System.Numerics;
using Engine.Motion;
using Engine.Ui.Layout;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>
/// A flat layer of far dust that drifts across the screen without end: it moves at a steady speed and wraps by
/// one tile of its seamless pattern.
/// </summary>
public sealed class CanvasSpaceBackground : ZanView
{
    private const float NudgeSeconds = 0.3f;

    /// <summary>Canvas units per second, in the layer's own axes.</summary>
    public Vector3 MoveSpeed { get; set; }

    /// <summary>The moving rectangle.</summary>
    [TemplateRef]
    public RectTransform BgRT { get; set; } = null!;

    public float BgWidth { get; set; }

    public float BgHeight { get; set; }

    /// <summary>Nudges the layer by (dx, dy), adding up with other nudges under way.</summary>
    public void DoMoveDelta(Vector2 delta) => BgRT.BlendableLocalMoveBy(new Vector3(delta, 0f), NudgeSeconds);

    protected override void Update()
    {
        base.Update();
        BgRT.LocalPosition += Vector3.Transform(MoveSpeed * Engine.Time.DeltaTime, BgRT.LocalRotation);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var position = BgRT.LocalPosition;
        var x = position.X >= BgWidth ? position.X - BgWidth : position.X <= -BgWidth ? position.X + BgWidth : position.X;
        var y = position.Y <= -BgHeight ? position.Y + BgHeight : position.Y >= BgHeight ? position.Y - BgHeight : position.Y;
        if (x != position.X || y != position.Y)
        {
            BgRT.LocalPosition = new Vector3(x, y, position.Z);
        }
    }
}
