/*
 * Checks CommandPrestige, which moves the game from one planet to the next. ReadyToPrestige builds
 * a first planet with its quests finished and every kind of holding filled, so a test can see what
 * is reset, what is kept and what is paid. Recorders are attached after that, which keeps the
 * preparation out of Messages. InPrestige turns on before EventWillPrestige and stays on until the
 * view reports that its animation has finished, while a refusal or an early failure leaves the old
 * planet in place with the flag off.
 */
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Tests.Support;

namespace VS2.Tests.Prestige;

/// <summary>Creating the next planet: refused until every quest is claimed, then one delivery in a fixed order.</summary>
public sealed class PrestigeTests : ProgressGame
{
    [Fact]
    public void WhileAQuestIsUnclaimedThePrestigeIsRefusedAndNothingChanges()
    {
        var game = StartGame();
        // Planet 1 has three quests, so a progress of 2 leaves one unclaimed.
        game.GetPrestige().ProgressValue = 2;
        game.GetBuilding("bd.a.01")!.Level = 5;

        game.PostCommand(new CommandPrestige());

        Assert.Equal((1, false, 5), (game.GetPrestige().Level, game.InPrestige, game.GetBuilding("bd.a.01")!.Level));
        Assert.Single(LogRecorder.Warnings, w => w.StartsWith(">>> Could not prestige", StringComparison.Ordinal));
    }

    [Fact]
    public void EachClaimCountsOnceTowardThePlanet()
    {
        var game = StartGame();
        game.GetBuilding("bd.a.01")!.Level = 1;
        // Lets the systems run once on the new building level before q101 is claimed.
        game.ZanUpdate(0.05f);

        Claim(game, "q101");
        // Claiming the same quest again must not raise the progress to 2.
        Claim(game, "q101");

        Assert.Equal((1, 3), (game.GetPrestige().ProgressValue, game.GetPrestige().ProgressTotalValue));
        Assert.False(game.GetPrestige().CanPrestige);
    }

    [Fact]
    public void ThePrestigeResetsThePlanetKeepsTheRestAndPaysTheOldPlanetsRewards()
    {
        var game = ReadyToPrestige();
        Record<EventResChanged>(game);

        game.PostCommand(new CommandPrestige());

        var prestige = game.GetPrestige();
        // Progress starts again at 0, and the new total of 5 matches the quests q201 to q205, of
        // which the first three are active.
        Assert.Equal((2, 0, 5), (prestige.Level, prestige.ProgressValue, prestige.ProgressTotalValue));
        Assert.Equal(NowMs, prestige.PrestigeTime);
        Assert.Equal("PLA_002", prestige.CurPlanet.Key);
        Assert.Equal(2, game.QuestLevel);
        Assert.Equal(["q201", "q202", "q203", "q204", "q205"], game.GetQuests().Select(q => q.Id));
        Assert.Equal(["q201", "q202", "q203"], game.GetActiveQuests().Select(q => q.Id));
        Assert.All(game.GetBuildings(), AssertNew);
        Assert.True(game.GetBuilding("bd.b.01")!.Unlocked);
        Assert.All(game.FactoryActiveProgress.Values, timer => Assert.Equal(0, timer.Value));
        Assert.Equal((0.0, 0.0), (Held(game, "R1"), Held(game, "R2")));
        // hc rises from 50 to 60 through the reward of the planet being left. The regional
        // products R1 and R2 fall to 0, whereas sci, materials and cards are kept.
        Assert.Equal((500.0, 60.0, 7.0, 4.0), (Held(game, "sci"), Held(game, "hc"), Held(game, "mat_01"), Held(game, "card.a")));
        Assert.Equal((1, 1), (game.GetCard("card.c")!.Level, game.GetCard("card.c")!.CurCopies));
        // Just the two rewards are announced, hc before the card. Emptying R1 and R2 raises no
        // EventResChanged.
        Assert.Equal(["hc", "card.c"], Messages.OfType<EventResChanged>().Select(e => e.ResId));
        Assert.True(game.InPrestige);
    }

    [Fact]
    public void EverythingRunsInOneDeliveryAndTheSystemsReactInTheirOrder()
    {
        var game = ReadyToPrestige();
        Record<EventWillPrestige>(game);
        Record<EventOwnNewCard>(game);
        Record<EventDidPrestige>(game);
        Record<EventBuildingActiveStatusChanged>(game);
        Record<EventQuestStart>(game);
        Record<EventQuestListChanged>(game);

        game.PostCommand(new CommandPrestige());

        // The new card arrives between the two prestige events, so rewards are paid before
        // EventDidPrestige. The three quest starts are the three active quests, and the list
        // change follows them.
        Assert.Equal(
            ["EventWillPrestige", "EventOwnNewCard", "EventDidPrestige", "EventBuildingActiveStatusChanged",
             "EventQuestStart", "EventQuestStart", "EventQuestStart", "EventQuestListChanged"],
            Messages.Select(m => m.GetType().Name));
        // Starting the game may already have logged stage calls, so only the last three are
        // compared.
        Assert.Equal(["EStagePass id=1", "EStageStart id=2", "property level=2"], Stats.Calls.Where(c => c.Contains("Stage", StringComparison.Ordinal) || c.StartsWith("property level", StringComparison.Ordinal)).TakeLast(3));
    }

    [Fact]
    public void ThePrestigeStateLastsUntilTheWorldViewHasShownTheNewPlanet()
    {
        var game = ReadyToPrestige();
        var seen = new List<bool>();
        // Samples the flag during the event, since reading it after the command could not show
        // that it was already on at this point.
        game.AddListener<EventWillPrestige>(_ => seen.Add(game.InPrestige));
        game.PostCommand(new CommandPrestige());

        game.EmitEvent(new EventMoveToNextPlanetCoreAniFinished());

        Assert.Equal([true], seen);
        Assert.False(game.InPrestige);
    }

    [Fact]
    public void APlanetRewardThatCannotBeReadRefusesThePrestigeBeforeAnythingChanges()
    {
        // The reward of PLA_001 is "hc" with no colon and amount, so it cannot be parsed. The
        // table has to be replaced before ReadyToPrestige starts the game.
        Tables["planets"] = Tsv.Lines(
            "id|key|level|prestige_rewards|prestige_box|expedition_duration|expedition_rewards|name_key|desc_key|sprite_icon|template",
            "id|key|int|string|string|int|string|string|string|string|string",
            "1|PLA_001|1|hc|loot_free|600|mat_01:10:15|planet_name_001|d|i|GoPlanet_1",
            "2|PLA_002|2|sci:50|loot_free|900|mat_01:10:20|planet_name_002|d|i|GoPlanet_2");
        var game = ReadyToPrestige();

        game.PostCommand(new CommandPrestige());

        Assert.Equal((1, 1, false), (game.GetPrestige().Level, game.QuestLevel, game.InPrestige));
        Assert.Equal(12, game.GetBuilding("bd.a.01")!.Level);
        Assert.Single(LogRecorder.Errors, e => e.StartsWith(">>> Could not prestige from planet 1", StringComparison.Ordinal));
    }

    [Fact]
    public void AListenerThatFailsBeforeTheNewPlanetLeavesTheOldOneAsItWas()
    {
        var game = ReadyToPrestige();
        // The exception passes out through PostCommand. InPrestige was already on when this
        // listener ran, so it has to be switched off again on the way out.
        game.AddListener<EventWillPrestige>(_ => throw new InvalidOperationException("view failed"));

        Assert.Throws<InvalidOperationException>(() => game.PostCommand(new CommandPrestige()));

        Assert.Equal((1, 1, false), (game.GetPrestige().Level, game.QuestLevel, game.InPrestige));
        Assert.Equal(12, game.GetBuilding("bd.a.01")!.Level);
    }

    [Fact]
    public void ThePlanetBeyondTheTableHasNoQuestsAndCannotBeLeft()
    {
        var game = StartGame();
        game.GetPrestige().Level = 4;
        game.QuestLevel = 4;
        // With a total of 0 there is no unclaimed quest to block the command, which leaves the
        // missing planet as the reason to stay on level 4.
        game.GetPrestige().ProgressTotalValue = 0;

        game.PostCommand(new CommandPrestige());

        Assert.True(game.GetPrestige().CurPlanet.IsInDev);
        Assert.Empty(game.GetQuests());
        Assert.Equal(4, game.GetPrestige().Level);
    }

    /// <summary>Planet 1 with every quest claimed, built up and holding some of everything.</summary>
    private Game ReadyToPrestige()
    {
        var game = StartGame();
        foreach (var building in game.GetBuildings())
        {
            // Gives each building a level, science and a waiting product, so that AssertNew would
            // notice any of them surviving the reset.
            building.Level = 12;
            building.SCIAmount = 3;
            building.IsCollectible = true;
            building.CollectibleProduction.V = 9;
        }

        game.GetOrCreateItem("R1").V = 2000;
        game.GetOrCreateItem("R2").V = 40;
        game.GetOrCreateItem("sci").V = 500;
        game.GetOrCreateItem("hc").V = 50;
        game.GetOrCreateItem("mat_01").V = 7;
        game.PostCommand(new CommandCardGainNew(VS2.Infos.SDCard.Get("card.a")!, 4));
        // Moves a factory timer off 0, otherwise the check that all timers return to 0 would prove
        // nothing for it.
        game.ChangeFactoryActiveProgress(VS2.Infos.SDFactory.Get(2)!, 1000);
        foreach (var quest in game.GetQuests())
        {
            quest.Status = EQuestStatus.Finished;
        }

        // The statuses above were written directly instead of through claims, so the matching
        // count of 3 is set by hand.
        game.GetPrestige().ProgressValue = 3;
        return game;
    }

    private static void AssertNew(BuildingEntity building)
    {
        Assert.Equal((0, 0.0, 0), (building.Level, building.Progress.Value, building.SCIAmount));
        Assert.False(building.IsCollectible);
        Assert.False(building.ProgressPause);
        Assert.Equal(0, building.CollectibleProduction.V);
    }
}
