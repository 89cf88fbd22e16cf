/*
 * Drives the card detail pop-up through a stepped scene and compares its groups, texts and buttons
 * with the card's level, spare copies and science. Most tests prepare a card with Own, set the
 * science, then call Open, which returns once the pop-up has settled; two others reach it by
 * tapping a card in the list or in a building's cell. The order matters, because Own leaves a huge
 * amount of science behind and would undo an earlier setting. Overlay finds the upgrade animation
 * from the engine's roots, since it can outlive the pop-up that started it.
 */
using VS2.Feature.Card;
using VS2.Feature.Inventory;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Card;

/// <summary>The card detail: what it shows by the card's state, the upgrade with its overlay, and the exchange at the top level.</summary>
public sealed class CardDetailTests : CardListFixture
{
    private const string Key = "card.1101";

    // Card 1101 at level 1 needs 2 copies and 20 science for level 2; its top level is 20.
    public static TheoryData<int, int, double, string, string, bool> States => new()
    {
        // level, spare copies, science held: the group shown, the status text, the upgrade button
        { 0, 0, 0, "GroupNotOwn", "", false },
        { 1, 1, 100, "GroupNormalLv", "TEXT_CARD_NOT_ENOUGH_TIP", false },
        { 1, 1, 5, "GroupNormalLv", "TEXT_CARD_NOT_ENOUGH_TIP", false },
        { 1, 2, 5, "GroupNormalLv", "FORMAT_RES_NOT_ENOUGH", false },
        { 1, 2, 20, "GroupNormalLv", "TEXT_CAN_UPGRADE", true },
        { 20, 3, 0, "GroupMaxLv", "", false },
    };

    [Fact]
    public void ATapOnACardOfTheListOpensItsDetailAndTakesItsNewMarkOff()
    {
        var card = Own(Key, spare: 1);
        // The mark has to be on before the tap, or the last assertion would pass without the
        // detail having cleared anything.
        Assert.True(card.IsNew);
        var list = OpenList();

        Tap(Cells(list.LvOwned).Single(c => c.Info == card).Button!);
        var detail = StepUntilShown<UiCardDetailPopView>();

        Assert.Same(card, detail.Card);
        Assert.Equal(card.Sd.Name, detail.TextTitle!.Value);
        Assert.False(card.IsNew);
    }

    [Fact]
    public void ATapOnTheCardOfABuildingsCellOpensItsDetail()
    {
        var card = Own(Key, spare: 1);
        var list = Create<UiBuildingListView>();
        list.SetupView(Game, SDFactory.Get("f1")!);
        Step(2);
        // Each building cell carries two card briefs, so both are flattened into one sequence
        // before the one showing this card is picked; First throws if no cell shows it.
        var brief = list.Cells.SelectMany(c => new[] { c.CardInfo0, c.CardInfo1 }).First(b => b.CardInfo == card);

        Tap(brief.Button);

        Assert.Same(card, StepUntilShown<UiCardDetailPopView>().Card);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void TheDetailShowsTheGroupOfTheCardsStateAndWhatStandsInTheWayOfTheUpgrade(int level, int spare, double sci, string group, string status, bool upgradable)
    {
        // Own always gains the card, so it cannot produce level 0; that row takes the card from
        // the game without owning it.
        var card = level == 0 ? Game.GetCard(Key)! : Own(Key, level, spare);
        // Set after Own, which tops science up to 1e9. In the row 1, 2, 5 the copies suffice but 5
        // is short of 20, so the status names science as missing.
        Developer.SetAmount("sci", sci);

        var detail = Open(card);

        // Single throws unless exactly one group is active, so this also proves that the other two
        // are hidden.
        Assert.Equal(group, new[] { detail.GoGroupNotOwn, detail.GoGroupNormalLv, detail.GoGroupMaxLv }.Single(g => g.ActiveSelf).Name);
        Assert.Equal(level > 0, detail.GoLevel.ActiveSelf);
        if (group == "GroupNormalLv")
        {
            // Only this status is a format that takes the resource's name; the others are compared
            // as plain localized texts.
            var expected = status == "FORMAT_RES_NOT_ENOUGH" ? string.Format(status.L(), SDR.Get(SDR.sci)!.Name) : status.L();
            Assert.Equal(expected, detail.TextUpgradeStatus.Value);
            Assert.Equal(upgradable, detail.BtnUpgrade.Interactable);
            // The fixed 2 and 20 are the price of level 2, which holds because each row of the
            // normal group is at level 1.
            Assert.Equal($"{spare}/2", detail.TextAmount.Value);
            Assert.Equal("20", detail.TextUpgradeCost.Value);
        }

        Assert.Equal(card.Buffs.Count, detail.BuffCells.Count);
        // The next value appears only while a further level can be reached, and not for the "auto"
        // buff; unowned and top-level cards hide it in every cell.
        Assert.All(detail.BuffCells, cell => Assert.Equal(group == "GroupNormalLv" && cell.Buff!.Attr != "auto", cell.GoGroupNextBuff.ActiveSelf));
    }

    [Fact]
    public void AnUpgradeLocksTheButtonsUntilTheOverlayShowsTheNewLevelAndTheBuffsTheirNewValues()
    {
        // Two copies and 20 science are exactly the price of level 2, so nothing is left for
        // another upgrade and the final status is the one for missing copies.
        var card = Own(Key, spare: 2);
        Developer.SetAmount("sci", 20);
        var detail = Open(card);
        var production = detail.BuffCells.Single(c => c.Buff!.Attr != "auto");
        // Read before the tap, because this promised value must become the current one once the
        // overlay has closed.
        var next = production.TextNextBuff.Value;

        Tap(detail.BtnUpgrade);

        // The card itself is upgraded at once, while the pop-up still shows level 1 until the
        // overlay closes.
        Assert.Equal(2, card.Level);
        Assert.False(detail.BtnUpgrade.Interactable);
        Assert.False(detail.BtnClose.Interactable);
        Assert.Equal(0f, detail.CardAmountProgress.Progress);
        Assert.Equal(string.Format("FORMAT_LV_INFO".L(), 1), detail.TextLevel.Value);

        StepUntil(() => Overlay() is null, "the overlay closing");

        Assert.Equal(string.Format("FORMAT_LV_INFO".L(), 2), detail.TextLevel.Value);
        Assert.Equal(next, production.TextCurBuff.Value);
        Assert.True(detail.BtnClose.Interactable);
        Assert.Equal("TEXT_CARD_NOT_ENOUGH_TIP".L(), detail.TextUpgradeStatus.Value);
    }

    [Fact]
    public void ATapOutsideClosesThePopUpDuringTheUpgradeOverlayAndTheOverlayCallsItNoMore()
    {
        var card = Own(Key, spare: 2);
        Developer.SetAmount("sci", 20);
        var detail = Open(card);
        // The overlay at its own length, so it plays on after the pop-up has gone.
        ViewClipTiming.Current.FixedLength = null;
        Tap(detail.BtnUpgrade);
        Step();

        // The overlay takes no taps: the corner of the screen is the pop-up's mask.
        AssertClosedLeavingNothingBehind(detail, () => Tap(new System.Numerics.Vector2(6, 954)));
        // The overlay must still be alive here, or the wait below would end at once and never
        // cover an overlay playing on without its pop-up.
        Assert.NotNull(Overlay());
        StepUntil(() => Overlay() is null, "the overlay closing");
    }

    [Fact]
    public void TheExchangeSellsEveryCopyForTheScienceItPromisedAndFliesItFromTheButton()
    {
        var card = Own(Key, 20, spare: 3);
        // Starting from zero lets the amount held after the sale be compared directly with the
        // promised sum.
        Developer.SetAmount("sci", 0);
        var detail = Open(card);
        var flights = new List<EventUiCollectHudResWithPos>();
        // The listener has to be in place before the tap, as the flight is announced during the
        // sale.
        Game.AddListener<EventUiCollectHudResWithPos>(flights.Add);
        var promised = UiCardDetailPopView.SaleScience(card.Sd.ExchangeSci, Global.CARD_EXCHANGE_RULE_CARD_AMOUNT, 3);
        Assert.Equal(string.Format("ALIEN_DETAIL_BTN_EXCHANGE_CARD".L(), promised), detail.TextSellCardDetail.Value);
        Assert.Equal(("3", card.Sd.ExchangeSci.ToString()), (detail.TextOwnCardAmount.Value, detail.TextRuleSciAmountPerCard.Value));

        Tap(detail.BtnSellCard);

        Assert.Equal((0, (double)promised), (card.CurCopies, Game.GetOrCreateItem("sci").V));
        var flight = Assert.Single(flights);
        Assert.Equal(((double)promised, SDR.sci), (flight.Amount, flight.SdR.Id));
        Assert.False(detail.BtnSellCard.Interactable);
        Assert.Equal("0", detail.TextOwnCardAmount.Value);
    }

    /// <summary>
    /// The division comes first and drops its fraction: 5 science under a rule of 2 gives 2 a copy,
    /// so 3 copies give 6, where multiplying first would give 7. A rule of 0 yields 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3, 12)]
    [InlineData(5, 2, 3, 6)]
    [InlineData(4, 0, 3, 0)]
    [InlineData(4, 1, 0, 0)]
    public void TheSaleGivesTheWholeSciencePerCopyOfTheRuleAndNothingForARuleOfZero(int exchangeSci, int rule, int copies, int science) =>
        Assert.Equal(science, UiCardDetailPopView.SaleScience(exchangeSci, rule, copies));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardNotMetPointsToTheShopsCardsAndClosesTheShopButtonFollowingTheShopsUnlock(bool shopUnlocked)
    {
        Game.IsShopUnlocked = shopUnlocked;
        var detail = Open(Game.GetCard(Key)!);
        var asked = new List<EventUiGoShop>();
        Game.AddListener<EventUiGoShop>(asked.Add);
        Assert.Equal(shopUnlocked, detail.BtnBuyCard.SceneObject.ActiveSelf);

        Tap(detail.BtnGet);

        // The request goes out in both rows: the unlock decides only whether the shop button is
        // visible, not what BtnGet does.
        Assert.Equal(SDShop.EType.CARD, Assert.Single(asked).Param);
        Assert.True(detail.IsDestroyed);
    }

    [Fact]
    public void EveryStateOfTheDetailFitsInEveryLanguage()
    {
        var owned = Own(Key, spare: 1);
        var top = Own("card.1102", 20, spare: 3);
        var notMet = Game.GetCard("card.1103")!;
        // Three different cards stand for the three states, as one card can be in only one of them
        // at a time.
        foreach (var card in new[] { owned, top, notMet })
        {
            AssertTextsFitInEveryLanguage(() =>
            {
                var detail = Create<UiCardDetailPopView>();
                detail.SetupView(Game, card);
                return detail;
            });
        }
    }

    private UiCardDetailPopView Open(CardEntity card)
    {
        var detail = ZanView.CreateInstance<UiCardDetailPopView>();
        detail.SetupView(Game, card);
        Scene.PopOutView(detail);
        StepUntilSettled(detail.SceneObject);
        return detail;
    }

    /// <summary>
    /// Returns null once no undestroyed overlay is found, which is the condition the tests wait
    /// for.
    /// </summary>
    private static UiCardUpgradeAniView? Overlay()
    {
        var found = new List<UiCardUpgradeAniView>();
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        return found.Find(view => !view.IsDestroyed);
    }
}
