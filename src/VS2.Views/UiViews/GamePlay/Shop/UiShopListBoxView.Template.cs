/*
 * Builds the crates page: a scrolling content area with a species section above a crates section.
 * Each section has a title bar, a banner for its free offer and a list whose cell template is
 * built on the spot. The lists stay empty until SetupView supplies their cell delegates and data.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Sprites;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopListBoxView : IViewTemplate<UiShopListBoxView>
{
    /// <summary>The species offers' title with the re-roll countdown, their banner and grid; then the crates' title with its tip button, the free crate and the crates.</summary>
    public static UiShopListBoxView BuildTemplate()
    {
        var (view, scroll, content) = ShopWidgets.Page<UiShopListBoxView>(nameof(UiShopListBoxView));
        view.ScrollRect = scroll;
        var (cards, cardsText) = ShopWidgets.SectionTitle(content, "TitleCards", "TEXT_TITLE_SHOP_SINGLE_CARD");
        // Pulls the title's right edge in by 440, which leaves room for the countdown of 430 and a
        // gap of 10.
        cardsText.RectTransform.OffsetMax = new Vector2(-440, 0);
        view.TextShopCardAutoRefreshCd = ShopWidgets.Line(cards.SceneObject, "TextShopCardAutoRefreshCd", Anchor.MiddleRight, Vector2.Zero, new Vector2(430, ShopWidgets.SectionTitleHeight),
            UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleRight);
        view.FreeCardBanner = UiShopFreeCardBanner.Build(content);
        view.LvSingleCards = ShopWidgets.List(content, "LvSingleCards", UiShopCardListCellView.BuildTemplate().SceneObject, UiShopCardListCellView.CellSize);

        var (boxes, boxesText) = ShopWidgets.SectionTitle(content, "TitleBoxes", "TEXT_TITLE_SHOP_BOX");
        // Keeps the title clear of the tip button, a square as wide as the title bar is high, plus
        // a gap of 16.
        boxesText.RectTransform.OffsetMax = new Vector2(-ShopWidgets.SectionTitleHeight - 16, 0);
        // Kept as the scroll target that SectionOf returns for a request for crates.
        view.BoxSection = boxes;
        var tips = UiBuilder.Box(boxes.SceneObject, "BtnBoxTips", Anchor.MiddleRight, Vector2.Zero, new Vector2(ShopWidgets.SectionTitleHeight, ShopWidgets.SectionTitleHeight));
        // The icon has to receive raycasts, as it is the only graphic given to the tip button.
        var icon = UiBuilder.Image(tips, Color.White, SpriteLibrary.Load(InterfaceIcons.Info), raycast: true);
        view.BtnBoxTips = tips.SceneObject.AddComponent<Button>();
        view.BtnBoxTips.TargetGraphic = icon;
        view.FreeBoxBanner = UiShopFreeBoxBanner.Build(content);
        view.LvBoxes = ShopWidgets.List(content, "LvBoxes", UiShopBoxListCellView.BuildTemplate().SceneObject);
        return view;
    }
}
