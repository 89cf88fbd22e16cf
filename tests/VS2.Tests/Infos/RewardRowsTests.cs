/*
 * Checks what tutorial, daily-reward and flying-bonus rows derive from their cells. The
 * constructor only places table text in Tables, and the tests call StartGame before they look up a
 * row, so a changed table must be in place before that call. Cases that need no row build one
 * directly or pass null.
 */
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Utils;

namespace VS2.Tests.Infos;

/// <summary>The tutorial-step, daily-reward and flying-bonus rows.</summary>
public sealed class RewardRowsTests : FeatureFixture
{
    public RewardRowsTests()
    {
        Tables["tutorials"] = Tsv.Lines(
            "id|key|show_with_delay|bg_opacity|have_highlight_area|click_hightlight_to_finish|hand_direction|tips_position|param|text",
            "id|key|float|float|bool|bool|string|string|string|string",
            "5|tut_tap|-1|0.5|0|0|Up|ScreenUpper||t5",
            "25|tut_station_detail_fuel|0|0.5|1|1|Sideways|3||t25",
            "26|tut_station_claim_fuel|0.5|0.5|0|0|||fuel_01:10|t26",
            "27|tut_station_start_btn|0|0.5|1|0|Left|HighlightLower||t27");
        Tables["daily"] = Tsv.Lines(
            "id|key|day|type|reward|count",
            "id|key|int|string|string|int",
            "1|d1|1|DEFAULT|hc|10",
            "2|d2|2|LOOT|box_1|0",
            "3|d3|3|DEFAULT|sci|50");
        Tables["ufo"] = Tsv.Lines(
            "id|class|param1|param2",
            "id|string|string|string",
            "1|AD|hc|2.5~2.5",
            "2|RES|sci|0~0.4",
            "3|RES|Box|1~2",
            "4|AD|BOX|1~2");
    }

    /// <summary>
    /// Row 25 holds Sideways and 3, and both give None: a number isn't taken as a position,
    /// although .NET enum parsing accepts numerals. Rows 5 and 26 have the same two highlight
    /// flags, yet only 5 can be finished by a tap anywhere, so the flags alone don't decide that.
    /// </summary>
    [Theory]
    [InlineData(5, false, true, SDTutorial.EHandDirection.Up, SDTutorial.ETipPosition.ScreenUpper)]
    [InlineData(25, false, false, SDTutorial.EHandDirection.None, SDTutorial.ETipPosition.None)]
    [InlineData(26, false, false, SDTutorial.EHandDirection.None, SDTutorial.ETipPosition.None)]
    [InlineData(27, false, true, SDTutorial.EHandDirection.Left, SDTutorial.ETipPosition.HighlightLower)]
    public void TutorialStepsReadTheirPresentation(int id, bool autoPop, bool tapAnywhere, SDTutorial.EHandDirection hand, SDTutorial.ETipPosition tip)
    {
        StartGame();
        var step = SDTutorial.Get(id)!;

        // The data rows pass false for autoPop even for step 5; the comparison with the id
        // supplies its true.
        Assert.Equal(id == 5 || autoPop, step.AutoPopAfterEnterScene());
        Assert.Equal(tapAnywhere, step.CanFinishByClickAnyWhere());
        Assert.Equal(hand, step.EHandDir);
        Assert.Equal(tip, step.ETipPos);
        // Of these rows just the one with a delay of -1 shows at once; a delay of 0, as in rows 25
        // and 27, isn't enough.
        Assert.Equal(id == 5, step.ShowImmediately);
    }

    /// <summary>
    /// The answer rests on the id alone, since nothing else is set on the step. Ids right after an
    /// accepted one, such as 12, 18 and 33, must stay false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, false)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(17, true)]
    [InlineData(18, false)]
    [InlineData(22, false)]
    [InlineData(32, true)]
    [InlineData(33, false)]
    [InlineData(0, false)]
    public void OnlyTheNamedEntryStepsShowByThemselves(int id, bool expected) =>
        Assert.Equal(expected, new SDTutorial { Id = id }.AutoPopAfterEnterScene());

    [Fact]
    public void AfterTheLastTutorialRowComesTheEndMarker()
    {
        StartGame();

        Assert.Same(SDTutorial.Get(26), SDTutorial.Get(25)!.NextTut);
        // The chain ends in one shared marker rather than null, and the last real row doesn't
        // report itself as last, so a walk along NextTut stops by testing IsLast.
        var end = SDTutorial.Get(27)!.NextTut;
        Assert.Same(SDTutorial.LastTut, end);
        Assert.Equal((43, true), (end.Id, end.IsLast));
        Assert.False(SDTutorial.Get(27)!.IsLast);
    }

    [Fact]
    public void DailyRewardsRunInACycle()
    {
        StartGame();

        Assert.Equal(2, SDDaily.Get(1)!.Next().Id);
        // Row 3 is the last one, so Next wraps round to row 1.
        Assert.Equal(1, SDDaily.Get(3)!.Next().Id);
        Assert.True(SDDaily.Get(1)!.RewardIsRes);
        Assert.True(SDDaily.Get(2)!.RewardIsLoot);
        // A plain resource reward has no loot box, so RewardIsLoot should be asked before LootBox
        // is used.
        Assert.Null(SDDaily.Get(1)!.LootBox);
    }

    /// <summary>
    /// The third row says Box, which doesn't match BOX: the comparison is case-sensitive and the
    /// type falls back to R.
    /// </summary>
    [Theory]
    [InlineData(1, SDUfo.ERewardType.hc, 2)]
    [InlineData(2, SDUfo.ERewardType.sci, 1)]
    [InlineData(3, SDUfo.ERewardType.R, 1)]
    [InlineData(4, SDUfo.ERewardType.BOX, 1)]
    public void BubblesRoundTheirDrawHalfToEvenAndPayAtLeastOne(int id, SDUfo.ERewardType type, double amount)
    {
        var game = StartGame();
        // With the draw fixed at 0 a range yields its lower end. 2.5 then rounds to 2, where
        // rounding away from zero would give 3, and the 0 from 0~0.4 is raised to 1.
        ZanRandom.Source = new ScriptedRandom(0f);
        var bubble = SDUfo.Get(id)!;

        Assert.Equal(type, bubble.RewardType);
        Assert.Equal(amount, SDUfo.CalcBubbleRewardAmount(game, new SDFactory(), bubble));
    }

    /// <summary>
    /// Null is a valid argument and gives the same 1 as the lower limit for real bubbles.
    /// </summary>
    [Fact]
    public void NoBubbleIsWorthOne() => Assert.Equal(1, SDUfo.CalcBubbleRewardAmount(StartGame(), new SDFactory(), null));
}
