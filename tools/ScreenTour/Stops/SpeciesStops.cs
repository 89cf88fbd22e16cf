using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The species tab on the tenth planet, with species met at several levels, in each of its three orders, and scrolled
/// down to the species not met yet and the locked ones: opened by its tab, sorted by its sort button, closed by its tab.
/// </summary>
internal sealed class SpeciesStops : ITourStops
{
    // The planet of the crate revealed before, so every species met is within reach.
    private const int PlanetLevel = 10;

    private static string SpeciesTab => UiMainTabView.TabNames[2];

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .PrestigeInto("on to the tenth planet", () => PlanetLevel)
            .Run("a colony that met some species", MeetSpecies)
            .Tap(SpeciesTab)
            .WaitUntil("the species open", ListIs(UiMainTabView.EUiAniStatus.Show))
            .Wait(10)
            .Capture("species-by-star")
            .Tap("BtnSort")
            .Wait(10)
            .Capture("species-by-level")
            .Tap("BtnSort")
            .Wait(10)
            .Capture("species-by-upgradeable")
            .Wheel("UiCardListView/Cards", -6)
            .Wait(30)
            .Capture("species-scrolled")
            .Wheel("UiCardListView/Cards", -120)
            .Wait(30)
            .Capture("species-locked")
            .Tap(SpeciesTab)
            .WaitUntil("the tabs closed", ListIs(UiMainTabView.EUiAniStatus.Hide));
    }

    private static void MeetSpecies()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        developer.SetAmount("sci", 100_000);
        Meet(game, developer, "card.1101", 4, 2);
        Meet(game, developer, "card.1102", 20, 9);
        Meet(game, developer, "card.1103", 1, 1);
        Meet(game, developer, "card.1201", 2, 6);
        Meet(game, developer, "card.2101", 1, 0);
        developer.Deposit(new SNU("sci", 1));
    }

    private static void Meet(Game game, GameDeveloper developer, string key, int level, int spare)
    {
        var card = game.GetCard(key)!;
        game.PostCommand(new CommandCardGainNew(SDCard.Get(key)!, 1));
        while (card.Level < level)
        {
            developer.SetAmount(key, card.NeedCopies);
            game.PostCommand(new CommandCardUpgrade(card, 1));
        }

        developer.SetAmount(key, spare);
    }

    private static Func<bool> ListIs(UiMainTabView.EUiAniStatus status) => () => Controller().MainTabView.AniStatus == status;

    private static UiController Controller() => ((GamePlayScene)ZanScene.CurrentScene!).UiController;

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
