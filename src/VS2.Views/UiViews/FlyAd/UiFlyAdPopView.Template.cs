/*
 * Builds the object tree of the pop-up that offers a bonus for a video. BuildTemplate takes a view
 * and its frame from GamePopupFrame, adds the reward card and the button row to the frame's panel,
 * and hands each widget to the view's template properties. Fixed texts are bound to localization
 * keys here, while the icon and amount stay blank until SetupView fills them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.FlyAd;

public sealed partial class UiFlyAdPopView : IViewTemplate<UiFlyAdPopView>
{
    private const float Width = 860f;

    /// <summary>The offer under its title, the bonus's icon and amount, then no thanks and watch.</summary>
    public static UiFlyAdPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiFlyAdPopView>(nameof(UiFlyAdPopView), new Vector2(Width, 820));
        L10NText.Bind(view.TextTitle!, "POP_TITLE_FLY_AD");
        L10NText.Bind(view.TextContent!, "POP_DESC_FLY_AD");
        view.TextContent!.RectTransform.SizeDelta = new Vector2(Width - 120, 110);
        var panel = frame.Panel.SceneObject;

        var reward = UiBuilder.Box(panel, "Reward", Anchor.UpperCenter, new Vector2(0, -280), new Vector2(Width - 200, 240));
        UiBuilder.Image(reward, UiPalette.SpaceDeep, UiShapes.RoundedRect);
        view.ImgRewardIcon = UiBuilder.Image(UiBuilder.Box(reward.SceneObject, "ImgRewardIcon", Anchor.MiddleLeft, new Vector2(60, 0), new Vector2(180, 180)), Color.White);
        // The card is 660 wide, and the 300 taken off covers the icon's inset of 60, its width of
        // 180 and the right inset of 40, with 20 to spare, so the label gets 360.
        view.TextRewardAmount = UiBuilder.Label(UiBuilder.Box(reward.SceneObject, "TextRewardAmount", Anchor.MiddleRight, new Vector2(-40, 0), new Vector2(Width - 200 - 300, 120)),
            "", UiMetrics.TitleSize + 12, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        view.TextRewardAmount.Wrap = false;

        var (giveUp, watch) = PopupFrame.ButtonRow(frame.Panel, "BtnGiveUp", "BtnWatchAd");
        L10NText.Bind(giveUp.Label, "TEXT_GIVE_UP");
        L10NText.Bind(watch.Label, "TEXT_WATCH_AD");
        watch.Button.SceneObject.AddComponent<UiButtonDisableTransition>().GraphicChildren.Add(watch.Label);
        view.BtnGiveUp = giveUp.Button;
        view.BtnWatchAd = watch.Button;
        return view;
    }
}
