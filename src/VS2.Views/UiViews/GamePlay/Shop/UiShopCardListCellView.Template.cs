/*
 * Builds the scene tree of one species offer cell and fills the template references that SetupView
 * and RefreshDisplay work with. Every state of the offer is laid out at once: the amount line and
 * the free line share one place, and the buy button and the video button share another. Nothing
 * here chooses between them; RefreshDisplay does so later by switching objects on and off.
 * UiShopListBoxView hands the built object to its list as the cell template, and each cell then
 * gets its offer through SetupView.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopCardListCellView : IViewTemplate<UiShopCardListCellView>
{
    /// <summary>
    /// Public because the crates page passes it to the list as the cell size; the inner widths
    /// below are derived from it, e.g. 320 - 24 = 296 for the amount line.
    /// </summary>
    public static readonly Vector2 CellSize = new(320, 600);

    /// <summary>The species on top, the copies below it, and the buy button (or the video button, or the bought mark) at the bottom.</summary>
    public static UiShopCardListCellView BuildTemplate()
    {
        var root = new RectTransform { SizeDelta = CellSize };
        _ = new SceneObject(nameof(UiShopCardListCellView), null, root);
        UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var view = root.SceneObject.AddComponent<UiShopCardListCellView>();
        view.CardInfo = UiCardListCellView.Build(root.SceneObject, "Card", UiCardListCellView.EStatus.Owned);
        var card = (RectTransform)view.CardInfo.Transform;
        // Anchors and pivot share the top centre, so the offset below moves the card's top edge 16
        // units down from the cell's top edge, whatever the card's own size.
        card.AnchorMin = card.AnchorMax = card.Pivot = Anchor.UpperCenter;
        card.AnchoredPosition = new Vector2(0, -16);

        view.GoInfo = UiBuilder.Box(root.SceneObject, "GoInfo", Anchor.UpperCenter, new Vector2(0, -384), new Vector2(CellSize.X - 24, 56)).SceneObject;
        view.TextAmount = ShopWidgets.Line(view.GoInfo, "TextAmount", Anchor.MiddleCenter, Vector2.Zero, new Vector2(CellSize.X - 24, 56), UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        // Same anchor, offset and size as GoInfo, so the two would overlap if both were active;
        // RefreshDisplay shows at most one.
        view.GoAd = UiBuilder.Box(root.SceneObject, "GoAd", Anchor.UpperCenter, new Vector2(0, -384), new Vector2(CellSize.X - 24, 56)).SceneObject;
        var free = ShopWidgets.Line(view.GoAd, "Text", Anchor.MiddleCenter, Vector2.Zero, new Vector2(CellSize.X - 24, 56), UiMetrics.BodySize, UiPalette.Positive, bold: true);
        L10NText.Bind(free, "TEXT_FREE");
        view.GoCardNotOwned = ShopWidgets.Mark(root.SceneObject, "GoCardNotOwned", "TEXT_NOT_OWNED", Anchor.UpperCenter, new Vector2(0, -340), new Vector2(CellSize.X - 40, 44));
        view.GoCardNotOwned.GetComponentInChildren<Engine.Ui.Widgets.Text>()!.FontSize = UiMetrics.SmallSize;

        view.GoNotBought = UiBuilder.Box(root.SceneObject, "GoNotBought", Anchor.LowerCenter, new Vector2(0, 16), new Vector2(CellSize.X - 32, 140)).SceneObject;
        var buy = ShopWidgets.BuyButton(view.GoNotBought, "BtnBuy", Anchor.MiddleCenter, Vector2.Zero, new Vector2(CellSize.X - 32, 140));
        view.BtnBuy = buy.Button;
        view.ImgPriceIcon = buy.Icon;
        view.TextPriceAmount = buy.Amount;
        // Lies exactly over BtnBuy inside GoNotBought, which hides both at once when the offer is
        // bought.
        var watch = UiBuilder.Button(UiBuilder.Box(view.GoNotBought, "BtnWatchAd", Anchor.MiddleCenter, Vector2.Zero, new Vector2(CellSize.X - 32, 140)), "", ButtonStyle.Secondary);
        watch.Label.FontSize = UiMetrics.BodySize;
        L10NText.Bind(watch.Label, "TEXT_WATCH_AD");
        view.BtnWatchAd = watch.Button;
        view.GoBought = ShopWidgets.Mark(root.SceneObject, "GoBought", "TEXT_SHOP_BOUGHT", Anchor.LowerCenter, new Vector2(0, 46), new Vector2(CellSize.X - 48, 80));
        return view;
    }
}
