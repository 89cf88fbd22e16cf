using Engine.Input.Scripting;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The tutorial of the new game, as a player meets it: the welcome over the dimmed screen, the fly-in to the first
/// planet, the tips low and high on the screen, the finger over the planet in the tap phase, and the first building
/// lit through the mask with the arrow on its button. The rest of the tutorial is then taken as done and the planet
/// put back to its tap-to-collect phase, so the other families find a new game's screen.
/// </summary>
internal sealed class TutorialStops : ITourStops
{
    private static readonly ScriptTarget Anywhere = ScriptTarget.AtShare(0.5f, 0.5f);

    public TourStage Stage => TourStage.Tutorial;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the welcome", () => Shows(SDTutorial.tut_welcome_1))
            .WaitUntil("the offer to continue", () => Canvas().TipsView.CouldClose)
            .Wait(10)
            .Capture("tutorial-welcome");
        Continue(tour, SDTutorial.tut_welcome_1);
        tour.WaitUntil("the second welcome", () => Shows(SDTutorial.tut_welcome_2));
        Continue(tour, SDTutorial.tut_welcome_2);
        tour.WaitUntil("the fly-in's step", () => Game().CurTutorial?.Id == SDTutorial.tut_welcome_3)
            .Wait(100)
            .Capture("tutorial-fly-in")
            .WaitUntil("the planet's welcome", () => Shows(SDTutorial.tut_welcome_3))
            .Wait(20)
            .Capture("tutorial-tip-lower");
        Continue(tour, SDTutorial.tut_welcome_3);
        tour.WaitUntil("the last welcome", () => Shows(SDTutorial.tut_welcome_4));
        Continue(tour, SDTutorial.tut_welcome_4);
        tour.WaitUntil("the call to tap", () => Shows(SDTutorial.tut_tap))
            .Wait(20)
            .Capture("tutorial-tip-upper");
        Continue(tour, SDTutorial.tut_tap);
        tour.WaitUntil("the finger over the planet", () => Scene().TutorialCanvas!.TransFingerParent.GetComponentInChildren<UiTutorialFinger>() is not null)
            .Wait(30)
            .Capture("tutorial-finger")
            .Run("nearly all gathered, as many more taps would", () =>
            {
                var prices = new UnitList();
                Game().GetBuilding(SDBuilding.FirstBuildingKey)!.GetUpgradePrice(1, true, prices);
                new GameDeveloper(Game()).Deposit(new SNU(prices[0].K, prices[0].V - 1));
            })
            .Tap(Anywhere)
            .WaitUntil("the first building lit", () => Shows(SDTutorial.tut_unlock_building))
            .Wait(20)
            .Capture("tutorial-arrow")
            .Run("the tutorial taken through to its end", () => new GameDeveloper(Game()).CompleteTutorialThrough(SDTutorial.tut_ship_detail_upgrade_4))
            .WaitUntil("the tutorial gone from the screen", () => !Canvas().CatchesTaps && !UiTutorialTipsView.IsShowing)
            .WaitUntil("the shop open, as the shop's step leaves it", () => TabShown(UiMainTabView.IndexShop))
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexShop])
            .WaitUntil("the tabs closed", () => Scene().UiController.MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .Run("the planet as a new player finds it, nothing gathered yet", () =>
            {
                var prices = new UnitList();
                Game().GetBuilding(SDBuilding.FirstBuildingKey)!.GetUpgradePrice(1, true, prices);
                new GameDeveloper(Game()).SetAmount(prices[0].K, 0);
            })
            .WaitUntil("the first building out of reach again", () => Game().NeedTapCollectRes())
            .Run("the interface as the planet opens", () => Scene().UiController.ShowMainTabView(true))
            .WaitUntil("the tap-to-collect phase", () => Scene().UiController.CurUiIsInStatus(UiController.EUiStatus.TapUiShow));
    }

    // A tap anywhere, once the step offers to continue.
    private static void Continue(Tour tour, int id) =>
        tour.WaitUntil($"step {id} offering to continue", () => Shows(id) && Canvas().TipsView.CouldClose)
            .Tap(Anywhere)
            .WaitUntil($"step {id} done", () => Game().CurTutorial?.Id != id || Game().CurTutCompleted);

    // The step is current and the overlay shows it, its tip at rest.
    private static bool Shows(int id) =>
        Game().CurTutorial?.Id == id && !Game().CurTutCompleted && Canvas().CatchesTaps && !Canvas().TipsView.InAni;

    private static bool TabShown(int index) =>
        Scene().UiController.MainTabView is { AniStatus: UiMainTabView.EUiAniStatus.Show } tabs && tabs.TabAt(index).IsOn;

    private static UiTutorialCanvas Canvas() => Scene().TutorialCanvas!;

    private static Game Game() => Scene().Game!;

    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;
}
