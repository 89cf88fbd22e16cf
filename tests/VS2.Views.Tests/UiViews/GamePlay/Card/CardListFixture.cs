using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Card;

namespace VS2.Views.Tests.UiViews.GamePlay.Card;

/// <summary>The card page over a new game whose cards a test owns, levels and unlocks through the card commands.</summary>
public class CardListFixture : ViewFixture
{
    // The cells poll every second: 60 frames, and the one that refreshes.
    protected const int OnePoll = 62;

    protected GameDeveloper Developer => new(Game);

    /// <summary>Owns the card at <paramref name="level"/> with <paramref name="spare"/> copies, paying the upgrades as a player would.</summary>
    protected CardEntity Own(string key, int level = 1, int spare = 0)
    {
        var card = Game.GetCard(key) ?? throw new ArgumentException($"No card {key}", nameof(key));
        Developer.SetAmount("sci", 1e9);
        Game.PostCommand(new CommandCardGainNew(SDCard.Get(key)!, 1));
        while (card.Level < level)
        {
            Developer.SetAmount(key, card.NeedCopies);
            Game.PostCommand(new CommandCardUpgrade(card, 1));
        }

        Developer.SetAmount(key, spare);
        // A change of science makes the cards weigh up again whether they can be upgraded.
        Developer.Deposit(new SNU("sci", 1));
        return card;
    }

    protected UiCardListView OpenList()
    {
        var list = Create<UiCardListView>();
        list.SetupView(Game);
        Step(2);
        return list;
    }

    protected static List<UiCardListCellView> Cells(ZanKit.Views.ZanUiListView list) =>
        [.. list.CellObjects.Select(c => c.GetComponent<UiCardListCellView>()!)];

    protected static List<string> Keys(ZanKit.Views.ZanUiListView list) => [.. Cells(list).Select(c => c.Info!.Id)];
}
