/*
 * Builds the pop-up for a single pack of goods, with an icon, a description and two alternative
 * buy buttons. The store button and the resource button are both created here, and SetupView later
 * shows the one that suits the row.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopNormalDetailPopView : IViewTemplate<UiShopNormalDetailPopView>
{
    public static UiShopNormalDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopNormalDetailPopView>(nameof(UiShopNormalDetailPopView), new Vector2(900, 760));
        var panel = frame.Panel.SceneObject;
        view.ImgRewardIcon = UiBuilder.Image(UiBuilder.Box(panel, "ImgRewardIcon", Anchor.UpperCenter, new Vector2(0, -140), new Vector2(260, 260)), Color.White);
        view.TextRewardDesc = ShopWidgets.Line(panel, "TextRewardDesc", Anchor.UpperCenter, new Vector2(0, -420), new Vector2(800, 72), UiMetrics.HeadingSize, UiPalette.TextPrimary, bold: true);
        // One of the two shows: the store's price for gems, a price in gems otherwise.
        var store = ShopWidgets.StoreButton(panel, "BtnIapBuy", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, 150));
        store.Label.FontSize = UiMetrics.HeadingSize;
        // Kept apart from the base class's BtnBuy, so Awake has to attach the buy handler to this
        // button itself.
        view.BtnIapBuy = store.Button;
        view.TextIapPrice = store.Label;
        var price = ShopPopupTemplate.Priced(view, frame);
        // The object of the resource button is kept so that SetupView can hide the button and its
        // price in one call.
        view.UiResPrice = price.Button.SceneObject;
        return view;
    }
}
