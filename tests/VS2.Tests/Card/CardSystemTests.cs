/*
 * Drives the card commands through a started game and checks the levels, stock, messages and
 * console lines they leave behind. A test builds its state either with Gain, which posts the real
 * gain command, or by writing a level and item amounts directly, and then posts the command under
 * test. Where message order matters, RecordCardMessages attaches the recorders and Described turns
 * the collected Messages into strings, so a whole sequence is compared as one list. Messages sent
 * before the recorders are attached are not seen, so the place of that call decides what the test
 * covers.
 */
using Engine.Diagnostics;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Card;

/// <summary>Gaining, upgrading, selling and marking cards, and the upgradeable flags they keep.</summary>
public sealed class CardSystemTests : ProgressGame
{
    /// <summary>
    /// The gain alone turns the card upgradeable: level 1 asks for 2 copies and 50 science, and 3
    /// copies arrive while 50 science is already held. That is why the two flag messages follow the
    /// deposit.
    /// </summary>
    [Fact]
    public void TheFirstGainOwnsTheCardAppliesItsBuffsAndAnnouncesItBeforeTheCopies()
    {
        var game = StartGame();
        game.GetOrCreateItem("sci").V = 50;
        RecordCardMessages(game);

        Gain(game, "card.a", 3);

        var card = game.GetCard("card.a")!;
        Assert.Equal((1, 3), (card.Level, card.CurCopies));
        Assert.Equal(2, game.GetBuilding("bd.a.01")!.GetBuffsValueByAttr("production"));
        Assert.Equal(
            ["EventOwnNewCard", "EventResChanged card.a +3 =3", "EventCardUpgradeableChanged", "EventAnyCardUpgradeableChanged"],
            Described());
    }

    /// <summary>
    /// No flag message is expected, because no science is held and 3 copies alone cannot make the
    /// card upgradeable.
    /// </summary>
    [Fact]
    public void MoreCopiesOfAnOwnedCardAreOnlyDeposited()
    {
        var game = StartGame();
        Gain(game, "card.a", 1);
        RecordCardMessages(game);

        Gain(game, "card.a", 2);

        Assert.Equal(["EventResChanged card.a +2 =3"], Described());
        Assert.Equal(1, game.GetCard("card.a")!.Level);
    }

    /// <summary>
    /// The command carries 5, yet the level rises by one: 2 copies and 50 science pay for the step
    /// from 1 to 2 and leave nothing over.
    /// </summary>
    [Fact]
    public void AnUpgradePaysCopiesAndScienceAndRaisesTheBuffsByOneLevel()
    {
        var game = StartGame();
        Gain(game, "card.a", 2);
        game.GetOrCreateItem("sci").V = 50;
        var upgraded = new List<EventCardUpgraded>();
        game.AddListener<EventCardUpgraded>(upgraded.Add);
        var card = game.GetCard("card.a")!;

        game.PostCommand(new CommandCardUpgrade(card, 5));

        Assert.Equal((2, 0, 0.0), (card.Level, card.CurCopies, Held(game, "sci")));
        Assert.Equal(3, game.GetBuilding("bd.a.01")!.GetBuffsValueByAttr("production"));
        Assert.Equal(1, Assert.Single(upgraded).DeltaLv);
        // After the upgrade both costs already describe the next step, up from 2 copies and 50
        // science.
        Assert.Equal((3, 80), (card.NeedCopies, card.GetSciCost()));
        Assert.Contains(Stats.Calls, c => c.Contains("card.a", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row fails one condition only. At level 1 the price is 2 copies and 50 science, so 1
    /// copy or 49 science falls just short; level 3 is the top, whatever is held.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 50, ">>> Card upgrade Failed. Card copies not enough:1/2")]
    [InlineData(1, 2, 49, ">>> Card upgrade Failed. Resources not enough")]
    [InlineData(3, 10, 1000, ">>> Card upgrade Failed. Card at max level:card.a/3")]
    public void ARefusedUpgradeChangesNothingAndWarnsOnTheConsole(int level, int copies, double sci, string warning)
    {
        var game = StartGame();
        var card = game.GetCard("card.a")!;
        card.Level = level;
        game.GetOrCreateItem("card.a").V = copies;
        game.GetOrCreateItem("sci").V = sci;

        game.PostCommand(new CommandCardUpgrade(card, 1));

        // Comparing all three values also rules out a partial payment: in the second row the 2
        // copies would suffice, but they must still be there.
        Assert.Equal((level, copies, sci), (card.Level, card.CurCopies, Held(game, "sci")));
        Assert.Contains((ConsoleLevel.Warning, warning), Console.Lines);
    }

    /// <summary>
    /// Levels outside the card's range still give a value: card.a at 0 yields 2, the same as its
    /// building shows at level 1, and at 4, past its top level of 3, it yields 4.
    /// </summary>
    [Theory]
    [InlineData("card.b", 0, 1.0)]
    [InlineData("card.b", 2, 2.0)]
    [InlineData("card.b", 3, 3.0)]
    [InlineData("card.a", 0, 2.0)]
    [InlineData("card.a", 2, 3.0)]
    [InlineData("card.a", 4, 4.0)]
    public void BuffValuesFollowTheLevelRowWithScienceBonusesOnTheirOwnFactor(string key, int level, double value)
    {
        StartGame();
        var buff = SDCard.Get(key)!.AryBuffs[0];

        Assert.Equal(value, CardEntity.GetValueByStarAndLevel(buff, 1, level));
    }

    [Fact]
    public void TheFlagIsOffAtTheTopLevelEvenWithCopiesAndScienceToSpare()
    {
        var game = StartGame();
        Gain(game, "card.a", 1);
        var card = game.GetCard("card.a")!;
        card.Level = 3;
        game.GetOrCreateItem("card.a").V = 100;

        // The deposit makes the flags be worked out again after the direct writes above; with 100
        // copies and ample science, only the level can keep the flag off.
        game.DepositU(new SNU("sci", 10_000));

        Assert.False(card.CouldUpgrade);
    }

    /// <summary>
    /// One deposit makes both cards affordable, so the per-card message comes twice while the
    /// summary message comes once, after them.
    /// </summary>
    [Fact]
    public void ScienceChangesRefreshTheFlagsAndAnnounceAnyChangeOnce()
    {
        var game = StartGame();
        Gain(game, "card.a", 2);
        Gain(game, "card.b", 2);
        RecordCardMessages(game);

        game.DepositU(new SNU("sci", 50));

        Assert.Equal(
            ["EventResChanged sci +50 =50", "EventCardUpgradeableChanged", "EventCardUpgradeableChanged", "EventAnyCardUpgradeableChanged"],
            Described());
    }

    /// <summary>
    /// Seven copies become 84 science, which is 12 for each copy at this level.
    /// </summary>
    [Fact]
    public void SellingATopLevelCardTradesEveryCopyForScienceByTheRule()
    {
        var game = StartGame();
        var card = game.GetCard("card.a")!;
        card.Level = 3;
        game.GetOrCreateItem("card.a").V = 7;
        var sold = new List<EventCardSold>();
        game.AddListener<EventCardSold>(sold.Add);

        game.PostCommand(new CommandCardSell(card));

        Assert.Equal((0, 84.0), (card.CurCopies, Held(game, "sci")));
        Assert.Equal(84, Assert.Single(sold).SciAmount);
    }

    /// <summary>
    /// EventCardSold is sent even when nothing is sold, with an amount of 0, so a listener has to
    /// read SciAmount instead of taking the event as proof of a sale.
    /// </summary>
    [Fact]
    public void SellingBelowTheTopLevelReportsNothingAndKeepsTheCopies()
    {
        var game = StartGame();
        var card = game.GetCard("card.a")!;
        card.Level = 2;
        game.GetOrCreateItem("card.a").V = 7;
        var sold = new List<EventCardSold>();
        game.AddListener<EventCardSold>(sold.Add);

        game.PostCommand(new CommandCardSell(card));

        Assert.Equal((7, 0.0), (card.CurCopies, Held(game, "sci")));
        Assert.Equal(0, Assert.Single(sold).SciAmount);
    }

    /// <summary>
    /// The second command must leave the gems at 10, and its warning goes to the log recorder, not
    /// to the console lines that refused upgrades use.
    /// </summary>
    [Fact]
    public void TheOwnedRewardPaysGemsOnceAndWarnsTheSecondTime()
    {
        var game = StartGame();
        Gain(game, "card.a", 1);
        var card = game.GetCard("card.a")!;

        game.PostCommand(new CommandCollectCardOwnedReward(card));
        game.PostCommand(new CommandCollectCardOwnedReward(card));

        Assert.Equal(10, Held(game, "hc"));
        Assert.True(card.HaveCollectRewards);
        Assert.Single(LogRecorder.Warnings, w => w.StartsWith(">>> Card(id=card.a) owned reward have collected", StringComparison.Ordinal));
    }

    [Fact]
    public void UnmarkingNewSetsTheSeenFlagWithoutAReward()
    {
        var game = StartGame();
        var card = game.GetCard("card.a")!;

        game.PostCommand(new CommandCardUnmarkNew(card));

        Assert.False(card.IsNew);
        Assert.Equal(0, Held(game, "hc"));
    }

    [Fact]
    public void AGainForACardTheGameDoesNotHoldWarnsOnTheConsole()
    {
        var game = StartGame();
        // Loaded after the game has started, so the static table knows card.z while the game has
        // no entity for it. Loading it earlier would defeat the test.
        SDCard.LoadContent(StaticDataFixture.Cards("9\tcard.z\t"));

        game.PostCommand(new CommandCardGainNew(SDCard.Get("card.z")!, 1));

        Assert.Contains((ConsoleLevel.Warning, ">>> Can't find card entity by card key:card.z"), Console.Lines);
        Assert.Equal(0, Held(game, "card.z"));
    }

    [Fact]
    public void TheCardListsSortOwnedAvailableAndLockedCards()
    {
        var game = StartGame();
        // Gained in reverse, so the expected order of card.a before card.b cannot come from the
        // order of gaining.
        Gain(game, "card.b", 1);
        Gain(game, "card.a", 1);

        Assert.Equal(["card.a", "card.b"], game.GetOwnedCards().Select(c => c.Id));
        Assert.Empty(game.GetNotOwnedCards());
        Assert.Equal(["card.d", "card.c"], game.GetLockedCards().Select(c => c.Id));
        Assert.Equal(["card.a", "card.b"], game.GetOwnedCards("f1").Select(c => c.Id));
        Assert.Equal((2, 2, 4), (game.CountUnlockedCards(), game.CountOwnedCards(), game.CountAllCards()));
    }

    private static void Gain(Game game, string key, int amount) => game.PostCommand(new CommandCardGainNew(SDCard.Get(key)!, amount));

    /// <summary>
    /// Call this after the set-up gains, or their messages end up in the expected list too.
    /// </summary>
    private void RecordCardMessages(Game game)
    {
        Record<EventOwnNewCard>(game);
        Record<EventResChanged>(game);
        Record<EventCardUpgradeableChanged>(game);
        Record<EventAnyCardUpgradeableChanged>(game);
    }

    /// <summary>
    /// Only resource changes are spelled out, for example "EventResChanged card.a +3 =3"; other
    /// messages are reduced to their type name, so which card they concern is not compared.
    /// </summary>
    private List<string> Described() =>
        [.. Messages.Select(m => m is EventResChanged r
            ? FormattableString.Invariant($"EventResChanged {r.ResId} +{r.DeltaAmount} ={r.CurrentAmount}")
            : m.GetType().Name)];
}
