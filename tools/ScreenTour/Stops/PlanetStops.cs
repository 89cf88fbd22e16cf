using Engine.Input.Scripting;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Events;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The planets made so far on a planet where ships explore: the map's button over the world, the map opened on the
/// planet before with its loot, a swipe over the world back one more, and the way back to the planet being built.
/// </summary>
internal sealed class PlanetStops : ITourStops
{
    private const int TourPlanet = 17;
    private int _planetLevel;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("start with every tab closed", () => Controller().MainTabView.MainTabView.CloseAll())
            .WaitUntil("the list down", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .Run("on a later planet", () => MoveTo(TourPlanet))
            .WaitUntil("the map's button shown", () => Bar().GoGroupEnterPlanetMap.ActiveInHierarchy)
            .Wait(20)
            .Capture("planet-map-button")
            .Tap("BtnEnterPlanetMap")
            .WaitUntil("the planet before on show", ShowsPlanet(TourPlanet - 1))
            .Capture("planet-map")
            .Drag(ScriptTarget.AtShare(0.2f, 0.62f), new System.Numerics.Vector2(300f, 0f))
            .Wait(20)
            .Capture("planet-map-switching")
            .WaitUntil("one more planet back on show", ShowsPlanet(TourPlanet - 2))
            .Capture("planet-map-swiped")
            .Tap("BtnGoCurPlanet")
            .WaitUntil("the planet being built back with the interface", () =>
                !Bar().IsPlanetMap && Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("back on the planet the tour was on", () => MoveTo(_planetLevel))
            .WaitUntil("the interface back", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Wait(20);
    }

    // The level and the world's planet together, as a finished prestige leaves them.
    private void MoveTo(int level)
    {
        var game = Game();
        if (level == TourPlanet)
        {
            _planetLevel = game.GetPrestige().Level;
        }

        new GameDeveloper(game).SetPlanetLevel(level);
        Emit(new EventDidPrestige());
        Emit(new UiDisplayPlanetInfo.EventSwitchCreatingPlanet());
    }

    private static Func<bool> ShowsPlanet(int level) => () =>
        Bar().CurShowPlanet?.Level == level && Bar().AnimatorPlanetInfo is { IsPlaying: false, CurrentStateName: UiDisplayPlanetInfo.StateAniShow };

    private static void Emit(ZanEvent e) => Game().EmitEvent(e);

    private static UiDisplayPlanetInfo Bar() => Controller().UiDisplayPlanetInfo;

    private static UiController Controller() => Scene().UiController;

    private static Game Game() => Scene().Game!;

    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;
}
