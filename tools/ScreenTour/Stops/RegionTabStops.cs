/*
 * Tours the buildings tab on one planet and the stargate's fuel note on another, then returns to
 * the starting level. Add chains the steps, with BuyFirstRegion run between the captures of the
 * second region and those of the multiplier, so that the multiplier has built cells to act on.
 * Tapping a main tab both opens and closes it, so each such tap is followed by a wait on the
 * list's state; a missed wait would leave later taps working the wrong way round.
 */
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The buildings tab on the third planet: a region still gathering its unlock resource, the note over the locked
/// region's tab, the switch to the second region, the upgrade multiplier in its three choices over the first
/// region's built cells, and the stargate's fuel note. The planet, the multiplier and the first region are put back.
/// </summary>
internal sealed class RegionTabStops : ITourStops
{
    private const int Planet = 3;
    /// <summary>
    /// Written by the noting step before the first PrestigeInto and read by the last one. Two
    /// planet changes lie between them, so the level could not be read from the game at the end.
    /// </summary>
    private int _planetLevel;

    public TourStage Stage => TourStage.Gameplay;

    /// <summary>
    /// The second region is captured while still short of its resource, so that must come before
    /// the buying step. BtnX1 is tapped after the other two choices so the multiplier ends where
    /// its first capture showed it.
    /// </summary>
    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("start with every tab closed", () => Controller().MainTabView.MainTabView.CloseAll())
            .WaitUntil("the list down", ListIs(UiMainTabView.EUiAniStatus.Hide))
            .Run("note the planet the tour is on", () => _planetLevel = Game().GetPrestige().Level)
            .PrestigeInto("on to the third planet", () => Planet)
            .Run("the second region a third gathered", () =>
            {
                // Pays in a third of the unlock amount, in the resource the condition itself
                // names: a condition of 300 would get 100, leaving the region visibly under way
                // but not complete.
                var condition = SDFactory.Get("f2")!.UnlockCon;
                new GameDeveloper(Game()).Deposit(new SNU(condition.K, condition.V / 3));
            })
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexBuilding])
            .WaitUntil("the buildings tab open", ListIs(UiMainTabView.EUiAniStatus.Show))
            .Wait(15)
            .Capture("region-tabs")
            .Tap("TabTag_f3/Locked")
            .Wait(4)
            .Capture("region-lock-note")
            .Tap("TabTag_f2")
            .Wait(30)
            .Capture("region-gathering")
            .Run("the second region woken and the first region's buildings bought", BuyFirstRegion)
            .Tap("TabTag_f1")
            .Wait(15)
            .Capture("multiplier-x1")
            .Tap("BtnRound")
            .Wait(6)
            .Capture("multiplier-round")
            .Tap("BtnMax")
            .Wait(6)
            .Capture("multiplier-max")
            .Tap("BtnX1")
            .Tap("TabTag_f2")
            .Wait(15)
            .Capture("region-switched")
            .Tap("TabTag_f1")
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexBuilding])
            .WaitUntil("the buildings tab closed", ListIs(UiMainTabView.EUiAniStatus.Hide))
            .PrestigeInto("on to the stargate's planet", () => Global.STARGATE_UNLOCK_LV)
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexStarGate])
            .WaitUntil("the stargate tab open", ListIs(UiMainTabView.EUiAniStatus.Show))
            .Wait(6)
            .Tap("BtnFuelInfo")
            .WaitUntil("the fuel note shown", () => Shown<UiHowGetResPopView>())
            .Capture("how-to-get-fuel")
            .Tap("UiHowGetResPopView/Panel/Ok")
            .WaitUntil("the fuel note closed", () => !ZanScene.CurrentScene!.PopOuts.Any(p => p is UiHowGetResPopView { IsDestroyed: false }))
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexStarGate])
            .WaitUntil("the tabs closed", ListIs(UiMainTabView.EUiAniStatus.Hide))
            .PrestigeInto("back on the planet the tour was on", () => _planetLevel);
    }

    // Bought as a player would, with the product paid in first; enough is left over for the multiplier to count.
    private static void BuyFirstRegion()
    {
        var game = Game();
        // The deposit comes first because the upgrade commands below are paid from it; 2e6 is
        // 2,000,000 of R1.
        new GameDeveloper(game).Deposit(new SNU("R1", 2e6));
        // Levels to buy, matched by position to the region's buildings: the first gets 25, the
        // second 18, and so on, so the cells differ in the captures.
        var levels = new[] { 25, 18, 12, 6 };
        var buildings = game.GetBuildingsByFactory(SDFactory.Get("f1")!).ToList();
        // Stops at the shorter of the two lists: with three buildings the 6 goes unused, and a
        // fifth building would be left as it is.
        for (var i = 0; i < levels.Length && i < buildings.Count; i++)
        {
            game.PostCommand(new CommandBuildingUpgrade(buildings[i], levels[i]));
        }
    }

    /// <summary>
    /// Only a playing animator holds this back, so a live pop-up with no animator at all counts as
    /// shown. Which clip it rests on is not checked.
    /// </summary>
    private static bool Shown<T>()
        where T : ZanUiPopView =>
        ZanScene.CurrentScene!.PopOuts.Any(p => p is T { IsDestroyed: false } view && view.GetComponent<Engine.Motion.Animator>() is not { IsPlaying: true });

    /// <summary>
    /// Returns a condition, not an answer: the status is fixed here, while the list's state is read
    /// each time the wait calls it.
    /// </summary>
    private static Func<bool> ListIs(UiMainTabView.EUiAniStatus status) => () => Controller().MainTabView.AniStatus == status;

    private static UiController Controller() => Scene().UiController;

    private static Game Game() => Scene().Game!;

    /// <summary>
    /// Looked up at each call and not stored, so steps after a planet change work on whatever scene
    /// is current then; a scene of another type makes the cast throw.
    /// </summary>
    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;
}
