using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Daily;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The two reward pop-ups that open by themselves: the earnings of a night away as the game comes back, collected,
/// and the daily calendar once its reward is due, claimed, with the next day's countdown.
/// </summary>
internal sealed class OfflineAndDailyStops : ITourStops
{
    private const string FirstBuilding = "bd.a.01";
    private const int BuiltLevels = 10;

    // The species that collects the first building's output by itself, so the night's output waits for no tap.
    private const string SelfRunning = "card.1101";

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Scene().UiController.CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("build the first building up, meet the species that runs it, then come back after a night away", ComeBackAfterANight)
            .WaitFor("BtnCollect")
            .Wait(24)
            .Capture("offline-earnings")
            .Tap("BtnCollect")
            .WaitUntil("the earnings collected", GameScreens.NoPopUpOpen)
            .Wait(40)
            .Run("the daily reward due, asked for as at start", () =>
            {
                new GameDeveloper(Game()).FinishDailyTimer();
                Game().EmitEvent(new EventPopupDailyRewardView());
            })
            .WaitFor("UiDailyRewardPopupView/Panel/BtnClaim")
            .Wait(30)
            .Capture("daily-calendar")
            .Tap("UiDailyRewardPopupView/Panel/BtnClaim")
            .Wait(30)
            .Capture("daily-claimed")
            .Tap("UiDailyRewardPopupView/Panel/Close")
            .WaitUntil("the calendar closed", GameScreens.NoPopUpOpen);
    }

    // As the window comes back to the front: the catch-up over the time away, then the request the controller makes
    // (the tutorial of a new colony would hold it back until its opening steps are done).
    private static void ComeBackAfterANight()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        var first = game.GetBuilding(FirstBuilding)!;
        var price = new UnitList();
        first.GetUpgradePrice(BuiltLevels, false, price);
        foreach (var unit in price)
        {
            developer.Deposit(new SNU(unit.K, unit.V));
        }

        game.PostCommand(new CommandBuildingUpgrade(first, BuiltLevels));
        game.PostCommand(new CommandCardGainNew(SDCard.Get(SelfRunning)!, 1));
        developer.SpendTimeAway(TimeSpan.FromHours(8));
        game.PostCommand(new CommandCalcOfflineIncome());
        game.EmitEvent(new EventPopupOfflineView());
    }

    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;

    private static Game Game() => Scene().Game!;
}
