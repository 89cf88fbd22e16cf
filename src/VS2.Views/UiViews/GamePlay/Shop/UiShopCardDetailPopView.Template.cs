/*
 * Lays out the priced species pop-up: a card cell at the top, a not-owned mark and the number of
 * copies below it, then the shared price parts.
 */
using System.Numerics;
using Engine.Ui.Layout;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopCardDetailPopView : IViewTemplate<UiShopCardDetailPopView>
{
    public static UiShopCardDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopCardDetailPopView>(nameof(UiShopCardDetailPopView), new Vector2(900, 860));
        var panel = frame.Panel.SceneObject;
        view.CardInfo = UiCardListCellView.Build(panel, "Card", UiCardListCellView.EStatus.Owned);
        var card = (RectTransform)view.CardInfo.Transform;
        // The card is not made through UiBuilder.Box, so it is anchored by hand; with anchors and
        // pivot all at the top centre, the -140 below puts its top edge 140 under the panel's.
        card.AnchorMin = card.AnchorMax = card.Pivot = Anchor.UpperCenter;
        card.AnchoredPosition = new Vector2(0, -140);
        view.GoNotOwned = ShopWidgets.Mark(panel, "GoNotOwned", "TEXT_NOT_OWNED", Anchor.UpperCenter, new Vector2(0, -470), new Vector2(420, 56));
        view.TextShopAmount = ShopWidgets.Line(panel, "TextShopAmount", Anchor.UpperCenter, new Vector2(0, -530), new Vector2(400, 64), UiMetrics.TitleSize, UiPalette.AccentBright, bold: true);
        ShopPopupTemplate.Priced(view, frame);
        return view;
    }
}
