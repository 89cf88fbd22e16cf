using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.World;
using ZanKit.Views;

namespace ScreenTour;

/// <summary>
/// How stops move the colony to another planet: by the prestige that leads there, so the planet's quests, buildings
/// and regions are what a player finds on arriving. The world's flight is taken as flown, the new planet's first
/// building is paid for, and the tour waits for the interface to come back with every pop-up the arrival raised closed.
/// </summary>
internal static class PlanetPrestige
{
    public static Tour PrestigeInto(this Tour tour, string what, Func<int> level) =>
        tour.Run(what, () =>
            {
                var game = Game();
                new GameDeveloper(game).PrestigeInto(level());
                game.EmitEvent(new EventMoveToNextPlanetCoreAniFinished());
            })
            .WaitUntil("the interface put away by the prestige", () => !Controller().MainTabView.SceneObject.ActiveSelf)
            // Before the interface comes back: a pop-up puts back, as it closes, the interface it found.
            .Add(new DismissPopUpsStep("close what the arrival raised"))
            .Run("the interface as the new planet opens it", () => Controller().ShowMainTabView(true))
            .WaitUntil("the new planet's taps", () => Controller().CurUiIsInStatus(UiController.EUiStatus.TapUiShow))
            .Run("its first building paid for, as the taps would, and the world turned to the new planet", () =>
            {
                var game = Game();
                var first = game.GetBuilding(SDBuilding.FirstBuildingKey)!;
                var prices = new UnitList();
                first.GetUpgradePrice(1, true, prices);
                new GameDeveloper(game).Deposit(prices[0]);
                game.PostCommand(new CommandBuildingUpgrade(first, 1));
                game.EmitEvent(new UiDisplayPlanetInfo.EventSwitchCreatingPlanet());
            })
            .WaitUntil("the new planet on show", () => !GameScreens.Exists<GoAniTransitionPlanet>())
            .Run("the interface back", () =>
            {
                Controller().MainTabView.MainTabView.CloseAll();
                Controller().ShowMainTabView(true);
            })
            .Add(new DismissPopUpsStep("close what the interface's return raised"))
            .WaitUntil("the interface shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow)
                && Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide);

    private static UiController Controller() => Scene().UiController;

    private static Game Game() => Scene().Game!;

    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;
}
