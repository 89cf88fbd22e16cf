using System.Numerics;
using Engine.Motion;
using Engine.Ui.Layout;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Ads;

public sealed partial class UiAniDummyAdPopView : IViewTemplate<UiAniDummyAdPopView>
{
    private const string ProgressName = "Progress";
    private const float Seconds = 1.6f;
    private const float Width = 820f;

    /// <summary>The thanks under its title and a bar below that fills over the animation, with no close button.</summary>
    public static UiAniDummyAdPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiAniDummyAdPopView>(nameof(UiAniDummyAdPopView), new Vector2(Width, 560), withClose: false);
        L10NText.Bind(view.TextTitle!, "TEXT_AD_FREE_TITLE");
        L10NText.Bind(view.TextContent!, "TEXT_AD_FREE_DESC");

        var bar = ProgressBar.Build(frame.Panel.SceneObject, ProgressName, Anchor.LowerCenter, new Vector2(0, 80), new Vector2(Width - 160, 44), UiPalette.Positive);
        // The clip widens the fill from nothing.
        bar.Fill.Enabled = true;
        bar.Root.SceneObject.AddComponent<Animator>().Controller = Fill();
        return view;
    }

    // The bar fills over the whole clip, whose last frame grants.
    private static AnimatorController Fill()
    {
        var length = ViewClipTiming.Current.Length(Seconds);
        return new AnimatorController()
            .State(new AnimationClip("Fill", length)
                .Track<RectTransform, Vector2>("Fill", static (r, v) => r.AnchorMax = v, Blend.Vector2,
                    new Keyframe<Vector2>(0f, new Vector2(0f, 1f), Ease.InOutQuad), new Keyframe<Vector2>(length, Vector2.One))
                .EndEvent(AniEventFinish))
            .Default("Fill");
    }
}
