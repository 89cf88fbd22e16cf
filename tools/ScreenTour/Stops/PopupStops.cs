using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The pop-ups any view raises, each over the gameplay screen as the game raises it (with the texts it is raised
/// with), and answered or closed as a player would: the alert, the confirm, watch-a-video and spending questions,
/// the rewards, a toast and the busy indicator.
/// </summary>
internal sealed class PopupStops : ITourStops
{
    // The opening clip has ended and the close button faded in.
    private const int Settle = 24;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        Raise(tour, "alert", "UiAlertPopupView", "Ok", () => UiAlertPopupView.Popup("TEXT_PROMPT".L(), "POP_DESC_PRIVACY_ALERT".L()));
        Raise(tour, "confirm", "UiConfirmPopupView", "Cancel", () => UiConfirmPopupView.Popup("TEXT_CONFIRM".L(), "POP_DESC_CONFIRM_EXIT_GAME".L(), null, null));
        Raise(tour, "watch-ad", "UiWatchAdConfirmPopView", "Cancel", () => UiWatchAdConfirmPopView.Popup("POP_DESC_AD_BOOST".L(), null, null));
        Raise(tour, "spend", "UiConsumeResConfirmPopupView", "Cancel", () => UiConsumeResConfirmPopupView.Popup(Game(), "TEXT_CONFIRM".L(), new SNU("hc", 50)));
        Raise(tour, "rewards", "UiRewardsAmountPopupView", "Claim",
            () => UiRewardsAmountPopupView.Popup(Game(), "TEXT_REWARDS".L(), [new("sci", 1_200), new("hc", 25), new("mat_01", 3_000)]));

        UiToast? toast = null;
        tour.Run("show a toast", () => toast = UiToast.Show("TEXT_BOX_CONTENT_TIPS".L()))
            .Wait(Settle)
            .Capture("toast")
            .WaitUntil("the toast has gone", () => toast!.IsDestroyed, timeoutFrames: 300);

        tour.Run("show the busy indicator", () => UiIndicator.Show())
            .Wait(Settle)
            .Capture("busy-indicator")
            .Run("hide the busy indicator", UiIndicator.Hide);
    }

    private static void Raise(Tour tour, string stop, string template, string button, Action raise) =>
        tour.Run("raise the " + stop + " pop-up", raise)
            .WaitFor(template + "/Panel/" + button)
            .Wait(Settle)
            .Capture("popup-" + stop)
            .Tap(template + "/Panel/" + button)
            .WaitUntil("the " + stop + " pop-up has closed", GameScreensNoPopUp);

    private static bool GameScreensNoPopUp() => GameScreens.NoPopUpOpen();

    private static Game Game() => ZanScene.CurrentScene is GamePlayScene { Game: { } game }
        ? game
        : throw new InvalidOperationException("the gameplay screen has no game");
}
