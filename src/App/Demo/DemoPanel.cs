/*
 * Shows a looping pop-up panel. Create builds the widgets, hands the moving ones to the component
 * and sets up an animator whose end events keep the cycle going: Hidden schedules AniShow, Shown
 * calls OnShown, and that schedules AniHide, which ends in Hidden again. The badge bounces in a
 * separate loop that Start sets off.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using ZanKit.Views.Widgets;

namespace Voidmarch.App.Demo;

/// <summary>
/// A pop-up over the world: an animator plays its show and hide clips (scale and group alpha), whose end events
/// schedule the next one; tweens bounce its badge and fill its bar, and a rolling number counts up.
/// </summary>
internal sealed class DemoPanel : Component
{
    private RectTransform _badge = null!;
    private Image _bar = null!;
    private NumberRolling _counter = null!;

    public static void Create()
    {
        var canvas = UiBuilder.Canvas("Demo Canvas", sortOrder: 10);
        var box = UiBuilder.Box(canvas.SceneObject, "Panel", new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(820f, 330f));
        UiBuilder.Panel(box, new Color(0.07f, 0.11f, 0.2f, 0.92f));
        // The Alpha tracks of the clips below fade the whole panel through this group.
        box.SceneObject.AddComponent<CanvasGroup>();
        UiBuilder.Label(UiBuilder.Box(box.SceneObject, "Title", new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(760f, 80f)), "Outpost report", 52f, Color.White, bold: true);
        var counterRect = UiBuilder.Box(box.SceneObject, "Counter", new Vector2(0.5f, 0.48f), Vector2.Zero, new Vector2(760f, 80f));
        UiBuilder.Label(counterRect, "0", 64f, new Color(0.5f, 0.9f, 1f), bold: true);
        var bar = UiBuilder.Image(UiBuilder.Box(box.SceneObject, "Bar", new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(700f, 26f)), new Color(0.3f, 0.85f, 1f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var badge = UiBuilder.Box(box.SceneObject, "Badge", new Vector2(0.96f, 0.93f), Vector2.Zero, new Vector2(70f, 70f));
        UiBuilder.Image(badge, new Color(1f, 0.35f, 0.3f), UiShapes.RoundedRect);

        // The three fields have no other setter, and Start already uses the badge, so they are
        // filled in right after the component is added.
        var panel = box.SceneObject.AddComponent<DemoPanel>();
        panel._badge = badge;
        panel._bar = bar;
        // Placed on the same object as the "0" label, whose text it is there to roll.
        panel._counter = counterRect.SceneObject.AddComponent<NumberRolling>();
        panel._counter.EndNumber = 1250;
        panel._counter.Format = "+{0} science";

        var animator = box.SceneObject.AddComponent<Animator>();
        // Hide is a zero-length default state: it puts the panel at scale and alpha 0, and its end
        // event starts the first cycle. The empty paths aim the tracks at the animator's own
        // object.
        animator.Controller = new AnimatorController()
            .State(new AnimationClip("Hide", 0f).LocalScale("", new Keyframe<Vector3>(0f, Vector3.Zero)).Alpha("", new Keyframe<float>(0f, 0f)).EndEvent("Hidden"))
            .State(new AnimationClip("AniShow", 0.35f)
                .LocalScale("", new Keyframe<Vector3>(0f, new Vector3(0.6f), Ease.OutBack), new Keyframe<Vector3>(0.35f, Vector3.One))
                .Alpha("", new Keyframe<float>(0f, 0f), new Keyframe<float>(0.2f, 1f))
                .EndEvent("Shown"))
            .State(new AnimationClip("AniHide", 0.25f)
                .LocalScale("", new Keyframe<Vector3>(0f, Vector3.One, Ease.InQuad), new Keyframe<Vector3>(0.25f, new Vector3(0.7f)))
                .Alpha("", new Keyframe<float>(0f, 1f), new Keyframe<float>(0.25f, 0f))
                .EndEvent("Hidden"))
            .Default("Hide");
        animator.SetEventHandler("Shown", _ => panel.OnShown(animator));
        // Both Hide and AniHide raise Hidden, so this one handler serves the first showing and the
        // later ones. A full cycle lasts 0.8 + 0.35 + 2.6 + 0.25 = 4 seconds.
        animator.SetEventHandler("Hidden", _ => panel.Invoke(() => animator.Play("AniShow"), 0.8f));
    }

    protected override void Start() => Bounce();

    private void OnShown(Animator animator)
    {
        _counter.Run();
        // The bar is still full from the previous cycle, so it is emptied before it fills again.
        _bar.FillAmount = 0f;
        _bar.FillTo(1f, 1.6f).SetEase(Ease.InOutQuad);
        // Counted from the end of the show clip; the bar, at 1.6 seconds, is full a second before
        // the panel leaves.
        Invoke(() => animator.Play("AniHide"), 2.6f);
    }

    /// <summary>
    /// Completion calls Bounce again, which builds a new sequence, so the badge moves without end.
    /// One round takes 0.3 + 0.45 + 0.4 = 1.15 seconds and finishes at 0, the height it started
    /// from.
    /// </summary>
    private void Bounce() =>
        Tweens.Sequence()
            .Append(_badge.AnchorPosYTo(18f, 0.3f).SetEase(Ease.OutQuad))
            .Append(_badge.AnchorPosYTo(0f, 0.45f).SetEase(Ease.OutBounce))
            .AppendInterval(0.4f)
            .OnComplete(Bounce);
}
