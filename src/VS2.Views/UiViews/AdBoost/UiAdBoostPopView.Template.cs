/*
 * Lays out the boost pop-up in code and fills the properties its view works with. BuildTemplate
 * starts from the shared pop-up frame and places the icon, multiplier, ship text, time bar, time
 * left and watch button from top to bottom in its panel. Title and description follow localization
 * keys; the other texts start empty and are written by the view.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.AdBoost;

public sealed partial class UiAdBoostPopView : IViewTemplate<UiAdBoostPopView>
{
    private const float Width = 900f;
    private const float BarWidth = 700f;
    private const float BarHeight = 44f;

    /// <summary>What the boost does, the multiplier and the ships' part in it, the stored time's bar, and the watch-ad button.</summary>
    public static UiAdBoostPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiAdBoostPopView>(nameof(UiAdBoostPopView), new Vector2(Width, 1040));
        L10NText.Bind(view.TextTitle!, "POP_TITLE_AD_BOOST");
        L10NText.Bind(view.TextContent!, "POP_DESC_AD_BOOST");
        view.TextContent!.RectTransform.SizeDelta = new Vector2(Width - 120, 130);
        var panel = frame.Panel.SceneObject;

        var icon = UiBuilder.Box(panel, "Icon", Anchor.UpperCenter, new Vector2(-110, -300), new Vector2(120, 120));
        UiBuilder.Image(icon, Color.White, SpriteHelper.SpriteUiByPath(UiAdBoostButton.IconPath));
        view.TextBoostValue = UiBuilder.Label(UiBuilder.Box(panel, "TextBoostValue", Anchor.UpperCenter, new Vector2(60, -300), new Vector2(220, 120)),
            "", UiMetrics.TitleSize + 30, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        view.TextBoostValue.Wrap = false;
        view.TextShipBuff = UiBuilder.Label(UiBuilder.Box(panel, "TextShipBuff", Anchor.UpperCenter, new Vector2(0, -440), new Vector2(Width - 140, 150)),
            "", UiMetrics.CaptionSize, UiPalette.Positive, TextAnchor.UpperCenter);

        // The vertical offsets are fixed, not flowed: the ship text starts at -440 and is 150
        // high, so it ends at -590, 30 above the bar. A taller text box means moving the bar and
        // the time below it.
        var bar = Kit.ProgressBar.Build(panel, "Progress", Anchor.UpperCenter, new Vector2(0, -620), new Vector2(BarWidth, BarHeight), UiPalette.Accent);
        // The glow bar fills by amount over the whole track.
        bar.Fill.RectTransform.AnchorMax = Vector2.One;
        bar.Fill.Enabled = true;
        bar.Fill.Type = ImageType.Filled;
        bar.Fill.FillMethod = FillMethod.Horizontal;
        var glow = bar.Fill.SceneObject.AddComponent<UiGlowProgressBar>();
        // Half of BarHeight, here 22, so it follows a change of the height.
        glow.Offset = BarHeight / 2;
        view.ProgressBar = glow;
        // Stretched over the bar, so its width is the bar's; SetupSeparator measures this rect to
        // space the cuts.
        var separators = UiBuilder.Stretched(bar.Root.SceneObject, "Separators");
        view.SeparatorLayout = separators;
        // A pattern that SetupSeparator clones. Anchoring it at the left edge lets a clone be
        // placed by x alone, and its width of 6 is why 3 is subtracted there. At 44 + 12 = 56 high
        // it stands out 6 above and below the bar.
        var separator = UiBuilder.Box(separators.SceneObject, "Separator", Anchor.MiddleLeft, Vector2.Zero, new Vector2(6, BarHeight + 12));
        UiBuilder.Image(separator, UiPalette.PanelBorder);
        view.SeparatorTemplate = separator.SceneObject;
        view.TextLeftTime = UiBuilder.Label(UiBuilder.Box(panel, "TextLeftTime", Anchor.UpperCenter, new Vector2(0, -680), new Vector2(BarWidth, 56)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary, bold: true);
        view.TextLeftTime.Wrap = false;

        // Placed by its centre, so half the height is added to keep the lower edge 50 above the
        // panel's.
        var watch = UiBuilder.Button(UiBuilder.Box(panel, "BtnWatchAd", Anchor.LowerCenter, Anchor.MiddleCenter, new Vector2(0, 50 + UiMetrics.ButtonHeight / 2), new Vector2(560, UiMetrics.ButtonHeight)), "");
        watch.Button.SceneObject.AddComponent<UiButtonDisableTransition>().GraphicChildren.Add(watch.Label);
        view.BtnWatchAd = watch.Button;
        // The button's own label doubles as the offer text, which RefreshProgress switches between
        // the hours to gain and the "full" wording.
        view.TextAddHours = watch.Label;
        return view;
    }
}
