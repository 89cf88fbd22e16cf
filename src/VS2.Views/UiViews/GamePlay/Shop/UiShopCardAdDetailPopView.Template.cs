/*
 * Lays out the pop-up for a card offered for a video, with fixed title, picture and button
 * caption; only the number of copies and the button's state come from the offer and the game
 * later.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Common;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopCardAdDetailPopView : IViewTemplate<UiShopCardAdDetailPopView>
{
    public static UiShopCardAdDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopCardAdDetailPopView>(nameof(UiShopCardAdDetailPopView), new Vector2(900, 760));
        var panel = frame.Panel.SceneObject;
        // The title is bound here, as the view's SetupView never writes it.
        L10NText.Bind(view.TextTitle!, "TEXT_RANDOM_CARD");
        UiBuilder.Image(UiBuilder.Box(panel, "Card", Anchor.UpperCenter, new Vector2(0, -140), new Vector2(260, 260)), Color.White, SpriteHelper.SpriteUiByPath("Sprites/Shop/shop_card_ad"));
        view.TextAmount = ShopWidgets.Line(panel, "TextAmount", Anchor.UpperCenter, new Vector2(0, -420), new Vector2(400, 72), UiMetrics.TitleSize, UiPalette.AccentBright, bold: true);
        var watch = UiBuilder.Button(UiBuilder.Box(panel, "BtnWatchAd", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(460, 150)), "");
        watch.Label.FontSize = UiMetrics.HeadingSize;
        L10NText.Bind(watch.Label, "TEXT_WATCH_AD");
        // The view refreshes this button in SetupView and then on a one-second poll, through its
        // rewarded ad offer.
        view.BtnWatchAd = watch.Button;
        return view;
    }
}
