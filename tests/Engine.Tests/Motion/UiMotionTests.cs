/*
 * Runs the UI's tweens and animation clips on a headless host, stepping time by hand and checking
 * exact values along the way. The tests share one host and one panel per instance. Each sets a
 * start value, begins the motion, steps in 0.1 s frames and compares the result with a hand-worked
 * fraction.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace Engine.Tests.Motion;

public sealed class UiMotionTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _panel = new("panel", null, new RectTransform());

    public void Dispose() => _host.Dispose();

    private RectTransform Rect => (RectTransform)_panel.Transform;

    [Fact]
    public void A_slide_moves_the_anchored_position_with_the_default_ease()
    {
        Rect.AnchoredPosition = new Vector2(0f, -200f);
        Rect.AnchorPosYTo(0f, 0.2f);

        _host.Step(Frame);

        // Half of the 0.2 s has passed, yet only a quarter of the way is left: an ease-out square
        // gives 1 - 0.5 * 0.5 = 0.75, and -200 * 0.25 = -50.
        Assert.Equal(-50f, Rect.AnchoredPosition.Y, 3);
        _host.Step(Frame);
        Assert.Equal(0f, Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void An_image_fade_dies_with_the_image()
    {
        var image = _panel.AddComponent<Image>();
        image.Color = image.Color.WithAlpha(0f);
        image.FadeTo(1f, 0.5f).SetEase(Ease.Linear);
        _host.Steps(2, Frame);

        SceneObject.DestroyImmediate(image);
        // Five more frames would carry the fade to 1 if it outlived the image. The alpha must stay
        // at 0.2 / 0.5 = 0.4.
        _host.Steps(5, Frame);

        Assert.Equal(0.4f, image.Color.A, 4);
        Assert.False(Tweens.IsTweening(image));
    }

    [Fact]
    public void Clips_drive_anchored_position_and_group_alpha_of_children()
    {
        var body = new SceneObject("body", _panel, new RectTransform());
        var group = body.AddComponent<CanvasGroup>();
        var animator = _panel.AddComponent<Animator>();
        animator.Controller = new AnimatorController().State(new AnimationClip("AniShow", 0.2f)
            .AnchoredPosition("body", new Keyframe<Vector2>(0f, new Vector2(0f, -100f)), new Keyframe<Vector2>(0.2f, Vector2.Zero))
            .Alpha("body", new Keyframe<float>(0f, 0f), new Keyframe<float>(0.2f, 1f)));

        _host.Step(Frame);
        _host.Step(Frame);

        // Two steps give the midpoint of a 0.2 s clip, so just one 0.1 s step counts as clip time.
        Assert.Equal(-50f, ((RectTransform)body.Transform).AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, group.Alpha, 4);
    }
}
