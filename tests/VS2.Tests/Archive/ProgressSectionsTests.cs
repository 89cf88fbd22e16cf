/*
 * Plays a small game through commands and updates, or loads a handwritten document, and checks
 * what cards, quests and prestige look like afterwards. Reloaded takes a running game through a
 * save and a load, while Loaded starts from JSON text, which allows states that play would not
 * easily give, such as unknown quests or chosen ratios. StartGame, Claim and both loaders come
 * from ProgressGame.
 */
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Archive;

/// <summary>The card, quest and prestige sections of the save: written, read back, and their fix-ups.</summary>
public sealed class ProgressSectionsTests : ProgressGame
{
    [Fact]
    public void CardLevelsAndSeenFlagsComeBackAndTheirBuffsApplyAgain()
    {
        var game = StartGame();
        game.PostCommand(new CommandCardGainNew(SDCard.Get("card.a")!, 4));
        game.PostCommand(new CommandCardGainNew(SDCard.Get("card.b")!, 1));
        // Gives the upgrade its sci; level 2 after the reload shows that it went through.
        game.GetOrCreateItem("sci").V = 50;
        game.PostCommand(new CommandCardUpgrade(game.GetCard("card.a")!, 1));
        game.PostCommand(new CommandCardUnmarkNew(game.GetCard("card.b")!));
        // Copies are the amount of the inventory item named after the card, so they come back with
        // the inventory and not with the card's own entry. Five copies and 80 sci are what make
        // CouldUpgrade true after the load.
        game.GetOrCreateItem("card.a").V = 5;
        game.GetOrCreateItem("sci").V = 80;

        var loaded = Reloaded(game);

        // card.c and card.d were never gained, so they have no entry in the save and return at
        // level 0 with no copies.
        Assert.Equal(
            [("card.a", 2, false, 5), ("card.b", 1, true, 1), ("card.c", 0, false, 0), ("card.d", 0, false, 0)],
            loaded.GetCards().Select(c => (c.Id, c.Level, c.HaveCollectRewards, c.CurCopies)));
        Assert.True(loaded.GetCard("card.a")!.CouldUpgrade);
        // A card's entry holds its key, level and flag but no buffs, so loading has to apply them
        // again from the level.
        Assert.Equal(3, loaded.GetBuilding("bd.a.01")!.GetBuffsValueByAttr("production"));
        Assert.Equal(1, loaded.GetBuilding("bd.a.02")!.GetBuffsValueByAttr("sci_bonus"));
    }

    [Fact]
    public void OnlyOwnedCardsAreWritten()
    {
        var game = StartGame();
        game.PostCommand(new CommandCardGainNew(SDCard.Get("card.b")!, 1));

        var cards = game.DumpArchive().Data!["ary_cs"]!.ToJsonString();

        Assert.Equal("""[{"k":"card.b","lv":1,"h_c_r":false}]""", cards);
    }

    [Fact]
    public void QuestsComeBackWithTheirStatusCountersAndListeners()
    {
        var game = StartGame();
        game.GetBuilding("bd.a.01")!.Level = 1;
        game.ZanUpdate(0.05f);
        Claim(game, "q101");
        // q102 has counted 20 when the game is saved. The 30 deposited after the load bring it to
        // 50 only if the counter was restored and the quest listens for deposits again.
        game.DepositU(new VS2.Feature.Inventory.SNU("R1", 20));

        var loaded = Reloaded(game);
        loaded.DepositU(new VS2.Feature.Inventory.SNU("R1", 30));
        loaded.ZanUpdate(0.05f);

        Assert.Equal(
            [("q101", EQuestStatus.Finished), ("q102", EQuestStatus.ToBeClaimed), ("q103", EQuestStatus.Inactive)],
            loaded.GetQuests().Select(q => (q.Id, q.Status)));
        Assert.Equal(50, loaded.GetQuest("q102")!.Progress.Value);
        Assert.Equal((1, 3), (loaded.GetPrestige().ProgressValue, loaded.GetPrestige().ProgressTotalValue));
    }

    /// <summary>
    /// The counter is the saved ratio times the quest's total, rounded. Halves go to the even
    /// neighbour: 2.5 becomes 2 and 4.5 becomes 4, where rounding up would give 3 and 5. Statuses 1
    /// and 2 restore the counter; 0 and 3 leave it at 0 whatever the ratio says.
    /// </summary>
    [Theory]
    [InlineData("q202", 1, 0.25, 2)]
    [InlineData("q203", 1, 0.5, 4)]
    [InlineData("q202", 2, 0.25, 2)]
    [InlineData("q202", 0, 0.5, 0)]
    [InlineData("q202", 3, 0.5, 0)]
    public void ARunningQuestsCounterIsRestoredToAWholeNumberHalvesToEven(string key, int status, double ratio, double value)
    {
        // Invariant formatting keeps the decimal point in the ratio; a culture that writes 0,25
        // would break the JSON. Doubled braces stand for single ones in the text.
        var game = Loaded(FormattableString.Invariant(
            $"{{\"pre\":{{\"lv\":2,\"p_t\":1000000}},\"ary_q\":[{{\"k\":\"{key}\",\"s\":{status},\"p\":{{\"p\":{ratio}}}}}]}}"));

        Assert.Equal(value, game.GetQuest(key)!.Progress.Value);
    }

    [Fact]
    public void ThePlanetLevelAndItsTimeComeBackAndFinishedQuestsCountAsClaims()
    {
        var game = Loaded("""
            {"pre":{"lv":2,"p_t":1700000000000},
             "ary_q":[{"k":"q201","s":3,"p":{"p":1.0}},{"k":"q202","s":3,"p":{"p":1.0}},{"k":"q203","s":1,"p":{"p":0.0}},
                      {"k":"gone","s":1,"p":{"p":0.0}}]}
            """);

        var prestige = game.GetPrestige();
        // The progress of 2 is not in the document; it comes from the two quests with status 3.
        Assert.Equal((2, 1700000000000L, 2, 5), (prestige.Level, prestige.PrestigeTime, prestige.ProgressValue, prestige.ProgressTotalValue));
        Assert.Equal(2, game.QuestLevel);
        // q204 and q205 are missing from the save and still become active beside q203, while the
        // unknown quest is dropped with a warning.
        Assert.Equal(["q203", "q204", "q205"], game.GetActiveQuests().Select(q => q.Id));
        Assert.Contains(LogRecorder.Warnings, w => w.Contains("Saved quest gone", StringComparison.Ordinal));
        Assert.False(game.InPrestige);
    }

    [Fact]
    public void AnEmptyQuestListKeepsThePlanetsDefaultProgress()
    {
        var game = Loaded("""{"pre":{"lv":2,"p_t":1700000000000},"ary_q":[]}""");

        Assert.Equal(0, game.GetPrestige().ProgressValue);
        Assert.Equal(["q201", "q202", "q203"], game.GetActiveQuests().Select(q => q.Id));
    }

    [Fact]
    public void APrestigedGameReloadsOnItsNewPlanetOutOfThePrestigeState()
    {
        var game = StartGame();
        foreach (var quest in game.GetQuests())
        {
            quest.Status = EQuestStatus.Finished;
        }

        // 3 is the first planet's total, the same one the quest test sees as 1 of 3.
        game.GetPrestige().ProgressValue = 3;
        game.PostCommand(new CommandPrestige());

        var loaded = Reloaded(game);

        // The running game is still in the prestige state after being saved, so it is the load
        // that comes out of it.
        Assert.True(game.InPrestige);
        Assert.False(loaded.InPrestige);
        Assert.Equal((2, game.GetPrestige().PrestigeTime), (loaded.GetPrestige().Level, loaded.GetPrestige().PrestigeTime));
        Assert.Equal(game.GetQuests().Select(q => (q.Id, q.Status)), loaded.GetQuests().Select(q => (q.Id, q.Status)));
    }
}
