/*
 * Taps a new planet through its opening and captures the interface that follows. Add chains the
 * steps on the Tour, and the delegates it hands over look the scene and game up again through
 * Scene and Game. The order matters: the taps come before the wait for the display, and the
 * deposits come after it, so that the later captures show their effect.
 */
using System.Numerics;
using Engine.Input.Scripting;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// A new planet's opening: the tap-to-collect bar filled by taps on the planet, then the heads-up display coming in
/// once the first building is paid for, with the daily reward's red dot and gems flying to their counter.
/// </summary>
internal sealed class HudStops : ITourStops
{
    private static readonly ScriptTarget Planet = ScriptTarget.AtShare(0.5f, 0.5f);

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tap-to-collect phase", () => Game().NeedTapCollectRes() && Settled())
            .Tap(Planet)
            .Wait(8)
            .Tap(Planet)
            .Wait(8)
            .Tap(Planet)
            .Wait(20)
            .Capture("tap-to-collect");
        // Ten more taps follow the three above, each with a wait of 8, so the planet takes 13 taps
        // before the display is awaited.
        for (var i = 0; i < 10; i++)
        {
            tour.Tap(Planet).Wait(8);
        }

        tour.WaitUntil("the display shown", DisplayShown)
            .Capture("hud")
            .Run("a day later, with science and gems won", () =>
            {
                var developer = new GameDeveloper(Game());
                developer.FinishDailyTimer();
                developer.Deposit(new SNU("sci", 1_250));
                developer.Deposit(new SNU("hc", 40));
            })
            .Wait(40)
            .Capture("hud-daily-reward")
            .Run("gems won on the planet", () => Game().EmitEvent(new EventUiCollectHudResWithPos(SDR.Get("hc")!, new Vector3(270, 480, 0), 20)))
            .Wait(30)
            .Capture("hud-gems-flying")
            .Wait(90);
    }

    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;

    private static Game Game() => Scene().Game!;

    /// <summary>
    /// Needs the animator at rest on either of two clips; a null animator or one still playing
    /// gives false.
    /// </summary>
    private static bool DisplayShown() =>
        Scene().UiController.UiHud.Animator is { IsPlaying: false, CurrentStateName: "Show" or "AniShow" };

    /// <summary>
    /// Asks only that neither animator is playing, whatever clip it stopped on, so the first tap
    /// does not land mid-animation.
    /// </summary>
    private static bool Settled()
    {
        var controller = Scene().UiController;
        return !controller.UiHud.Animator.IsPlaying && !controller.UiTapCollectResView.Animator.IsPlaying;
    }
}
