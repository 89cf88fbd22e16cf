/*
 * Builds the panel that shows progress towards the first building's price: a round icon on the
 * left, with the amounts above a bar on the right. The root is an animated one that is given the
 * distance to move when hiding. SetupView later sets the icon, and RefreshDisplay writes the text
 * and the bar's progress.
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
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.TapCollect;

public sealed partial class UiTapCollectResView : IViewTemplate<UiTapCollectResView>
{
    /// <summary>
    /// The gap under the panel; it also counts in the hiding distance, so raising the panel
    /// lengthens the slide.
    /// </summary>
    private const float BottomMargin = 150f;
    private static readonly Vector2 PanelSize = new(880, 200);
    private static readonly Vector2 BarSize = new(600, 48);

    /// <summary>A panel low on the screen, above where the tabs go; it slides down out of sight to hide.</summary>
    public static UiTapCollectResView BuildTemplate()
    {
        // The panel's top stands 150 + 200 = 350 above the bottom of its area, so a move down by
        // 350 plus the margin takes all of it past that edge.
        var (view, safe) = AnimatedViewRoot.Build<UiTapCollectResView>(nameof(UiTapCollectResView),
            new Vector2(0f, -(BottomMargin + PanelSize.Y + UiMetrics.Margin)));
        var panel = UiBuilder.Box(safe, "Panel", Anchor.LowerCenter, new Vector2(0, BottomMargin), PanelSize);
        UiBuilder.Panel(panel);

        var iconFrame = UiBuilder.Box(panel.SceneObject, "UnlockRes", Anchor.MiddleLeft, new Vector2(UiMetrics.Margin, 0), new Vector2(136, 136));
        UiBuilder.Image(iconFrame, UiPalette.Cell, UiShapes.Circle);
        view.ImgUnlockResIcon = UiBuilder.Image(UiBuilder.Box(iconFrame.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(104, 104)), Color.White);

        // As wide as the bar and with the same right margin, so the text begins at the bar's left
        // end.
        var textBox = UiBuilder.Box(panel.SceneObject, "UnlockProgress", Anchor.UpperRight, new Vector2(-UiMetrics.Margin, -30), new Vector2(BarSize.X, 64));
        view.TextUnlockProgress = UiBuilder.Label(textBox, "", UiMetrics.TitleSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        view.TextUnlockProgress.Wrap = false;

        var track = UiBuilder.Box(panel.SceneObject, "ProgressBar", Anchor.LowerRight, new Vector2(-UiMetrics.Margin, 40), BarSize);
        UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(track.SceneObject, "Fill"), UiPalette.Accent, UiShapes.Pill);
        // A filled image draws only a share of its width, which lets the bar grow without resizing
        // the rounded shape.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.ProgressBar = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        // Half of the bar's height, 24 for a height of 48, and taken from BarSize so that it
        // follows a change there.
        view.ProgressBar.Offset = BarSize.Y * 0.5f;
        return view;
    }
}
