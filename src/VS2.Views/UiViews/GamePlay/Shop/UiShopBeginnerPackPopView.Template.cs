/*
 * Lays out the starter pack pop-up as a fixed column of picture, description, time left and store
 * button, leaving the texts empty until SetupView fills them from the shop row.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Common;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopBeginnerPackPopView : IViewTemplate<UiShopBeginnerPackPopView>
{
    public static UiShopBeginnerPackPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopBeginnerPackPopView>(nameof(UiShopBeginnerPackPopView), new Vector2(900, 900));
        var panel = frame.Panel.SceneObject;
        var icon = UiBuilder.Box(panel, "TransFlyStart", Anchor.UpperCenter, new Vector2(0, -140), new Vector2(280, 280));
        UiBuilder.Image(icon, Color.White, SpriteHelper.SpriteUiByPath("Sprites/Shop/shop_beginner_pack"));
        // Kept on the view because the gems fly from this picture's position once the purchase
        // succeeds.
        view.TransFlyStart = icon.SceneObject;
        view.TextDesc = UiBuilder.Label(UiBuilder.Box(panel, "TextDesc", Anchor.UpperCenter, new Vector2(0, -440), new Vector2(780, 130)), "",
            UiMetrics.BodySize, UiPalette.TextPrimary);
        // Offsets follow the heights above: the description starts at 440 and is 130 high, so it
        // ends at 570 and this line starts at 580.
        view.TextLeftTime = ShopWidgets.Line(panel, "TextLeftTime", Anchor.UpperCenter, new Vector2(0, -580), new Vector2(780, 60), UiMetrics.BodySize, UiPalette.AccentBright, bold: true);
        var buy = ShopWidgets.StoreButton(panel, "BtnBuy", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, 150));
        // Overrides the body size that StoreButton has just set.
        buy.Label.FontSize = UiMetrics.HeadingSize;
        view.BtnBuy = buy.Button;
        view.TextIapPrice = buy.Label;
        return view;
    }
}
