/*
 * Takes the stargate through a full cycle on the planet that unlocks it: fuel is deposited, a
 * one-hour run is chosen and started, the gate is seen running, and it is then closed through its
 * confirmation. Waits check the game's own state together with the pop-ups, so a capture or tap
 * comes only once both have settled. The gate is shut before the noted planet is restored.
 */
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The stargate on the planet where it opens: its tab, the choice of a multiplier and a duration, the gate running in
/// its tab and as the building panel's button; then the gate is shut again by its button, the button seen idle, and
/// the planet put back.
/// </summary>
internal sealed class StargateStops : ITourStops
{
    /// <summary>
    /// Noted before the first prestige and read by the last step's lambda, when the level has
    /// already changed.
    /// </summary>
    private int _planetLevel;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        // Tapping another tab switches to it, while tapping the tab already open closes the panel.
        // The building tab is therefore tapped twice at the end, once to leave the stargate and
        // show the idle button, and once to close. The tap on StargateWorkingStatus leads back to
        // the stargate tab, where the close button is.
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("note the planet the tour is on", () => _planetLevel = Game().GetPrestige().Level)
            .PrestigeInto("on to the stargate's planet", () => Global.STARGATE_UNLOCK_LV)
            .Run("fuel in store", () => new GameDeveloper(Game()).Deposit(new SNU(UiStargatePanelView.FuelKey, 60)))
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexStarGate])
            .WaitUntil("the stargate tab open", ListIs(UiMainTabView.EUiAniStatus.Show))
            .Wait(6)
            .Capture("stargate-tab")
            .Tap("BtnOpenStargate")
            .WaitUntil("the choice shown", () => Shown<UiStargateSelectPopView>())
            .Capture("stargate-select")
            .Tap("UiStargateSelectPopView/Panel/StargateFormulaList/Content/hour_1")
            .Wait(2)
            .Capture("stargate-select-hour")
            .Tap("UiStargateSelectPopView/Panel/BtnOpen")
            .WaitUntil("the gate running", () => Game().IsStargateWorking && !Shown<UiStargateSelectPopView>())
            .Wait(30)
            .Capture("stargate-running")
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexBuilding])
            .Wait(10)
            .Capture("stargate-status")
            .Tap("StargateWorkingStatus")
            .WaitUntil("the stargate tab open again", () => Controller().MainTabView.StargatePanel!.SceneObject.ActiveInHierarchy)
            .Wait(6)
            .Tap("BtnCloseStargate")
            .WaitUntil("the question shown", () => Shown<UiConfirmPopupView>())
            .Tap("Confirm")
            .WaitUntil("the gate shut", () => !Game().IsStargateWorking && !Shown<UiConfirmPopupView>())
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexBuilding])
            .Wait(10)
            .Capture("stargate-status-idle")
            .Tap(UiMainTabView.TabNames[UiMainTabView.IndexBuilding])
            .WaitUntil("the tabs closed", ListIs(UiMainTabView.EUiAniStatus.Hide))
            .PrestigeInto("back on the planet the tour was on", () => _planetLevel);
    }

    // Open, with its opening clip at its end.
    private static bool Shown<T>()
        where T : ZanUiPopView =>
        ZanScene.CurrentScene!.PopOuts.Any(p => p is T { IsDestroyed: false } view
            && view.GetComponent<Engine.Motion.Animator>() is { IsPlaying: false, CurrentStateName: "AniShow" or "Show" });

    /// <summary>
    /// Returns a predicate and not a result, so the status is read afresh each time the wait checks
    /// it.
    /// </summary>
    private static Func<bool> ListIs(UiMainTabView.EUiAniStatus status) => () => Controller().MainTabView.AniStatus == status;

    private static UiController Controller() => Scene().UiController;

    private static Game Game() => Scene().Game!;

    /// <summary>
    /// Looked up on each call, so no step holds on to an earlier scene; it needs the gameplay scene
    /// to be current, and another scene fails the cast.
    /// </summary>
    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;
}
