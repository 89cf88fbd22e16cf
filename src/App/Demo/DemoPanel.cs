using System.Numerics;
using Engine.Geometry;
using Engine.Hosting;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;

namespace Voidmarch.App.Demo;

/// <summary>
/// A pop-up-like panel drawn as plain rectangles: an animator plays its show and hide clips, whose end events
/// schedule the next one, and a tween bounces its badge.
/// </summary>
internal sealed class DemoPanel : Component, IRenderPass
{
    private Transform _badge = null!;

    public int Order => 100;

    public static DemoPanel Create(SceneObject parent)
    {
        var node = new SceneObject("Panel", parent);
        node.Transform.LocalScale = Vector3.Zero;
        _ = new SceneObject("Badge", node);
        var panel = node.AddComponent<DemoPanel>();
        var animator = node.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .State(new AnimationClip("Hide", 0f).LocalScale("", new Keyframe<Vector3>(0f, Vector3.Zero)).EndEvent("Hidden"))
            .State(new AnimationClip("AniShow", 0.35f)
                .LocalScale("", new Keyframe<Vector3>(0f, Vector3.Zero, Ease.OutBack), new Keyframe<Vector3>(0.35f, Vector3.One))
                .EndEvent("Shown"))
            .State(new AnimationClip("AniHide", 0.25f)
                .LocalScale("", new Keyframe<Vector3>(0f, Vector3.One, Ease.InQuad), new Keyframe<Vector3>(0.25f, Vector3.Zero))
                .EndEvent("Hidden"))
            .Default("Hide");
        animator.SetEventHandler("Shown", _ => panel.Invoke(() => animator.Play("AniHide"), 2.5f));
        animator.SetEventHandler("Hidden", _ => panel.Invoke(() => animator.Play("AniShow"), 1f));
        return panel;
    }

    public void Render(RenderContext context)
    {
        if (IsDestroyed)
        {
            return;
        }

        var display = EngineLoop.Current.Display;
        var scale = Transform.LocalScale.X;
        if (scale <= 0.001f)
        {
            return;
        }

        var centre = new Vector2(display.Width * 0.5f, display.Height * 0.22f);
        var size = new Vector2(display.Width * 0.7f, display.Height * 0.16f) * scale;
        context.Canvas.FillRect(new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y), new Color(0.08f, 0.12f, 0.22f, 0.88f));
        var inner = size - new Vector2(12f * scale);
        context.Canvas.FillRect(new Rect(centre.X - inner.X / 2f, centre.Y - inner.Y / 2f, inner.X, 6f * scale), new Color(0.3f, 0.8f, 1f));
        var badge = _badge.LocalPosition.Y;
        var badgeSize = 40f * scale;
        context.Canvas.FillRect(new Rect(centre.X + size.X / 2f - badgeSize, centre.Y + size.Y / 2f - badgeSize * 0.5f + badge, badgeSize, badgeSize), new Color(1f, 0.35f, 0.3f));
        context.Canvas.DrawDebugText("Motion demo", new Vector2(centre.X - inner.X / 2f + 8f * scale, centre.Y - 10f * scale), 28f * scale, Color.White);
    }

    protected override void Awake()
    {
        _badge = SceneObject.FindChild("Badge")!.Transform;
        EngineLoop.Current.RenderPasses.Add(this);
        Bounce();
    }

    protected override void OnDestroy() => EngineLoop.Current.RenderPasses.Remove(this);

    private void Bounce() =>
        Tweens.Sequence()
            .Append(_badge.LocalMoveYTo(14f, 0.3f).SetEase(Ease.OutQuad))
            .Append(_badge.LocalMoveYTo(0f, 0.45f).SetEase(Ease.OutBounce))
            .AppendInterval(0.4f)
            .OnComplete(Bounce);
}
