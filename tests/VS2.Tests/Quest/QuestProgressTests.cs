/*
 * Runs quests in a started game and checks which ones show, what moves their progress, and what a
 * claim pays. Some tests go the full route: change the game, tick it with ZanUpdate, then call
 * Claim. Others build a QuestEntity from its table row and start it by hand, so its count can be
 * read apart from the quests the game itself is showing. Table changes have to come before
 * StartGame, and Record has to come before the action whose messages are compared.
 */
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Quest;

/// <summary>Quests show a few at a time, count their progress by type, finish, and pay out when claimed.</summary>
public sealed class QuestProgressTests : ProgressGame
{
    [Fact]
    public void TheFirstPlanetShowsOneQuestAndAClaimStartsTheNext()
    {
        var game = StartGame();
        Assert.Equal(["q101"], Keys(game.GetShowingQuests()));

        // A claim works only on a quest waiting for it. Level 1 meets the quest's target, and the
        // tick lets the quest notice; without these two lines Claim would be refused and q102
        // would not start.
        game.GetBuilding("bd.a.01")!.Level = 1;
        game.ZanUpdate(0.05f);
        Claim(game, "q101");

        Assert.Equal(EQuestStatus.Finished, game.GetQuest("q101")!.Status);
        Assert.Equal(["q102"], Keys(game.GetActiveQuests()));
        Assert.Equal(["q103"], Keys(game.GetInActiveQuests()));
    }

    [Fact]
    public void AClaimPaysScienceAndCardsBeforeTheNextQuestStartsAndThenAnnouncesItself()
    {
        var game = StartGame();
        game.GetBuilding("bd.a.01")!.Level = 1;
        game.ZanUpdate(0.05f);
        // Recording starts after the tick, so Messages holds what the claim itself causes and
        // nothing from q101 finishing.
        Record<EventResChanged>(game);
        Record<EventOwnNewCard>(game);
        Record<EventQuestStart>(game);
        Record<EventQuestRewardsClaimed>(game);
        Record<EventQuestStatusChanged>(game);

        Claim(game, "q101");

        // The order is part of the check: science, then the card, then the start of q102, and only
        // then the two messages about q101. A listener to the claim messages therefore finds the
        // rewards paid and the next quest running.
        Assert.Equal(
            ["EventResChanged sci", "EventOwnNewCard", "EventResChanged card.a", "EventQuestStart q102", "EventQuestRewardsClaimed q101", "EventQuestStatusChanged q101"],
            Messages.Select(m => m switch
            {
                EventResChanged r => "EventResChanged " + r.ResId,
                EventQuestStart q => "EventQuestStart " + q.Param.Id,
                EventQuestRewardsClaimed q => "EventQuestRewardsClaimed " + q.Param.Id,
                EventQuestStatusChanged q => "EventQuestStatusChanged " + q.Param.Id,
                _ => m.GetType().Name,
            }));
        Assert.Equal((100.0, 1, 2), (Held(game, "sci"), game.GetCard("card.a")!.Level, game.GetCard("card.a")!.CurCopies));
    }

    [Fact]
    public void LaterPlanetsShowThreeAndAFinishedQuestKeepsItsPlaceUntilClaimed()
    {
        var game = StartGame();
        // Both levels are set directly, which bypasses a prestige, so the test calls
        // TryFillShowingQuest itself to bring in the quests of level 2.
        game.GetPrestige().Level = 2;
        game.QuestLevel = 2;
        Quests(game).TryFillShowingQuest();

        // Ten R2 finish q202. It is then ToBeClaimed but still takes one of the three places,
        // which is why q204 stays Inactive.
        game.DepositU(new SNU("R2", 10));
        game.ZanUpdate(0.05f);
        game.ZanUpdate(0.05f);

        Assert.Equal(["q201", "q202", "q203"], Keys(game.GetShowingQuests()));
        Assert.Equal(EQuestStatus.ToBeClaimed, game.GetQuest("q202")!.Status);
        Assert.Equal(EQuestStatus.Inactive, game.GetQuest("q204")!.Status);
    }

    /// <summary>
    /// The first row counts gains of R1: 30 + 15 = 45, with the spending and the R2 ignored. The
    /// second counts science spent: 5 + 7 = 12, with the gain and the hc ignored. The third counts
    /// card copies of either card: 2 + 1 = 3, with the R1 ignored.
    /// </summary>
    [Theory]
    [InlineData("q102", "R1:+30,R1:-10,R2:+5,R1:+15", 45)]
    [InlineData("q103", "sci:+50,sci:-5,hc:-3,sci:-7", 12)]
    [InlineData("q203", "card.a:+2,R1:+9,card.b:+1", 3)]
    public void EachKindCountsOnlyItsOwnChanges(string questKey, string changes, double progress)
    {
        var game = StartGame();
        // Gives the hc that the change "hc:-3" needs, so that it is a real payment of the wrong
        // resource. The other payments are covered by earlier gains in the same row.
        game.GetOrCreateItem("hc").V = 100;
        var quest = new QuestEntity(SDQuest.Get(questKey)!);
        quest.StartQuest(game);

        foreach (var change in changes.Split(','))
        {
            // Cuts a change at its colon, so "R1:-10" becomes the key R1 and the delta -10. The
            // sign then picks the call: gains are deposited, while payments go to TryConsume with
            // the sign turned, as 10.
            var (key, delta) = (change[..change.IndexOf(':', StringComparison.Ordinal)], double.Parse(change[(change.IndexOf(':', StringComparison.Ordinal) + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            if (delta > 0)
            {
                game.DepositU(new SNU(key, delta));
            }
            else
            {
                game.TryConsume(key, -delta);
            }
        }

        Assert.Equal(progress, quest.Progress.Value);
    }

    [Fact]
    public void AStoppedQuestCountsNoMore()
    {
        var game = StartGame();
        var quest = new QuestEntity(SDQuest.Get("q102")!);
        quest.StartQuest(game);
        game.DepositU(new SNU("R1", 5));

        // The same deposit is made before and after the stop. Progress of 5 shows that the first
        // counted and the second did not; a quest still listening would read 10.
        quest.StopQuest();
        game.DepositU(new SNU("R1", 5));

        Assert.Equal(5, quest.Progress.Value);
    }

    [Fact]
    public void ACardUpgradeQuestCountsLevelsGained()
    {
        var game = StartGame();
        var quest = new QuestEntity(SDQuest.Get("q204")!);
        quest.StartQuest(game);
        // The card and the science are in place before the upgrade is asked for. The quest starts
        // earlier still, so the level gained falls within its count.
        game.PostCommand(new CommandCardGainNew(SDCard.Get("card.a")!, 2));
        game.GetOrCreateItem("sci").V = 50;

        game.PostCommand(new CommandCardUpgrade(game.GetCard("card.a")!, 1));

        Assert.True(quest.IsQuestFinished);
    }

    [Fact]
    public void ABuildingLevelQuestWaitsForItsBuildingThenShowsItsLevel()
    {
        var game = StartGame();
        var building = game.GetBuilding("bd.a.01")!;
        var quest = new QuestEntity(SDQuest.Get("q101")!);
        quest.StartQuest(game);
        // The building leaves after the quest starts but before its first update, so the quest has
        // nothing to read. Its level of 4 is set meanwhile, and appears only at the first update
        // after the building is back.
        game.RemoveEntity(building);
        building.Level = 4;

        quest.UpdateQuest(0.05f);
        Assert.Equal(0, quest.Progress.Value);

        game.AddEntity(building);
        quest.UpdateQuest(0.05f);
        Assert.Equal(4, quest.Progress.Value);
    }

    [Fact]
    public void ABuildingLevelQuestFollowsABuildingThatReplacedTheOneItShowed()
    {
        var game = StartGame();
        var first = game.GetBuilding("bd.a.01")!;
        first.Level = 2;
        var quest = new QuestEntity(SDQuest.Get("q101")!);
        quest.StartQuest(game);
        quest.UpdateQuest(0.05f);

        // The update above has already tied the quest to the first building at level 2. The
        // replacement shares its Sd but is another entity, so a quest that held on to the old one
        // would still show 2 instead of 7.
        game.RemoveEntity(first);
        var replacement = new BuildingEntity(first.Sd) { Level = 7 };
        game.AddEntity(replacement);
        quest.UpdateQuest(0.05f);

        Assert.Equal(7, quest.Progress.Value);
    }

    /// <summary>
    /// Three ways of not waiting for a claim: q101 is active but unfinished, q103 has not started,
    /// and nope is no quest at all. Each must pay nothing and log exactly one warning that names
    /// the key.
    /// </summary>
    [Theory]
    [InlineData("q101")]
    [InlineData("q103")]
    [InlineData("nope")]
    public void AQuestThatIsNotWaitingForItsClaimCannotBeClaimed(string key)
    {
        var game = StartGame();

        Claim(game, key);

        Assert.Equal(0, Held(game, "sci"));
        Assert.Single(LogRecorder.Warnings, w => w.StartsWith(">>> Quest(" + key + ") can't be claimed.", StringComparison.Ordinal));
    }

    [Fact]
    public void AQuestOfATypeWithoutATrackerFailsTheStartNamingTheQuest()
    {
        // The table is replaced before StartGame, which reads it. The row for q101 has a type that
        // works, so the message has to single out q601.
        Tables["quests"] = Tsv.Lines(
            "id|key|level|type|target|target_value|reward|box",
            "id|key|int|string|string|double|string|string",
            "101|q101|1|1|bd.a.01|1|sci:1|",
            "601|q601|6|6|ship_001|3|sci:1|");

        var failure = Assert.Throws<InvalidDataException>(StartGame);

        Assert.Equal("Table 'quests', quest q601: unknown quest type '6'", failure.Message);
    }

    /// <summary>
    /// Single throws unless the game has exactly one such system, so a wrong setup fails here and
    /// not in a later assertion.
    /// </summary>
    private static QuestProductSystem Quests(Game game) => game.SystemScheduler.Systems.OfType<QuestProductSystem>().Single();

    /// <summary>
    /// Keeps the order of the quests, so the comparisons check their places as well as which ones
    /// are present.
    /// </summary>
    private static IEnumerable<string> Keys(IEnumerable<QuestEntity> quests) => quests.Select(q => q.Id);
}
