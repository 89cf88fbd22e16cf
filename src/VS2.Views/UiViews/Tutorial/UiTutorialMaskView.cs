using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>The darkening over the screen with a hole that follows the step's target. It never takes a tap.</summary>
public sealed partial class UiTutorialMaskView : ZanView
{
    public const float FadeSeconds = 0.5f;

    private TweenHandle _fade;

    [TemplateRef]
    public SceneObject GoContent { get; set; } = null!;

    /// <summary>The darkening image with its hole.</summary>
    [TemplateRef]
    public HoleMask ImgBgMask { get; set; } = null!;

    public void RefreshUiDisplay(SDTutorial step)
    {
        ArgumentNullException.ThrowIfNull(step);
        GoContent.SetActive(true);
        DOBgFadeInAni(step.BgOpacity, step.ShowImmediately);
        ImgBgMask.ShowHole = step.HaveHighlightArea;
        // Without a target the hole takes the whole content, so nothing is darkened.
        ImgBgMask.Target = step.HaveHighlightArea ? TutorialTargets.Current.Find(step) ?? ImgBgMask.RectTransform : null;
    }

    public void HideHole() => ImgBgMask.ShowHole = false;

    public void DOBgFadeInAni(float endOpacity, bool showImmediately)
    {
        _fade.Kill();
        if (showImmediately)
        {
            ImgBgMask.Color = Color.Black.WithAlpha(endOpacity);
            return;
        }

        ImgBgMask.Color = Color.Black.WithAlpha(0f);
        _fade = ImgBgMask.FadeTo(endOpacity, FadeSeconds).Handle;
    }
}
