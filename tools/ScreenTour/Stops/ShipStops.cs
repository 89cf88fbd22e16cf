using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Expedition;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The hangar of a colony that has reached the ships' planet, opened by its tab: the fleet's list, a ship's detail,
/// its upgrade as it plays, the cargo hold, and an expedition from the choice of planet to its claim. The planet is put back and every pop-up and tab closed at the end.
/// </summary>
internal sealed class ShipStops : ITourStops
{
    private const string First = "ship_001";

    private int _planetLevel;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("note the planet the tour is on", () => _planetLevel = Game().GetPrestige().Level)
            .PrestigeInto("on to the ships' planet", () => VS2.Infos.Global.SHIP_SYS_UNLOCK_LV)
            .Run("the first ship and materials for its upgrade", EquipTheHangar)
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexShip])
            .WaitUntil("the hangar open", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show)
            .Wait(6)
            .Capture("hangar")
            .Tap(First)
            .WaitFor("UiShipDetailPopView/Panel/GroupNormalLv/BtnUpgrade")
            .Wait(24)
            .Capture("ship-detail")
            .Tap("UiShipDetailPopView/Panel/GroupNormalLv/BtnUpgrade")
            .Wait(24)
            .Capture("ship-upgrade")
            .WaitUntil("the upgrade played", () => !GameScreens.Exists<UiShipUpgradeAniView>())
            .Tap("UiShipDetailPopView/Panel/Close")
            .WaitUntil("the detail closed", GameScreens.NoPopUpOpen)
            .Tap("UiShipPanelView/BtnBag")
            .WaitFor("UiShipUpgradeResBagPopView/Panel/Close")
            .Wait(24)
            .Capture("cargo-hold")
            .Tap("UiShipUpgradeResBagPopView/Panel/Close")
            .WaitUntil("the cargo hold closed", GameScreens.NoPopUpOpen);
        AddExpedition(tour);
        tour.Tap(UiMainTabView.TabNames[UiMainTabView.IndexShip])
            .WaitUntil("the tabs closed", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .PrestigeInto("back on the planet the tour was on", () => _planetLevel);
    }

    // The first ship to the first planet: the choice of planet, the planned trip, the trip under way in the list and
    // its detail, the speed-up by a video (the simulated ad on screen), the finish for gems and the claim.
    private static void AddExpedition(Tour tour)
    {
        const string Detail = "UiExpDetailPopView/Panel/";
        // Past the tutorial the picker lists the nearest planet first.
        var destination = "UiExpSelectPlanetPopView/Panel/PLA_" + (VS2.Infos.Global.SHIP_SYS_UNLOCK_LV - 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "/BtnGoExp";
        tour.Tap(First + "/BtnGoExplore")
            .WaitFor(destination)
            .Wait(24)
            .Capture("expedition-planets")
            .Tap(destination)
            .WaitFor(Detail + "BtnGoExp")
            .Wait(24)
            .Capture("expedition-planned")
            .Tap(Detail + "BtnGoExp")
            .WaitUntil("the expedition started", () => GameScreens.NoPopUpOpen() && Game().DictExpeditions.ContainsKey(First))
            .Wait(40)
            .Capture("hangar-expedition")
            .Tap(First + "/BtnExploreAcc")
            .WaitFor(Detail + "GroupExploring/BtnAcc")
            .Wait(24)
            .Capture("expedition-under-way")
            .Tap(Detail + "GroupExploring/BtnAcc")
            .WaitFor("UiExpWatchAdPopView/Panel/BtnWatchAd")
            .WaitUntil("a video ready", () => VS2.Common.Utils.IsAdBtnEnable(Game(), "Expedition"), timeoutFrames: 3_600)
            .Wait(70)
            .Capture("expedition-speed-up")
            .Tap("UiExpWatchAdPopView/Panel/BtnWatchAd")
            .WaitFor("Simulated ad/Close")
            .Wait(40)
            .Capture("ad-overlay")
            // The countdown runs out and the reward is earned; then the player closes the ad.
            .Wait(300)
            .Tap("Simulated ad/Close")
            .WaitUntil("the speed-up offer closed", () => !GameScreens.Exists<UiExpWatchAdPopView>(), timeoutFrames: 120)
            .Run("gems for the finish", () => new GameDeveloper(Game()).Deposit(new SNU("hc", 500)))
            .Tap(Detail + "GroupExploring/BtnCompleteNow")
            .WaitFor("UiExpCompleteNowConfirmPopView/Panel/BtnConfirm")
            .Wait(24)
            .Capture("expedition-finish-now")
            .Tap("UiExpCompleteNowConfirmPopView/Panel/BtnConfirm")
            .WaitFor(Detail + "BtnClaim")
            .Wait(30)
            .Capture("expedition-back")
            .Tap(Detail + "BtnClaim")
            .WaitFor("UiRewardsAmountPopupView/Panel/Claim")
            .Wait(24)
            .Capture("expedition-rewards")
            .Tap("UiRewardsAmountPopupView/Panel/Claim")
            .WaitUntil("the rewards closed", GameScreens.NoPopUpOpen);
    }

    private static void EquipTheHangar()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        developer.OwnShip(First);
        foreach (var cost in game.GetShip(First)!.UpgradeCosts)
        {
            developer.Deposit(new SNU(cost.K, cost.V * 3));
        }
    }

    private static UiController Controller() => ((GamePlayScene)ZanScene.CurrentScene!).UiController;

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
