/*
 * Builds the ship detail pop-up in code and hands its parts to the view's template references.
 * ShopPopupTemplate supplies the frame and the resource-priced button, while the store button and
 * the owned mark are added here. RefreshBought later shows exactly one of those three.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopShipDetailPopView : IViewTemplate<UiShopShipDetailPopView>
{
    public static UiShopShipDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopShipDetailPopView>(nameof(UiShopShipDetailPopView), new Vector2(900, 900));
        var panel = frame.Panel.SceneObject;
        view.ImgIcon = UiBuilder.Image(UiBuilder.Box(panel, "ImgIcon", Anchor.UpperCenter, new Vector2(0, -140), new Vector2(280, 280)), Color.White);
        view.TextShipName = ShopWidgets.Line(panel, "TextShipName", Anchor.UpperCenter, new Vector2(0, -430), new Vector2(780, 64), UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        view.TextDesc = UiBuilder.Label(UiBuilder.Box(panel, "TextDesc", Anchor.UpperCenter, new Vector2(0, -500), new Vector2(780, 170)), "",
            UiMetrics.BodySize, UiPalette.TextPrimary);
        var size = new Vector2(420, 150);
        var store = ShopWidgets.StoreButton(panel, "BtnIapBuy", Anchor.LowerCenter, new Vector2(0, 50), size);
        store.Label.FontSize = UiMetrics.HeadingSize;
        view.BtnIapBuy = store.Button;
        view.TextIapPrice = store.Label;
        var price = ShopPopupTemplate.Priced(view, frame);
        // This is the whole button object, so hiding UiResPrice hides the buy button along with
        // its price.
        view.UiResPrice = price.Button.SceneObject;
        // Offset 80 with height 90 shares its centre with the store button's 50 with height 150:
        // both give 125.
        view.GoHaveBought = ShopWidgets.Mark(panel, "GoHaveBought", "TEXT_SHOP_OWNED", Anchor.LowerCenter, new Vector2(0, 80), new Vector2(420, 90));
        return view;
    }
}
