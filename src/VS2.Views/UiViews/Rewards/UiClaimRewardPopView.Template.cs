/*
 * Builds the object tree of the reward reveal and wires its parts into the view's properties; what
 * shows when is decided later by the view. SetupView starts with the box or goes straight to the
 * grid, SetupRewardCell fills the rows with instances of the cell template, and the claim button
 * takes the place of the tap area after the last card. The box, the summary, its rows and the
 * claim button start inactive because that code switches them on. The title starts empty and is
 * written by RefreshTitle.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Rewards;

public sealed partial class UiClaimRewardPopView : IViewTemplate<UiClaimRewardPopView>
{
    /// <summary>Rows the template holds: twelve rewards; more get rows copied from these.</summary>
    public const int TemplateRows = 4;

    private const float FadeSeconds = 0.3f;
    private const float LightSeconds = 2.4f;

    /// <summary>Over the whole screen: the title at the top, the box or the grid in the middle, the buttons at the bottom.</summary>
    public static UiClaimRewardPopView BuildTemplate()
    {
        var root = new SceneObject(nameof(UiClaimRewardPopView), null, new RectTransform());
        ((RectTransform)root.Transform).StretchToParent();
        // The sheet hangs on the root, outside the content layer, so the safe area adapter added
        // to that layer does not shrink it.
        UiBuilder.Image(UiBuilder.Stretched(root, "Dim"), UiPalette.SpaceDeep.WithAlpha(0.8f));
        var content = UiBuilder.Stretched(root, "Content");
        content.SceneObject.AddComponent<UiSafeAreaAdapter>();
        PopupClips.Add(root, "Content");
        var view = root.AddComponent<UiClaimRewardPopView>();

        Light(content.SceneObject);
        var box = UiBuilder.Stretched(content.SceneObject, "GroupBox");
        view.GoGroupBox = box.SceneObject;
        view.UiBox = UiClaimRewardBox.Build(box.SceneObject);
        box.SceneObject.SetActive(false);

        var summary = UiBuilder.Stretched(content.SceneObject, "Summary");
        view.GoSummary = summary.SceneObject;
        var grid = UiBuilder.Box(summary.SceneObject, "Grid", Anchor.MiddleCenter, new Vector2(0, 20), new Vector2(1000, 0));
        var rows = grid.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 30f;
        rows.ControlChildCrossSize = false;
        rows.FitContentLength = true;
        view.RectTransSummaryList = grid;
        for (var i = 0; i < TemplateRows; i++)
        {
            // The width starts at 0 and comes from the layout group: three cells of 260 with two
            // gaps of 40 make 860.
            var row = UiBuilder.Box(grid.SceneObject, "Row" + i, Anchor.UpperCenter, Vector2.Zero, new Vector2(0, UiClaimRewardSummaryCell.CellSize.Y));
            var cells = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
            cells.Spacing = 40f;
            cells.ControlChildCrossSize = false;
            cells.FitContentLength = true;
            // SetupRewardCell activates a row as it places a cell there, so unused rows stay
            // hidden: 7 rewards use rows 0 to 2. EnsureRows copies row 0 when the list is too
            // short, so the template needs at least one.
            row.SceneObject.SetActive(false);
            view.ListSummaryCellParent.Add(row.SceneObject);
        }

        summary.SceneObject.SetActive(false);
        view.CellTemplate = UiClaimRewardSummaryCell.Build(content.SceneObject, "Cell").SceneObject;

        var title = UiBuilder.Box(content.SceneObject, "Title", Anchor.UpperCenter, new Vector2(0, -190), new Vector2(960, 100));
        view.TextTitle = UiBuilder.Label(title, "", UiMetrics.TitleSize, UiPalette.AccentBright, TextAnchor.MiddleCenter, bold: true);
        view.TextTitle.Wrap = false;

        (view.BtnTap2Continue, view.AniBtnTap2Continue) = TapToContinue(content.SceneObject);
        (view.BtnClaimReward, view.AniBtnClaimReward) = Claim(content.SceneObject);
        view.ButtonClose = PopupFrame.CloseButton(content);
        return view;
    }

    // A soft light behind the box and the cards, breathing slowly.
    private static void Light(SceneObject content)
    {
        var light = UiBuilder.Box(content, "Light", Anchor.MiddleCenter, new Vector2(0, 40), new Vector2(1200, 1200));
        UiBuilder.Image(light, UiPalette.Secondary.WithAlpha(0.35f), UiShapes.Glow);
        var animator = light.SceneObject.AddComponent<Animator>();
        var length = LightSeconds;
        // The first and last keys hold the same scale, so the loop restarts without a jump: 1 at 0
        // s, 1.12 at 1.2 s and 1 again at 2.4 s.
        animator.Controller = new AnimatorController()
            .State(new AnimationClip(nameof(Infos.EAniName.Loop), length, loop: true)
                .LocalScale("",
                    new Keyframe<Vector3>(0f, Vector3.One, Ease.InOutSine),
                    new Keyframe<Vector3>(length * 0.5f, new Vector3(1.12f, 1.12f, 1f), Ease.InOutSine),
                    new Keyframe<Vector3>(length, Vector3.One)))
            .Default(nameof(Infos.EAniName.Loop));
    }

    /// <summary>
    /// The button covers the whole content layer, while the returned fade sits on the hint alone,
    /// so playing it leaves the tap surface untouched.
    /// </summary>
    private static (Button Button, UiAnimator Fade) TapToContinue(SceneObject content)
    {
        var area = UiBuilder.Stretched(content, "BtnTap2Continue");
        // Fully clear but with raycast on, so it still receives the taps the button needs.
        var surface = UiBuilder.Image(area, Color.Clear, raycast: true);
        var button = area.SceneObject.AddComponent<Button>();
        button.TargetGraphic = surface;
        button.PressedTint = Color.White;
        var hint = UiBuilder.Box(area.SceneObject, "Hint", Anchor.LowerCenter, new Vector2(0, 220), new Vector2(900, 80));
        var text = UiBuilder.Label(hint, "", UiMetrics.HeadingSize, UiPalette.TextSecondary, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        L10NText.Bind(text, "TEXT_TAP_TO_CONTINUE");
        return (button, Fading(hint.SceneObject));
    }

    private static (Button Button, UiAnimator Fade) Claim(SceneObject content)
    {
        var rect = UiBuilder.Box(content, "BtnClaimReward", Anchor.LowerCenter, new Vector2(0, 180), new Vector2(460, UiMetrics.ButtonHeight));
        var claim = UiBuilder.Button(rect, "");
        L10NText.Bind(claim.Label, "TEXT_CLAIM");
        var fade = Fading(rect.SceneObject);
        // Its active state doubles as a flag: ShowTap2Continue and ShowClaimButton both return
        // early while it is active, so starting it active would stop both fades from playing.
        rect.SceneObject.SetActive(false);
        return (claim.Button, fade);
    }

    /// <summary>
    /// The animator that holds the clip and the UiAnimator that plays it share one object;
    /// ShowTap2Continue and ShowClaimButton start it under the name FadeIn.
    /// </summary>
    private static UiAnimator Fading(SceneObject target)
    {
        target.AddComponent<CanvasGroup>();
        target.AddComponent<Animator>().Controller = RewardClips.FadeIn(FadeSeconds);
        return target.AddComponent<UiAnimator>();
    }
}
