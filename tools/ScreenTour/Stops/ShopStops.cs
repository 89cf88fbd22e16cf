/*
 * Walks the shop tab page by page as one chain of tour steps, moving to the tenth planet first and
 * returning at the end. Page switches to a page and captures it, Offer opens a pop-up, captures it
 * and closes it, and wheel steps between them bring the next item into view. The chain then goes
 * on by hand through two simulated purchases, one cancelled and one completed. Order matters
 * throughout: each wheel step starts from where the last one left the list, and each offer has to
 * be closed before the next tap.
 */
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Shop;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The shop of a colony on the tenth planet, opened by its tab: each of its four pages, each item's offer, and a
/// gem pack bought through the simulated store, the purchase under way and then turned down, and the starter pack
/// bought. The planet is put back and every pop-up and tab closed at the end.
/// </summary>
internal sealed class ShopStops : ITourStops
{
    private const int Planet = 10;

    /// <summary>
    /// Filled by the second step and read by the last one through a lambda, so the tour returns to
    /// the level it had before the stop.
    /// </summary>
    private int _planetLevel;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("note the planet the tour is on", () => _planetLevel = Game().GetPrestige().Level)
            .PrestigeInto("on to the tenth planet", () => Planet)
            .Run("the first ship and gems to spend", EquipTheShop)
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexShop])
            .WaitUntil("the shop open", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show)
            .Wait(6)
            .Capture("shop-crates")
            // The simulated network fills the video at a random moment: the offer is opened as its banner does.
            .Run("open the species offered for a video", () => ShopOpen.PopOut<UiShopCardAdDetailPopView>(v => v.SetupView(Game(), Shop().LvBox.FreeCardBanner.Info!)))
            .WaitFor(nameof(UiShopCardAdDetailPopView) + "/Panel/Close")
            .Wait(24)
            .Capture("shop-card-video-offer")
            .Tap(nameof(UiShopCardAdDetailPopView) + "/Panel/Close")
            .WaitUntil("the video offer closed", GameScreens.NoPopUpOpen);
        // Negative amounts scroll down and positive ones up. The amounts fit the present length
        // and order of the lists, so a change to the shop's layout means adjusting them together
        // with the button paths.
        tour.Wheel("UiShopListBoxView/Scroll", -11)
            .Wait(20)
            .Capture("shop-species-offers");
        Offer(tour, "LvSingleCards/UiShopCardListCellView/GoNotBought/BtnBuy", nameof(UiShopCardDetailPopView), "shop-card-offer");
        tour.Wheel("UiShopListBoxView/Scroll", -12)
            .Wait(20)
            .Capture("shop-crates-lower");
        Offer(tour, "LvBoxes/UiShopBoxListCellView/Action/BtnBuy", nameof(UiShopBoxDetailPopView), "shop-crate-offer");

        Page(tour, UiShopPanelView.IndexRes, "shop-supplies");
        Offer(tour, "UiIAPRemoveAdBanner/BtnBuy", nameof(UiShopRemoveAdPopView), "shop-remove-ads");
        tour.Wheel("UiShopListResView/Scroll", -5).Wait(20);
        Offer(tour, "LvTimeSpell/UiShopCommonListCellView/Action/BtnBuy", nameof(UiShopTimeSpellDetailPopView), "shop-time-warp-offer");
        tour.Wheel("UiShopListResView/Scroll", -23)
            .Wait(20)
            .Capture("shop-supplies-lower");
        Offer(tour, "LvFuel/UiShopCommonListCellView/Action/BtnBuy", nameof(UiShopNormalDetailPopView), "shop-fuel-offer");
        tour.Wheel("UiShopListResView/Scroll", -12).Wait(20);
        Offer(tour, "LvMatPack/UiShopMatPackListCellView/Action/BtnBuy", nameof(UiShopMatPackDetailPopView), "shop-material-offer");

        Page(tour, UiShopPanelView.IndexShip, "shop-ships");
        Offer(tour, "LvShip/UiShopShipListCellView/Action/BtnBuy", nameof(UiShopShipDetailPopView), "shop-ship-offer");

        Page(tour, UiShopPanelView.IndexGem, "shop-gems");
        Offer(tour, "UiIAPBeginPackBanner/BtnBuy", nameof(UiShopBeginnerPackPopView), "shop-starter-pack");
        // The five notches down are taken back by the five up further on, which returns the
        // starter pack's banner for its second visit; change both together. The visit above only
        // opened and closed that offer, while this one buys it and waits for CouldBuyBeginPack to
        // turn false.
        tour.Wheel("UiShopListGemView/Scroll", -5)
            .Wait(20)
            .Tap("LvGems/UiShopGemListCellView/Action/BtnBuy")
            .WaitFor("UiShopNormalDetailPopView/Panel/BtnIapBuy")
            .Wait(24)
            .Capture("shop-gem-offer")
            .Tap("UiShopNormalDetailPopView/Panel/BtnIapBuy")
            .WaitFor("Simulated purchase/Panel/Cancel")
            .Wait(6)
            .Capture("shop-purchase")
            .Tap("Simulated purchase/Panel/Cancel")
            .WaitFor("UiAlertPopupView/Panel/Ok")
            .Wait(24)
            .Capture("shop-purchase-failed")
            .Tap("UiAlertPopupView/Panel/Ok")
            .WaitUntil("the alert closed", () => !Exists("UiAlertPopupView"))
            .Tap("UiShopNormalDetailPopView/Panel/Close")
            .WaitUntil("the gem offer closed", GameScreens.NoPopUpOpen)
            // The starter pack bought for good, so it offers itself no more on the planets the tour visits next.
            .Wheel("UiShopListGemView/Scroll", 5)
            .Wait(20)
            .Tap("UiIAPBeginPackBanner/BtnBuy")
            .WaitFor("UiShopBeginnerPackPopView/Panel/BtnBuy")
            .Wait(24)
            .Tap("UiShopBeginnerPackPopView/Panel/BtnBuy")
            .WaitFor("Simulated purchase/Panel/Buy")
            .Tap("Simulated purchase/Panel/Buy")
            .WaitUntil("the starter pack bought", () => !Game().CouldBuyBeginPack)
            .Wait(4)
            .Capture("shop-starter-pack-bought")
            .WaitUntil("the starter pack closed", GameScreens.NoPopUpOpen)
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexShop])
            .WaitUntil("the tabs closed", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .PrestigeInto("back on the planet the tour was on", () => _planetLevel);
    }

    /// <summary>
    /// Waits a fixed 12 after the tap instead of checking a condition, then captures the page as it
    /// first appears.
    /// </summary>
    private static void Page(Tour tour, int index, string capture) =>
        tour.Tap(UiShopPanelView.TabNames[index])
            .Wait(12)
            .Capture(capture);

    /// <summary>
    /// Works for a pop-up whose scene name equals its type name and which has Panel/Close:
    /// UiShopBoxDetailPopView is awaited and closed at UiShopBoxDetailPopView/Panel/Close. It
    /// finishes only when no pop-up is open, so the next step acts on the list again.
    /// </summary>
    private static void Offer(Tour tour, string button, string popUp, string capture) =>
        tour.Tap(button)
            .WaitFor(popUp + "/Panel/Close")
            .Wait(24)
            .Capture(capture)
            .Tap(popUp + "/Panel/Close")
            .WaitUntil(capture + " closed", GameScreens.NoPopUpOpen);

    /// <summary>
    /// Needed for the purchase alert, which lies over the gem offer: with that offer still open,
    /// waiting for no pop-up at all would not show that the alert has gone.
    /// </summary>
    private static bool Exists(string name) => ZanScene.CurrentScene!.PopOuts.Any(p => p.Name == name);

    /// <summary>
    /// Runs after the move to the tenth planet and before the shop's tab is tapped, so the shop
    /// opens with the ship owned and the gems in hand.
    /// </summary>
    private static void EquipTheShop()
    {
        var developer = new GameDeveloper(Game());
        developer.OwnShip("ship_001");
        developer.Deposit(new SNU("hc", 1_500));
    }

    /// <summary>
    /// Requires the shop panel to exist, so it is used only after the wait for the open tab.
    /// </summary>
    private static UiShopPanelView Shop() => Controller().MainTabView.ShopPanel!;

    private static UiController Controller() => ((GamePlayScene)ZanScene.CurrentScene!).UiController;

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
