using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The hangar of a colony that has reached the ships' planet, opened by its tab: the fleet's list, a ship's detail,
/// its upgrade as it plays and the cargo hold. The planet is put back and every pop-up and tab closed at the end.
/// </summary>
internal sealed class ShipStops : ITourStops
{
    private const string First = "ship_001";

    private int _planetLevel;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("reach the ships' planet with the first ship and materials for its upgrade", ReachTheHangar)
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
            .WaitUntil("the upgrade played", () => !Exists<UiShipUpgradeAniView>())
            .Tap("UiShipDetailPopView/Panel/Close")
            .WaitUntil("the detail closed", GameScreens.NoPopUpOpen)
            .Tap("UiShipPanelView/BtnBag")
            .WaitFor("UiShipUpgradeResBagPopView/Panel/Close")
            .Wait(24)
            .Capture("cargo-hold")
            .Tap("UiShipUpgradeResBagPopView/Panel/Close")
            .WaitUntil("the cargo hold closed", GameScreens.NoPopUpOpen)
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexShip])
            .WaitUntil("the tabs closed", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .Run("go back to the planet the tour was on", () => new GameDeveloper(Game()).SetPlanetLevel(_planetLevel));
    }

    private void ReachTheHangar()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        _planetLevel = game.GetPrestige().Level;
        developer.SetPlanetLevel(VS2.Infos.Global.SHIP_SYS_UNLOCK_LV);
        developer.OwnShip(First);
        foreach (var cost in game.GetShip(First)!.UpgradeCosts)
        {
            developer.Deposit(new SNU(cost.K, cost.V * 3));
        }
    }

    private static bool Exists<T>()
        where T : Engine.Scene.Component
    {
        var found = new List<T>();
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        return found.Exists(view => !view.IsDestroyed);
    }

    private static UiController Controller() => ((GamePlayScene)ZanScene.CurrentScene!).UiController;

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
