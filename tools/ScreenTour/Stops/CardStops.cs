/*
 * Prepares a colony with known cards, then captures the card list in three sort orders. Add only
 * queues steps, since the tour is built before the game runs; the lambdas and MeetSpecies look up
 * the game when their step executes. The preparation comes first so the list is set up over cards
 * that already have their levels and copies.
 */
using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay.Cards;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>The card collection on the third planet, with species met at several levels, in each of its three orders.</summary>
internal sealed class CardStops : ITourStops
{
    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        // Shared by two steps: the opening step assigns it and the closing step reads it, so their
        // order matters.
        UiCardListView? list = null;
        tour.Run("a colony on its third planet that met some species", MeetSpecies)
            .Run("open the card list", () =>
            {
                list = ZanView.CreateInstance<UiCardListView>();
                list.SetParent(ZanScene.CurrentScene!.DefaultCanvas);
                list.SetupView(Game());
            })
            .Wait(30)
            .Capture("cards-by-star")
            .Tap("BtnSort")
            .Wait(10)
            .Capture("cards-by-level")
            .Tap("BtnSort")
            .Wait(10)
            .Capture("cards-by-upgradeable")
            .Run("close the card list", () => list!.DestroyView());
    }

    private static void MeetSpecies()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        developer.SetPlanetLevel(3);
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
        // Copies are set to the current need before each upgrade, as NeedCopies is read again on
        // every pass. The loop ends only when the commands have raised Level to the target; a card
        // already there skips it.
        while (card.Level < level)
        {
            developer.SetAmount(key, card.NeedCopies);
            game.PostCommand(new CommandCardUpgrade(card, 1));
        }

        // Set last, so the count shown is exactly the spare given, whatever the upgrades left: 2
        // for card.1101, 0 for card.2101.
        developer.SetAmount(key, spare);
    }

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
