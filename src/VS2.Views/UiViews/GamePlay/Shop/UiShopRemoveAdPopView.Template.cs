/*
 * Builds the remove-ads pop-up from the shared shop frame, with an icon, a description and a store
 * button. The icon is fixed here, while the description starts empty and is kept as a reference to
 * be filled later. Payment goes through the store, so the resource price used by the other pop-ups
 * isn't added.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Common;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopRemoveAdPopView : IViewTemplate<UiShopRemoveAdPopView>
{
    public static UiShopRemoveAdPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopRemoveAdPopView>(nameof(UiShopRemoveAdPopView), new Vector2(900, 820));
        var panel = frame.Panel.SceneObject;
        UiBuilder.Image(UiBuilder.Box(panel, "Icon", Anchor.UpperCenter, new Vector2(0, -140), new Vector2(260, 260)), Color.White, SpriteHelper.SpriteUiByPath("Sprites/Shop/shop_remove_ads"));
        view.TextDesc = UiBuilder.Label(UiBuilder.Box(panel, "TextDesc", Anchor.UpperCenter, new Vector2(0, -420), new Vector2(780, 150)), "",
            UiMetrics.BodySize, UiPalette.TextPrimary);
        var buy = ShopWidgets.StoreButton(panel, "BtnBuy", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, 150));
        buy.Label.FontSize = UiMetrics.HeadingSize;
        view.BtnBuy = buy.Button;
        // The button's own label doubles as the price text, so writing the price changes the
        // caption of the button.
        view.TextIapPrice = buy.Label;
        return view;
    }
}
