/*
 * Shows the detail pop-up of two species, one prepared at level 3 with copies to spare and one at
 * level 20, on the planet where the shop opens. MeetSpecies puts both into that state through
 * developer calls and game commands before the tab is tapped, and the steps then find them in the
 * list by key. The list's sort order is changed on the way and cycled back, and the planet noted
 * at the start is restored last.
 */
using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// A species up close, opened from the species tab: one ready to upgrade, its upgrade as it plays, one at its top
/// level with its exchange. The planet is put back and every pop-up and tab closed at the end.
/// </summary>
internal sealed class SpeciesDetailStops : ITourStops
{
    private const string Ready = "card.1101";
    private const string Top = "card.1102";
    private const string Detail = "UiCardDetailPopView/Panel";

    private int _planetLevel;

    private static string SpeciesTab => UiMainTabView.TabNames[UiMainTabView.IndexCard];

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        // The wheel step of 120 takes the list to its top before the first species is tapped.
        // BtnSort steps through three orders, so the single tap before the second species and the
        // two after it make one full cycle and leave the order as it was found.
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("note the planet the tour is on", () => _planetLevel = Game().GetPrestige().Level)
            // The species tab and the shop are open there.
            .PrestigeInto("on to the shop's planet", () => Global.SHOP_UNLOCK_LEVEL)
            .Run("meet a species ready to upgrade and one at its top level", MeetSpecies)
            .Tap(SpeciesTab)
            .WaitUntil("the species open", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show)
            .Wheel("UiCardListView/Cards", 120)
            .Wait(30)
            .Tap(Ready)
            .WaitFor(Detail + "/GroupNormalLv/BtnUpgrade")
            .Wait(24)
            .Capture("species-detail")
            .Tap(Detail + "/GroupNormalLv/BtnUpgrade")
            .Wait(30)
            .Capture("species-upgrade")
            .WaitUntil("the upgrade played", () => !GameScreens.Exists<UiCardUpgradeAniView>())
            .Wait(6)
            .Capture("species-upgraded")
            .Tap(Detail + "/Close")
            .WaitUntil("the detail closed", GameScreens.NoPopUpOpen)
            // Ordered by level, the top species leads the list, whatever else the colony has met.
            .Tap("BtnSort")
            .Wait(10)
            .Tap(Top)
            .WaitFor(Detail + "/GroupMaxLv/BtnSellCard")
            .Wait(24)
            .Capture("species-exchange")
            .Tap(Detail + "/Close")
            .WaitUntil("the detail closed", GameScreens.NoPopUpOpen)
            .Tap("BtnSort")
            .Wait(10)
            .Tap("BtnSort")
            .Wait(10)
            .Tap(SpeciesTab)
            .WaitUntil("the tabs closed", () => Controller().MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide)
            .PrestigeInto("back on the planet the tour was on", () => _planetLevel);
    }

    private static void MeetSpecies()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        developer.SetAmount("sci", 100_000);
        // The level comes first and the spare copies second: level 3 with 9 copies left, then
        // level 20 with 7.
        Meet(game, developer, Ready, 3, 9);
        Meet(game, developer, Top, 20, 7);
        developer.Deposit(new SNU("sci", 1));
    }

    private static void Meet(Game game, GameDeveloper developer, string key, int level, int spare)
    {
        var card = game.GetCard(key)!;
        // Gains the species only if it has not been met, so a card that another stop has already
        // raised keeps its level.
        if (card.Level == 0)
        {
            game.PostCommand(new CommandCardGainNew(SDCard.Get(key)!, 1));
        }

        // Sets the copies to just what the next level asks, then upgrades, reading the level again
        // on each pass; from level 1 to 3 that is two passes. The loop ends only by reaching the
        // level, so each upgrade has to succeed. A card already at or above the level skips it.
        while (card.Level < level)
        {
            developer.SetAmount(key, card.NeedCopies);
            game.PostCommand(new CommandCardUpgrade(card, 1));
        }

        // Sets the amount instead of adding to it, so the count left does not depend on what the
        // upgrades used.
        developer.SetAmount(key, spare);
    }

    private static UiController Controller() => ((GamePlayScene)ZanScene.CurrentScene!).UiController;

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
