/*
 * Checks how the tutorial moves from step to step: which game state lets a step start, when the
 * sequence advances, and what completing a step reports. The constructor sets up a tiny content
 * set with one building, one card, one quest and a row per step. Started gives a running game
 * whose tutorial events are written to _events, and At places such a game on a chosen step. Tests
 * then advance it with ZanUpdate or commands and check the current step, the events and the
 * recorded statistics.
 */
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Quest;
using VS2.Feature.Ship;
using VS2.Feature.Tutorial;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Tutorial;

public sealed class TutorialSequencerTests : FeatureFixture
{
    /// <summary>
    /// Steps that get a row in the tutorials table. Step 16 has a row and yet must not start, while
    /// 6 and 12 have none, so the rules below cover both kinds of refusal.
    /// </summary>
    private static readonly int[] StepIds = [1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 16, 17, 18, 19, 20, 21, 22, 23, 31, 32, 39, 40, 41, 42, 43];

    /// <summary>
    /// Holds "start id" and "completed id" entries in the order the events arrive.
    /// </summary>
    private readonly List<string> _events = [];

    public TutorialSequencerTests()
    {
        Tables["factories"] = Tsv.Lines("id|key|unlock|product|name_key", "id|key|string|string|string", "1|f1||R1|factory_name_01");
        Tables["building_boosts"] = Tsv.Lines("id|level|_bd.a.01", "id|int|double", "1|1|1");
        Tables["buildings"] = Tsv.Lines(
            "id|key|name_key|factory|time|product|amount|cost_inc|cost_base|unlock_lv|sprite_icon",
            "id|key|string|string|float|string|double|float|string|int|string",
            "1|bd.a.01|building_name_101|f1|2|R1|1|1.15|R1:10|1|a01");
        // The trailing tab leaves the buffs column empty. Without it, the values that Cards
        // appends would move one column to the left and "name" would be read as the buffs.
        Tables["cards"] = StaticDataFixture.Cards("1\tcard.a\t");
        Tables["quest_types"] = Tsv.Lines("id|brief_desc_key|desc_key", "id|string|string", "1|QUEST_BRIEF_DESC_UPGRADE|QUEST_DESC_UPGRADE");
        // The quest's key is q1, which Arrange looks up; 101 is only its id.
        Tables["quests"] = Tsv.Lines(
            "id|key|level|type|target|target_value|reward|box",
            "id|key|int|string|string|double|string|string",
            "101|q1|1|1|bd.a.01|5|sci:1|");
        Tables["tutorials"] = Tsv.Lines(
            ["id|key|show_with_delay|bg_opacity|have_highlight_area|click_hightlight_to_finish|hand_direction|tips_position|param|text",
             "id|key|float|float|bool|bool|string|string|string|string",
             .. StepIds.Select(id => $"{id}|tut_{id}|0|0.5|0|0||||t{id}")]);
    }

    /// <summary>
    /// Each row is the step to start, the state to arrange and the expected answer. Where a step
    /// appears twice, the pair isolates its condition: step 17 stays shut with only the card owned
    /// and opens once the building has a level too, and step 40 needs an upgradeable ship, not just
    /// unlocked ships.
    /// </summary>
    public static TheoryData<int, string, bool> Rules => new()
    {
        { 2, "nothing", true },
        { 7, "nothing", true },
        { 8, "nothing", false },
        { 8, "collectible", true },
        { 9, "nothing", false },
        { 9, "affordable", true },
        { 11, "nothing", false },
        { 11, "quest claimed", true },
        { 17, "card owned", false },
        { 17, "card owned and built", true },
        { 21, "nothing", false },
        { 21, "shop", true },
        { 23, "stargate", true },
        { 23, "shop", false },
        { 32, "ships", true },
        { 40, "ships", false },
        { 40, "ship upgradeable", true },
        { 6, "everything", false },
        { 12, "everything", false },
        { 16, "everything", false },
        { 18, "nothing", true },
        { 43, "nothing", true },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void ANextStepStartsOnlyWhenItsRuleHolds(int nextId, string state, bool expected)
    {
        var game = Started();
        Arrange(game, state);

        // Asks the system directly, with no step set by the test, so only the rule for nextId is
        // checked and not the advance itself.
        Assert.Equal(expected, System(game).CanStart(nextId));
    }

    [Fact]
    public void ACompletedStepWaitsForTheNextStepsRule()
    {
        // Step 7 is done, but step 8 needs a collectible building, which a new game does not have.
        var game = At(SDTutorial.tut_unlock_building, completed: true);

        game.ZanUpdate(0.05f);
        Assert.Equal(7, game.CurTutorial!.Id);

        // The only change between the two updates, so it must be what lets step 8 start.
        game.FirstTutorialBuilding()!.IsCollectible = true;
        game.ZanUpdate(0.05f);

        // The completed flag is cleared as the new step starts; otherwise step 8 would count as
        // done at once.
        Assert.Equal((8, false), (game.CurTutorial!.Id, game.CurTutCompleted));
        Assert.Equal(["start 8"], _events);
        Assert.Contains("ETutStart id=tut_8", Stats.Calls);
    }

    [Fact]
    public void AStepThatIsNotCompletedNeverAdvances()
    {
        var game = At(SDTutorial.tut_welcome_2, completed: false);

        // One update is enough to move on from a completed step whose successor may start, so
        // staying on 2 comes from the missing completion.
        game.ZanUpdate(0.05f);

        Assert.Equal(2, game.CurTutorial!.Id);
    }

    [Fact]
    public void CompletingAStepThatIsNotTheCurrentOneIsAnError()
    {
        var game = At(SDTutorial.tut_welcome_4, completed: false);

        // Step 5 is sent while step 4 is current. The command must be refused with a logged error
        // and leave both the flag and the events untouched.
        game.PostCommand(new CommandCompleteTutorial(SDTutorial.Get(SDTutorial.tut_tap)!));

        Assert.Contains(LogRecorder.Errors, e => e.StartsWith("Current tut id:4 not equals command id:5", StringComparison.Ordinal));
        Assert.False(game.CurTutCompleted);
        Assert.Empty(_events);
    }

    [Fact]
    public void CompletingTheCurrentStepIsReported()
    {
        var game = At(SDTutorial.tut_welcome_4, completed: false);

        game.PostCommand(new CommandCompleteTutorial(SDTutorial.Get(SDTutorial.tut_welcome_4)!));

        Assert.True(game.CurTutCompleted);
        Assert.Equal(["completed 4"], _events);
        Assert.Contains("ETutFinish id=tut_4", Stats.Calls);
    }

    [Fact]
    public void TheLastNamedStepIsWhereTheSequenceRests()
    {
        // Starts on the step before 43, so the first update brings in 43 and the rest of the test
        // tries to get past it.
        var game = At(SDTutorial.tut_ship_detail_upgrade_3, completed: true);

        game.ZanUpdate(0.05f);
        game.PostCommand(new CommandCompleteTutorial(SDTutorial.Get(SDTutorial.tut_ship_detail_upgrade_4)!));
        game.ZanUpdate(0.05f);
        // After 43 is completed, both ways forward are tried, an update and an explicit command,
        // and neither may start anything.
        game.PostCommand(new CommandStartNextTutorial());

        // IsLast is false on this row, so resting here does not depend on that flag being set.
        Assert.Equal((43, true, false), (game.CurTutorial!.Id, game.CurTutCompleted, game.CurTutorial.IsLast));
        Assert.Equal(["start 43", "completed 43"], _events);
    }

    [Fact]
    public void TutorialRewardsAreDeposited()
    {
        var game = Started();

        game.PostCommand(new CommandAddResFromTutorial([new SNU("sci", 30), new SNU("hc", 5)]));

        // Comparing exact totals also relies on a new game holding no sci or hc.
        Assert.Equal((30.0, 5.0), (Held(game, "sci"), Held(game, "hc")));
    }

    /// <summary>
    /// Single makes the test fail if the game has no tutorial system or more than one.
    /// </summary>
    private static TutorialSystem System(Game game) => game.SystemScheduler.Systems.OfType<TutorialSystem>().Single();

    /// <summary>
    /// Sets the flags that the rules read directly on the game's objects, without playing up to
    /// them. A state with no case, such as "nothing", leaves the game as started, so a misspelt
    /// name would act like "nothing".
    /// </summary>
    private static void Arrange(Game game, string state)
    {
        var first = game.FirstTutorialBuilding()!;
        switch (state)
        {
            case "collectible":
                first.IsCollectible = true;
                break;
            case "affordable":
                first.CouldUpgrade = true;
                break;
            case "quest claimed":
                game.GetQuest("q1")!.Status = EQuestStatus.Finished;
                break;
            case "card owned":
                game.GetCard("card.a")!.Level = 1;
                break;
            case "card owned and built":
                game.GetCard("card.a")!.Level = 1;
                first.Level = 1;
                break;
            case "shop":
                game.IsShopUnlocked = true;
                break;
            case "stargate":
                game.IsStargateUnlocked = true;
                break;
            case "ships":
                game.IsShipUnlocked = true;
                break;
            case "ship upgradeable":
                game.IsShipUnlocked = true;
                // The ship is added as an entity without any table row, since only its
                // CouldUpgrade flag matters here.
                game.AddEntity(FleetStubs.Ship("scout")).CouldUpgrade = true;
                break;
            // Stacks three states on the same game by calling itself, to show that steps 6, 12 and
            // 16 stay shut even then.
            case "everything":
                Arrange(game, "collectible");
                Arrange(game, "ship upgradeable");
                Arrange(game, "shop");
                break;
        }
    }

    private Game Started()
    {
        // The listeners are added once the game has started, so events raised during the start are
        // not in _events.
        var game = StartGame();
        game.AddListener<EventTutorialStart>(e => _events.Add("start " + e.Param.Id));
        game.AddListener<EventTutorialCompleted>(e => _events.Add("completed " + e.Param.Id));
        return game;
    }

    /// <summary>
    /// Writes the current step and its flag directly instead of posting commands, so _events begins
    /// with what the test itself causes. The step must be one of StepIds.
    /// </summary>
    private Game At(int stepId, bool completed)
    {
        var game = Started();
        game.CurTutorial = SDTutorial.Get(stepId);
        game.CurTutCompleted = completed;
        return game;
    }
}
