/*
 * Builds the object tree of the free-gems pop-up from the top down: held resources, video offer,
 * then the social rows. BuildTemplate lays out the panel and calls BuildAdOffer for the card,
 * which holds two overlapping states, the watch group and the wait text. Neither state is hidden
 * here; the view's RefreshUi shows one and hides the other. Amounts, the charge title and the
 * countdown are left empty for the view to write.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.FreeGems;

public sealed partial class UiFreeGemsPopupView : IViewTemplate<UiFreeGemsPopupView>
{
    private const float Width = 960f;
    private const float Inner = Width - 100f;
    /// <summary>
    /// The top and height of the offer card also place all that lies below it: the social title and
    /// the rows are computed from these two values.
    /// </summary>
    private const float AdTop = -250f;
    private const float AdHeight = 290f;

    /// <summary>The science and gems held, the video offer (or the wait for the next charge), then the pages one under another.</summary>
    public static UiFreeGemsPopupView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiFreeGemsPopupView>(nameof(UiFreeGemsPopupView), new Vector2(Width, 1190));
        L10NText.Bind(view.TextTitle!, "TEXT_FREE_GEMS");
        // This pop-up has no body text, so the frame's label is hidden and the view's reference
        // dropped; the object itself stays in the tree.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        var panel = frame.Panel.SceneObject;
        view.UiHudOnPopView = UiHudOnPopView.Build(panel, Anchor.UpperCenter, new Vector2(0, -140));
        BuildAdOffer(view, panel);

        var header = UiBuilder.Label(UiBuilder.Box(panel, "SocialTitle", Anchor.UpperCenter, new Vector2(0, AdTop - AdHeight - 30), new Vector2(Inner, 60)),
            "", UiMetrics.BodySize, UiPalette.AccentBright, bold: true);
        L10NText.Bind(header, "TEXT_FREE_GEMS_SOCIAL");
        // Comes to -650, which is 80 below the social title's own offset of -570; the title is 60
        // high, so 20 is left before the first row.
        var top = AdTop - AdHeight - 110;
        var step = UiFreeGemsSocialCell.Height + UiMetrics.Spacing;
        view.CellFacebook = UiFreeGemsSocialCell.Build(panel, "CellFacebook", Anchor.UpperCenter, new Vector2(0, top), Inner);
        view.CellTwitter = UiFreeGemsSocialCell.Build(panel, "CellTwitter", Anchor.UpperCenter, new Vector2(0, top - step), Inner);
        view.CellInstagram = UiFreeGemsSocialCell.Build(panel, "CellInstagram", Anchor.UpperCenter, new Vector2(0, top - 2 * step), Inner);
        // Never shown here; it keeps the last page's place.
        view.CellTapTap = UiFreeGemsSocialCell.Build(panel, "CellTapTap", Anchor.UpperCenter, new Vector2(0, top - 2 * step), Inner);
        return view;
    }

    // The charges left over the gems per video and its button; in the same place, the wait for the next charge.
    private static void BuildAdOffer(UiFreeGemsPopupView view, SceneObject panel)
    {
        var card = UiBuilder.Box(panel, "AdOffer", Anchor.UpperCenter, new Vector2(0, AdTop), new Vector2(Inner, AdHeight));
        UiBuilder.Image(card, UiPalette.Cell, UiShapes.RoundedRect);
        view.TextAdTitle = UiBuilder.Label(UiBuilder.Box(card.SceneObject, "TextAdTitle", Anchor.UpperCenter, new Vector2(0, -20), new Vector2(Inner - 60, 90)),
            "", UiMetrics.CaptionSize, UiPalette.TextPrimary, bold: true);

        // The view switches this whole group on and off, so the gem amount and the button appear
        // and vanish together. Of its 800 width the amount takes 200 and the button 420.
        var group = UiBuilder.Box(card.SceneObject, "GroupWatchAd", Anchor.LowerCenter, new Vector2(0, 24), new Vector2(Inner - 60, 130));
        var reward = ResourceAmount.Build(group.SceneObject, "Rewards", Anchor.MiddleLeft, Vector2.Zero, new Vector2(200, 84));
        reward.ShowIcon(UiHud.GemKey);
        reward.Amount.Color = UiPalette.AccentBright;
        view.TextAdRewardsCount = reward.Amount;
        var watch = UiBuilder.Button(UiBuilder.Box(group.SceneObject, "BtnWatchAd", Anchor.MiddleRight, Vector2.Zero, new Vector2(420, UiMetrics.ButtonHeight)), "");
        L10NText.Bind(watch.Label, "TEXT_WATCH_AD");
        watch.Button.SceneObject.AddComponent<UiButtonDisableTransition>().GraphicChildren.Add(watch.Label);
        view.BtnWatchAd = watch.Button;
        view.GoGroupWatchAd = group.SceneObject;

        var wait = UiBuilder.Box(card.SceneObject, "TextAdCd", Anchor.LowerCenter, new Vector2(0, 30), new Vector2(Inner - 60, 70));
        view.TextAdCd = UiBuilder.Label(wait, "", UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        view.TextAdCd.Wrap = false;
        // A child of the countdown's box, so hiding the countdown hides the caption with it; the
        // offset of 70 lifts it above the digits.
        var caption = UiBuilder.Label(UiBuilder.Box(wait.SceneObject, "Caption", Anchor.UpperCenter, new Vector2(0, 70), new Vector2(Inner - 60, 60)),
            "", UiMetrics.CaptionSize, UiPalette.TextSecondary);
        L10NText.Bind(caption, "TEXT_FREE_GEMS_NO_CHARGE");
    }
}
