/*
 * Checks a single card cell as the card list builds it, and in one case as a cell built on its
 * own. Own and the Developer calls put the card in a state, OpenList draws the list, and the cell
 * is then taken from the section the card belongs to: owned, not owned or locked. An open cell
 * refreshes at its poll, so a change made afterwards is read only after OnePoll steps. Badges live
 * in a dictionary shared by the views, which is why they are searched by their place under the
 * cell.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Card;

/// <summary>A card's cell: what it shows of an owned, a not owned and a locked card, and its New badge.</summary>
public sealed class CardCellTests : CardListFixture
{
    /// <summary>
    /// At level 1 the next level takes 2 copies, so 5 spare ones give 5/2 = 2.5: the progress is
    /// not capped at 1. The top level has no bar, and its NaN is never compared.
    /// </summary>
    public static TheoryData<int, int, bool, string, float, bool> Owned => new()
    {
        // level, spare copies: the bar group or the top-level count, the copies text, the bar's progress, upgradeable
        { 1, 1, false, "1/2", 0.5f, false },
        { 1, 5, false, "5/2", 2.5f, true },
        { 20, 7, true, "7", float.NaN, false },
    };

    [Theory]
    [MemberData(nameof(Owned))]
    public void AnOwnedCardShowsItsLevelAndItsCopiesTowardsTheNextOne(int level, int spare, bool top, string copies, float progress, bool upgradeable)
    {
        Own("card.1101", level, spare);

        var cell = OwnedCell(OpenList());

        Assert.Equal("Lv" + level, cell.TextLv!.Value);
        Assert.Equal((!top, top), (cell.GoGroupNormalLv!.ActiveSelf, cell.GoGroupMaxLv!.ActiveSelf));
        Assert.Equal(copies, top ? cell.TextLvMaxAmount!.Value : cell.TextAmount!.Value);
        Assert.Equal(upgradeable, cell.GoCanUpgrade!.ActiveSelf);
        if (!top)
        {
            Assert.Equal(progress, cell.AmountProgressbar!.Progress, 0.0001f);
        }

        Assert.Same(SpriteHelper.SpriteCardDetail(SDCard.Get("card.1101")!), cell.ImgCardIcon!.Sprite);
    }

    [Fact]
    public void ACardAtALevelNoRowDescribesShowsAFullBarRatherThanDividingByNothing()
    {
        var card = Own("card.1101", spare: 3);
        // The level is set straight on the card, past the levels that have data, so NeedCopies is
        // 0 and 3 / 0 must not reach the bar; both its progress and the image's fill are held at
        // 1.
        card.Level = 99;

        var cell = OwnedCell(OpenList());

        Assert.Equal(0, card.NeedCopies);
        Assert.Equal("3/0", cell.TextAmount!.Value);
        Assert.Equal(1f, cell.AmountProgressbar!.Progress);
        Assert.Equal(1f, cell.AmountProgressbar.GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void ACellFollowsItsCardAtItsNextPoll()
    {
        Own("card.1101", spare: 1);
        var cell = OwnedCell(OpenList());

        // The list is already open, so the new count reaches the cell through its poll and not
        // through a new setup.
        Developer.SetAmount("card.1101", 4);
        Step(OnePoll);

        Assert.Equal(("4/2", 2f), (cell.TextAmount!.Value, cell.AmountProgressbar!.Progress));
    }

    [Theory]
    [InlineData("card.1102", 1, "Zedaki", null, true)]
    [InlineData("card.1104", 1, null, "Planet 2", false)]
    [InlineData("card.6001", 2, null, "Planet 3", false)]
    public void ACardNotOwnedShowsItsArtAndNameAndALockedOneOnlyItsFrameAndWhereItUnlocks(string key, int planetLevel, string? name, string? unlock, bool tappable)
    {
        Developer.SetPlanetLevel(planetLevel);
        var list = OpenList();
        // A row without a name is a locked card, which sits in a section of its own.
        var section = name is null ? list.LvLocked : list.LvNotOwned;

        var cell = Cells(section).Single(c => c.Info!.Id == key);

        // A cell may lack the control for the text it does not show, so a missing control and an
        // empty text are treated alike.
        Assert.Equal(name ?? "", cell.TextName?.Value ?? "");
        Assert.Equal(unlock ?? "", cell.TextUnlockLv?.Value ?? "");
        Assert.Equal(tappable, cell.Button!.Interactable);
        // Stars count from 1 and the sprites from 0.
        Assert.Same(cell.UiQualityBg.ArySprites[SDCard.Get(key)!.Star - 1], cell.UiQualityBg.Image.Sprite);
        Assert.False(HasNewBadge(cell));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewCardCarriesTheNewBadgeInTheListUntilItIsSeen(bool inList)
    {
        var card = Own("card.1101");
        UiCardListCellView cell;
        if (inList)
        {
            cell = OwnedCell(OpenList());
        }
        else
        {
            cell = UiCardListCellView.Build(Scene.DefaultCanvas, "OfferedCard", UiCardListCellView.EStatus.Owned);
            // The same new card is set up with false as the last argument, the case in which no
            // badge is expected even before it is seen.
            cell.SetupView(Game, card, false);
            Step();
        }

        // The state is kept before the command is posted, because the check below compares before
        // and after together.
        var whileNew = HasNewBadge(cell);
        Game.PostCommand(new CommandCardUnmarkNew(card));
        Step(OnePoll);

        Assert.Equal((inList, false), (whileNew, HasNewBadge(cell)));
    }

    [Fact]
    public void ALanguageChangeRewritesTheTexts()
    {
        Own("card.1101", spare: 1);
        var cell = OwnedCell(OpenList());

        SetLanguage("ru");
        Step();

        Assert.Equal(("Обеди", "Ур1"), (cell.TextName!.Value, cell.TextLv!.Value));
    }

    /// <summary>
    /// Single holds because these tests own exactly one card.
    /// </summary>
    private static UiCardListCellView OwnedCell(UiCardListView list) => Cells(list.LvOwned).Single();

    /// <summary>
    /// Entries of destroyed badges can still be in the dictionary and are skipped; the badge may
    /// hang on a child of the cell, so its owner is matched by walking up the parents.
    /// </summary>
    private static bool HasNewBadge(ZanView cell) => UiBadge.DictBadges.Any(pair =>
        !pair.Value.IsDestroyed && pair.Value.BadgeType == EBadgeType.New && IsWithin(pair.Key.SceneObject, cell.SceneObject));

    /// <summary>
    /// The walk ends with true at the cell itself and with false once it runs past the top of the
    /// scene.
    /// </summary>
    private static bool IsWithin(Engine.Scene.SceneObject? node, Engine.Scene.SceneObject root) =>
        node is not null && (node == root || IsWithin(node.Parent, root));
}
