/*
 * Lays out the shop's offers and pages in the languages, using two ways of building them. Offers
 * are opened by row key through Open, which picks the pop-out from the row's type and needs the
 * shop opened first. Pages are created alone and set up with the game, without the tab bar around
 * them. Offers are then opened once more for the closing check.
 */
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Shop;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>Every shop page and offer laid out in every language, and every offer closed without leaving a listener behind.</summary>
public sealed class ShopTextFitTests : ShopFixture
{
    /// <summary>
    /// Each key must exist in the shop table, since Open looks it up without a null check; its item
    /// type decides which pop-out is tested.
    /// </summary>
    public static TheoryData<string> Offers() =>
    [
        "box_1", "box_free", "card_1", "card_ad", "matpack_1", "sci_1", "gem_1", "time_1", "beginner_pack", "remove_ads", "ship_003", "ship_005",
    ];

    [Theory]
    [MemberData(nameof(Offers))]
    public void AnOfferFitsInEveryLanguageAndLeavesNothingBehind(string row)
    {
        OpenShop();

        AssertTextsFitInEveryLanguage(() => Open(row));
        var offer = Open(row);
        // The closing check starts only after the view has settled, so it closes a fully opened
        // offer and not one still appearing.
        StepUntilSettled(offer.SceneObject);
        AssertClosedLeavingNothingBehind(offer, offer.DestroyView);
    }

    [Theory]
    [InlineData(UiShopPanelView.IndexBox)]
    [InlineData(UiShopPanelView.IndexRes)]
    [InlineData(UiShopPanelView.IndexShip)]
    [InlineData(UiShopPanelView.IndexGem)]
    public void APageFitsInEveryLanguage(int page)
    {
        OpenShop();
        Developer.OwnShip("ship_001");

        AssertTextsFitInEveryLanguage(() =>
        {
            UiShopPageView view = page switch
            {
                UiShopPanelView.IndexBox => Create<UiShopListBoxView>(),
                UiShopPanelView.IndexRes => Create<UiShopListResView>(),
                UiShopPanelView.IndexShip => Create<UiShopListShipView>(),
                _ => Create<UiShopListGemView>(),
            };
            // The variable has the base page type, so it is matched back to the concrete view to
            // reach that view's own SetupView.
            switch (view)
            {
                case UiShopListBoxView box: box.SetupView(Game); break;
                case UiShopListResView res: res.SetupView(Game); break;
                case UiShopListShipView ship: ship.SetupView(Game); break;
                case UiShopListGemView gem: gem.SetupView(Game); break;
            }

            return view;
        });
    }

    /// <summary>
    /// The card cases use the row only for its type: they show the first offer currently rolled in
    /// the game, so indexing at 0 relies on OpenShop having stepped long enough to roll them.
    /// Starter pack and remove-ads take no row either. Types without a case, such as those of sci_1
    /// and gem_1, share the normal detail view.
    /// </summary>
    private ZanUiPopView Open(string key)
    {
        var row = SDShop.Get(key)!;
        ZanUiPopView view = row.ItemType switch
        {
            SDShop.EType.BOX or SDShop.EType.FREEBOX => ShopOpen.PopOut<UiShopBoxDetailPopView>(v => v.SetupView(Game, row)),
            SDShop.EType.CARD => ShopOpen.PopOut<UiShopCardDetailPopView>(v => v.SetupView(Game, Game.GetShopNormalCards()[0])),
            SDShop.EType.FREECARD => ShopOpen.PopOut<UiShopCardAdDetailPopView>(v => v.SetupView(Game, Game.GetShopFreeCards()[0])),
            SDShop.EType.MatPack => ShopOpen.PopOut<UiShopMatPackDetailPopView>(v => v.SetupView(Game, row)),
            SDShop.EType.TIME => ShopOpen.PopOut<UiShopTimeSpellDetailPopView>(v => v.SetupView(Game, row)),
            SDShop.EType.BeginnerPack => ShopOpen.PopOut<UiShopBeginnerPackPopView>(v => v.SetupView(Game)),
            SDShop.EType.RemoveAD => ShopOpen.PopOut<UiShopRemoveAdPopView>(v => v.SetupView(Game)),
            SDShop.EType.SHIP => ShopOpen.PopOut<UiShopShipDetailPopView>(v => v.SetupView(Game, row)),
            _ => ShopOpen.PopOut<UiShopNormalDetailPopView>(v => v.SetupView(Game, row)),
        };
        return view;
    }
}
