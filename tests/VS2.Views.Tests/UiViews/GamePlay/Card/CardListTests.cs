/*
 * Checks how the card page divides the cards into owned, not owned and locked sections, and when
 * it puts the owned ones in a new order. Tests own and level cards first, open the page with
 * OpenList, then tap the sort button or change the game and step a frame before reading the keys
 * of the cells. The sort starts at Star and moves on with each tap, so the number of taps in a row
 * of data selects the order under test.
 */
using Engine.Ui.Sprites;
using VS2.Feature.Card;
using VS2.Feature.Inventory;
using VS2.Views.UiViews.Badge;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Card;
using ESort = VS2.Views.UiViews.GamePlay.Card.UiCardListView.ESort;

namespace VS2.Views.Tests.UiViews.GamePlay.Card;

/// <summary>The card page: its three sections, the owned cards' orders and when the page sorts them again.</summary>
public sealed class CardListTests : CardListFixture
{
    /// <summary>
    /// The three counts add up to 73 in each row, so owning a card or raising the planet level only
    /// moves cards between sections.
    /// </summary>
    [Theory]
    [InlineData(1, "", 0, 3, 70)]
    [InlineData(1, "card.1101,card.1102,card.1103", 3, 0, 70)]
    [InlineData(50, "card.1101", 1, 72, 0)]
    public void ASectionWithoutCardsHidesItsTitleAndList(int planetLevel, string owned, int ownedCells, int notOwnedCells, int lockedCells)
    {
        Developer.SetPlanetLevel(planetLevel);
        // Removing empty entries turns the empty string into no keys at all; otherwise Own would
        // be called with an empty key.
        foreach (var key in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Own(key);
        }

        var list = OpenList();

        Assert.Equal(
            (ownedCells > 0, ownedCells > 0, notOwnedCells > 0, notOwnedCells > 0, lockedCells > 0, lockedCells > 0),
            (list.GoOwnedTitle.ActiveSelf, list.GoOwnedList.ActiveSelf, list.GoNotOwnedTitle.ActiveSelf, list.GoNotOwnedList.ActiveSelf,
                list.GoLockedTitle.ActiveSelf, list.GoLockedList.ActiveSelf));
        Assert.Equal(
            (ownedCells, notOwnedCells, lockedCells),
            (Shown(list, list.LvOwned), Shown(list, list.LvNotOwned), Shown(list, list.LvLocked)));
        if (lockedCells > 0)
        {
            // Locked cards come by the level that unlocks them: the next planet's first.
            Assert.Equal(planetLevel + 1, Cells(list.LvLocked)[0].Info!.Sd.UnlockLv);
        }
    }

    /// <summary>
    /// The levels are 3, 2 and 1 for 1101, 2101 and 1201, which gives the Level order. Only 2101
    /// has spare copies, so it leads under Upgradeable. The third tap comes round to Star again.
    /// </summary>
    [Theory]
    [InlineData(0, ESort.Star, "card.1201,card.1101,card.2101")]
    [InlineData(1, ESort.Level, "card.1101,card.2101,card.1201")]
    [InlineData(2, ESort.Upgradeable, "card.2101,card.1101,card.1201")]
    [InlineData(3, ESort.Star, "card.1201,card.1101,card.2101")]
    public void EachTapOnTheSortButtonTakesTheNextOrderWithItsIcon(int taps, ESort sort, string order)
    {
        Developer.SetPlanetLevel(3);
        Own("card.1101", level: 3);
        Own("card.2101", level: 2, spare: 3);
        Own("card.1201");
        var list = OpenList();

        for (var i = 0; i < taps; i++)
        {
            Tap("BtnSort");
            Step();
        }

        Assert.Equal(sort, list.CurSort);
        Assert.Equal(order.Split(','), Keys(list.LvOwned));
        var icon = sort switch
        {
            ESort.Level => InterfaceIcons.SortByLevel,
            ESort.Upgradeable => InterfaceIcons.SortByUpgradable,
            _ => InterfaceIcons.SortByStar,
        };
        Assert.Same(SpriteLibrary.Load(icon), list.UiSortButton.ImgSortStyle.Sprite);
    }

    /// <summary>
    /// Under Level, 1102 at level 2 leads 1101 at level 1; the upgrade makes them equal and 1101
    /// comes first. Under Star the level plays no part, so the order stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1, "card.1102,card.1101", "card.1101,card.1102", true)]
    [InlineData(0, "card.1101,card.1102", "card.1101,card.1102", false)]
    public void AnUpgradeSortsTheOwnedCardsAgainOnlyWhenTheyAreSortedByLevel(int taps, string before, string after, bool rebuilt)
    {
        var upgraded = Own("card.1101", spare: 2);
        Own("card.1102", level: 2);
        var list = OpenList();
        for (var i = 0; i < taps; i++)
        {
            Tap("BtnSort");
        }

        Step();
        var shownBefore = Keys(list.LvOwned);
        // Copied before the command, so the cells of the old list can be compared with those shown
        // afterwards.
        var cells = list.LvOwned.CellObjects.ToList();

        Game.PostCommand(new CommandCardUpgrade(upgraded, 1));
        Step();

        Assert.Equal(before.Split(','), shownBefore);
        Assert.Equal(after.Split(','), Keys(list.LvOwned));
        // Compares the cell objects and not their keys, as an unchanged order alone would not show
        // whether the list had been built again.
        Assert.Equal(rebuilt, !cells.SequenceEqual(list.LvOwned.CellObjects));
    }

    [Theory]
    [InlineData(2, "card.1102,card.1101")]
    [InlineData(1, "card.1101,card.1102")]
    public void ACardBecomingUpgradeableComesFirstOnlyWhenTheyAreSortedByThat(int taps, string after)
    {
        Own("card.1101");
        Own("card.1102");
        var list = OpenList();
        for (var i = 0; i < taps; i++)
        {
            Tap("BtnSort");
        }

        Step();
        // The copies arrive without going through Own, which would also move science and so
        // trigger the weighing up too early.
        Developer.Deposit(new SNU("card.1102", 2));
        Step();
        // Taken between the two deposits to show that new copies alone do not reorder the list,
        // even when it is sorted by Upgradeable.
        var beforeScienceMoved = Keys(list.LvOwned);

        // The cards weigh up whether they can be upgraded when science changes.
        Developer.Deposit(new SNU("sci", 1));
        Step();

        Assert.Equal(["card.1101", "card.1102"], beforeScienceMoved);
        Assert.Equal(after.Split(','), Keys(list.LvOwned));
    }

    [Fact]
    public void ANewCardRebuildsEverySection()
    {
        var list = OpenList();
        Assert.False(list.GoOwnedList.ActiveSelf);

        Own("card.1102");
        Step();

        Assert.Equal(["card.1102"], Keys(list.LvOwned));
        // The gained card must also leave the section it came from, not just appear among the
        // owned.
        Assert.Equal(["card.1101", "card.1103"], Keys(list.LvNotOwned));
    }

    [Fact]
    public void TheSpeciesTabShowsTheListOfItsGameAndSortsItByItsButton()
    {
        Developer.SetPlanetLevel(3);
        Own("card.1101", level: 2);
        Own("card.1102", level: 3);
        var bar = Create<UiMainTabView>();
        bar.SetupView(Game);
        bar.PlayAni(EAniName.Show, null);
        Step(2);

        Tap(UiMainTabView.TabNames[UiMainTabView.IndexCard]);
        Step(30);
        // One tap moves from Star to Level, which puts 1102 at level 3 ahead of 1101 at level 2.
        Tap("BtnSort");
        Step();

        var list = bar.CardPanel!.UiCardListView;
        Assert.Equal(["card.1102", "card.1101"], Keys(list.LvOwned));
        Assert.Equal(ESort.Level, list.CurSort);
        Assert.True(list.GoNotOwnedList.ActiveSelf);
    }

    [Fact]
    public void EveryTextFitsInEveryLanguage()
    {
        Developer.SetPlanetLevel(3);
        Own("card.1101", level: 20, spare: 7);
        Own("card.1201", spare: 1);
        AssertTextsFitInEveryLanguage(OpenList);
    }

    [Fact]
    public void ClosedItLeavesNothingBehind()
    {
        Own("card.1101");
        var list = OpenList();
        // Lets the cells poll at least once, so the closing is tested on a page whose polling is
        // under way.
        Step(OnePoll);

        AssertClosedLeavingNothingBehind(list, list.DestroyView);
        // The badge dictionary is static and outlives the page, so a badge still alive in it would
        // be one the page failed to destroy.
        Assert.DoesNotContain(UiBadge.DictBadges.Values, b => !b.IsDestroyed);
    }

    /// <summary>
    /// A hidden section counts as 0, whatever cells its list may still hold.
    /// </summary>
    private static int Shown(UiCardListView list, ZanKit.Views.ZanUiListView section) =>
        section.SceneObject.ActiveSelf ? section.CellObjects.Count : 0;
}
