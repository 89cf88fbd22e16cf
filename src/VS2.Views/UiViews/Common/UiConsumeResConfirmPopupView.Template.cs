/*
 * Extends the confirm pop-up's layout with an icon, the amount to spend and a row for the player's
 * stock, stacked downwards. The inherited Build makes the frame and buttons; the template then
 * reuses the body text as the amount and fills ImgResIcon and UiOwnedRes, which SetupView later
 * writes to.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiConsumeResConfirmPopupView : IViewTemplate<UiConsumeResConfirmPopupView>
{
    public static new UiConsumeResConfirmPopupView BuildTemplate()
    {
        var (view, frame) = Build<UiConsumeResConfirmPopupView>(nameof(UiConsumeResConfirmPopupView), new Vector2(900, 760));
        var panel = frame.Panel.SceneObject;
        view.ImgResIcon = UiBuilder.Image(UiBuilder.Box(panel, "ResIcon", Anchor.UpperCenter, new Vector2(0, -150), new Vector2(150, 150)), Color.White);
        var amount = view.TextContent!.RectTransform;
        // With both anchors on one point, SizeDelta is the full size: the amount covers 315 to 395
        // below the panel's top, clear of the stock row at 420.
        amount.AnchorMin = amount.AnchorMax = amount.Pivot = Anchor.UpperCenter;
        amount.AnchoredPosition = new Vector2(0, -315);
        amount.SizeDelta = new Vector2(700, 80);
        view.TextContent.FontSize = UiMetrics.TitleSize;
        view.TextContent.Alignment = TextAnchor.MiddleCenter;
        var owned = UiBuilder.Box(panel, "Owned", Anchor.UpperCenter, new Vector2(0, -420), new Vector2(700, 80));
        var caption = UiBuilder.Label(UiBuilder.Box(owned.SceneObject, "Caption", Anchor.MiddleLeft, Vector2.Zero, new Vector2(340, 80)),
            "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleRight);
        L10NText.Bind(caption, "TEXT_CUR_OWNED");
        view.UiOwnedRes = ResourceAmount.BuildView(owned.SceneObject, "OwnedRes", Anchor.MiddleRight, Vector2.Zero, new Vector2(340, 80));
        return view;
    }
}
