/*
 * Moves the game to a later planet and walks through the views of the planets before it, then
 * returns to the level it started from. Add chains the whole route; its waits poll the small
 * predicates below, which read the current scene each time they are called. The level to return to
 * is the one value carried between steps, in a field that an early step writes and the last step
 * reads. Each view is closed before the next section starts, because later waits expect no pop-up
 * and a hidden list.
 */
using Engine.Input.Scripting;
using Engine.Platform;
using Engine.Scene;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.Screenshot;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The planets made so far on a planet where ships explore: the map's button over the world, the map opened on the
/// planet before with its loot, a swipe over the world back one more, and the way back to the planet being built;
/// the planets tab's gallery; a planet's detail, its snapshot saved and shared; the planet being built's detail.
/// </summary>
internal sealed class PlanetStops : ITourStops
{
    /// <summary>
    /// The other levels are counted from this one: the map opens on 16, the swipe goes back to 15,
    /// the first detail shows 15 and the last shows 17 itself. A new value must leave at least two
    /// planets before it.
    /// </summary>
    private const int TourPlanet = 17;
    /// <summary>
    /// Holds 0 until the noting step runs, so that step has to stay ahead of the first
    /// PrestigeInto, which changes the level it reads.
    /// </summary>
    private int _planetLevel;

    public TourStage Stage => TourStage.Gameplay;

    /// <summary>
    /// PrestigeInto takes its level as a delegate, so the closing step reads the noted level when
    /// it is asked for, not while this chain is being built. The pictures folder is set before the
    /// screenshot button is tapped, and the preview is closed before the detail, whose wait needs
    /// the pop-up list empty.
    /// </summary>
    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("start with every tab closed", () => Controller().MainTabView.MainTabView.CloseAll())
            .WaitUntil("the list down", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .Run("note the planet the tour is on", () => _planetLevel = Game().GetPrestige().Level)
            .PrestigeInto("on to a later planet", () => TourPlanet)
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
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexPlanet])
            .WaitUntil("the planets tab open", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show)
            .Wait(40)
            .Capture("planet-gallery")
            .Run("a planet's detail, as a node of a charted constellation opens it", () => OpenDetail(TourPlanet - 2))
            .WaitUntil("the detail shown", Shown<UiPlanetDetailPopView>)
            .Capture("planet-detail")
            .Run("the pictures folder inside the tour's own folder", () =>
                PhotoGallery.Current = new PicturesFolderGallery(Path.Combine(Engine.Application.DataPath, "Pictures")))
            .Tap("UiPlanetDetailPopView/Panel/BtnScreenshot")
            .WaitUntil("the picture shown", () => Preview() is not null)
            .Wait(10)
            .Capture("planet-screenshot")
            .Tap("UiScreenshotPreview/SafeArea/BtnDownload")
            .Wait(20)
            .Capture("planet-screenshot-saved")
            .WaitUntil("the toast gone", () => !Shows<UiToast>())
            .Tap("UiScreenshotPreview/SafeArea/BtnShare")
            .Wait(20)
            .Capture("planet-screenshot-shared")
            .WaitUntil("the toast gone", () => !Shows<UiToast>())
            .Tap("UiScreenshotPreview/SafeArea/Close")
            .WaitUntil("the picture closed", () => Preview() is null)
            .Tap("UiPlanetDetailPopView/Panel/Close")
            .WaitUntil("the detail closed", () => ZanScene.CurrentScene!.PopOuts.Count == 0)
            .Run("the planet being built", () => OpenDetail(TourPlanet))
            .WaitUntil("its detail shown", Shown<UiPlanetDetailPopView>)
            .Capture("planet-detail-building")
            .Key(Engine.Input.Key.Escape)
            .WaitUntil("its detail closed", () => ZanScene.CurrentScene!.PopOuts.Count == 0)
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexPlanet])
            .WaitUntil("the tabs closed", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .PrestigeInto("back on the planet the tour was on", () => _planetLevel);
    }

    /// <summary>
    /// Fills the view with the game and the planet's row before handing it to the scene, so it is
    /// never put on show empty.
    /// </summary>
    private static void OpenDetail(int level)
    {
        var detail = ZanView.CreateInstance<UiPlanetDetailPopView>();
        detail.SetupView(Game(), SDPlanet.GetByLevel(level));
        ZanScene.CurrentScene!.PopOutView(detail);
    }

    /// <summary>
    /// True once a live pop-up of the type has an animator at rest on one of the two clips. A
    /// destroyed view still in the list, a view without an animator, or one still playing its
    /// opening does not count, so captures wait for the finished picture.
    /// </summary>
    private static bool Shown<T>()
        where T : ZanUiPopView =>
        ZanScene.CurrentScene!.PopOuts.Any(p => p is T { IsDestroyed: false } view
            && view.GetComponent<Engine.Motion.Animator>() is { IsPlaying: false, CurrentStateName: "AniShow" or "Show" });

    private static UiScreenshotPreview? Preview() => Find<UiScreenshotPreview>();

    /// <summary>
    /// Used negated to wait a toast out, so the one raised by saving is not still there when
    /// sharing is captured.
    /// </summary>
    private static bool Shows<T>()
        where T : Component => Find<T>() is not null;

    /// <summary>
    /// Searches the engine's roots in order and returns the first match, or null when no root holds
    /// one. Unlike Shown, it does not depend on the scene's pop-up list.
    /// </summary>
    private static T? Find<T>()
        where T : Component
    {
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Builds a condition for one level that reads the bar again at each call. With level 16 it
    /// stays false while no planet is shown, while another level is, or while the info clip still
    /// plays, and turns true when 16 is at rest.
    /// </summary>
    private static Func<bool> ShowsPlanet(int level) => () =>
        Bar().CurShowPlanet?.Level == level && Bar().AnimatorPlanetInfo is { IsPlaying: false, CurrentStateName: UiDisplayPlanetInfo.StateAniShow };

    private static UiDisplayPlanetInfo Bar() => Controller().UiDisplayPlanetInfo;

    private static UiController Controller() => Scene().UiController;

    private static Game Game() => Scene().Game!;

    /// <summary>
    /// The cast throws on any other kind of scene, so every helper above that goes through here may
    /// run only during gameplay.
    /// </summary>
    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;
}
