/*
 * Feeds small hand-written save documents to a game and checks the tutorial step and completed
 * flag it comes up with. Sections turns a named state into JSON, and Load wraps the document in an
 * archive, builds a Game on it and has the game read it. Other tests cover a saved step with no
 * table row, one past the table's end, and a plain save and load.
 */
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Archive;

/// <summary>The tutorial step a load resumes at, recomputed from what the player has already reached.</summary>
public sealed class TutorialRestoreTests : SaveFixture
{
    /// <summary>
    /// Columns are saved step, saved flag, state, then expected step and flag. Progress can move
    /// the step forward: saved 12 at prestige level 3 gives 20, done. It can also go back: 3 with
    /// nothing reached gives 1, not done. Saved 40 with nothing reached keeps both its values.
    /// </summary>
    public static TheoryData<int, bool, string, int, bool> Cases => new()
    {
        { 30, false, "ship at level 2", 43, true },
        { 43, false, "ship at level 2", 43, true },
        { 12, false, "level 3", 20, true },
        { 3, true, "nothing", 1, false },
        { 40, false, "nothing", 40, false },
        { 40, true, "nothing", 40, true },
        { 35, false, "expedition", 39, true },
        { 20, false, "level 6", 22, true },
        { 5, false, "built and waiting", 8, false },
        { 8, true, "built and waiting", 8, true },
        { 9, false, "nothing", 9, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstMatchingRuleGivesTheStep(int saved, bool completed, string state, int step, bool done)
    {
        // The flag is spelled out because JSON needs lower-case true and false, while joining a C#
        // bool to a string gives True and False.
        var tutorial = "\"tut\":{\"id\":" + saved + ",\"is_c\":" + (completed ? "true" : "false") + "}";

        var game = Load("{" + tutorial + Sections(state) + "}", state);

        Assert.Equal((step, done), (game.CurTutorial!.Id, game.CurTutCompleted));
    }

    [Fact]
    public void AStepWithoutARowResumesAtTheNextStepThatHasOne()
    {
        var game = Load("""{"tut":{"id":13,"is_c":true}}""", "nothing");

        Assert.Equal((17, true), (game.CurTutorial!.Id, game.CurTutCompleted));
        Assert.Contains(LogRecorder.Warnings, w => w.Contains("Tutorial step 13 is not in the table", StringComparison.Ordinal));
    }

    [Fact]
    public void AStepBeyondTheTableEndsTheTutorial()
    {
        // With rows for steps 1 and 5 only, saved step 9 has no row at or after it to resume at.
        SDTutorial.LoadContent(Tsv.Lines(
            "id|key|show_with_delay|bg_opacity|have_highlight_area|click_hightlight_to_finish|hand_direction|tips_position|param|text",
            "id|key|float|float|bool|bool|string|string|string|string",
            "1|tut_1|0|0.5|0|0||||t1",
            "5|tut_5|0|0.5|0|0||||t5"));

        var game = Load("""{"tut":{"id":9,"is_c":false}}""", "nothing");

        Assert.True(game.CurTutorial!.IsLast);
        // The table is static, so the two-row version would otherwise stay in place for the tests
        // that follow.
        SaveTables.Load();
    }

    [Fact]
    public void TheStepAndItsFlagSurviveASave()
    {
        var game = NewGame();
        game.CurTutorial = SDTutorial.Get(SDTutorial.tut_finish_quest);
        game.CurTutCompleted = true;

        var loaded = Load(Text(game), "nothing");

        Assert.Equal((11, true), (loaded.CurTutorial!.Id, loaded.CurTutCompleted));
    }

    /// <summary>
    /// Each fragment starts with a comma because it is appended after the tutorial object. An
    /// unlisted state such as "nothing" adds no text, leaving the tutorial section alone.
    /// </summary>
    private static string Sections(string state) => state switch
    {
        "level 3" => ",\"pre\":{\"lv\":3}",
        "level 6" => ",\"pre\":{\"lv\":6}",
        "built and waiting" => ",\"ary_bs\":[{\"k\":\"bd.a.01\",\"lv\":1,\"sci\":0,\"b_c\":true,\"c_p\":1.0}]",
        "ship at level 2" => ",\"ary_ship\":[{\"id\":\"scout\",\"lv\":2,\"o_t\":5,\"is_o\":true,\"is_n\":false}]",
        "expedition" => ",\"ary_ship\":[{\"id\":\"scout\",\"lv\":1,\"o_t\":5,\"is_o\":true,\"is_n\":false}]"
            + ",\"ary_exp\":[{\"s_id\":\"scout\",\"p_id\":1,\"e_pro\":{\"p\":0.5},\"id_stat\":\"x\"}]",
        _ => "",
    };

    private static Game Load(string document, string state)
    {
        // These two states name the ship "scout", so its table is loaded before the game is built
        // and reads the archive.
        if (state is "ship at level 2" or "expedition")
        {
            FleetTables.LoadScout();
        }

        var archive = ZanKit.Services.Archive.JsonArchive.FromJson(document);
        archive.Meta.Version = 1;
        var game = new Game(archive, Clock);
        game.LoadArchive(archive);
        return game;
    }
}
