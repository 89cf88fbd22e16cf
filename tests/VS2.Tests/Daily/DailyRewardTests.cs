/*
 * Runs the daily reward timer of a started game and collects through CommandDailyCollectReward,
 * the way a player's claim arrives. The constructor puts small tables in place, Started loads them
 * and attaches a listener, and Run moves time on. Each granted reward is recorded as text in
 * _collected, so a refused claim shows as a missing entry.
 */
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Daily;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Daily;

public sealed class DailyRewardTests : FeatureFixture
{
    private readonly List<string> _collected = [];

    /// <summary>
    /// Tables must be set before Started, because starting the game reads them. The three rows
    /// cover a resource, a card and another resource, enough to see both kinds of gain and the wrap
    /// back to the first row.
    /// </summary>
    public DailyRewardTests()
    {
        Tables["r"] = StaticDataFixture.Resources("7 sci", "8 hc");
        Tables["cards"] = StaticDataFixture.Cards("1	card.pilot	");
        Tables["daily"] = Tsv.Lines(
            "id|key|day|type|reward|count",
            "id|key|int|string|string|int",
            "1|d1|1|DEFAULT|hc|10",
            "2|d2|2|DEFAULT|card.pilot|2",
            "3|d3|3|DEFAULT|sci|50");
    }

    [Fact]
    public void ANewGamesFirstRewardIsReadyAfterTheInitialWait()
    {
        var game = Started();

        // Stops one short of the wait, where a claim must have no effect; the single step after it
        // makes the reward ready.
        Run(game, Global.DAILY_REWARDS_INITIAL_TIME - 1);
        game.PostCommand(new CommandDailyCollectReward());
        Assert.Empty(_collected);
        Assert.False(game.CanClaimDailyReward());

        Run(game, 1);
        Assert.True(game.CanClaimDailyReward());
        game.PostCommand(new CommandDailyCollectReward());

        Assert.Equal(["d1 hc:10"], _collected);
        Assert.Equal(10, Held(game, "hc"));
        Assert.Equal(2, game.NextDailyReward!.Id);
        // Collecting moves on to row 2 and starts its timer from 0.
        Assert.Equal((0.0, 72000.0), (game.NextDailyRewardProgress!.Value, game.NextDailyRewardProgress.TotalValue));
        Assert.Contains("EGet type=Res id=hc delta=10 amount=10 source=Daily source_id=d1", Stats.Calls);
    }

    [Fact]
    public void RewardsCycleThroughTheRowsAndCardsComeAsCardGains()
    {
        var game = Started();
        var gains = new List<string>();
        game.AddListener<CommandCardGainNew>(c => gains.Add(c.Card.Key + ":" + c.Amount));

        // Four claims over three rows: the fourth gives d1 again, which leaves row 2 as next. The
        // first pass also runs the full interval, which has to cover the initial wait.
        for (var day = 0; day < 4; day++)
        {
            Run(game, Global.DAILY_REWARDS_INTERVAL);
            game.PostCommand(new CommandDailyCollectReward());
        }

        Assert.Equal(["d1 hc:10", "d2 card.pilot:2", "d3 sci:50", "d1 hc:10"], _collected);
        Assert.Equal(["card.pilot:2"], gains);
        Assert.Equal(2, game.NextDailyReward!.Id);
    }

    [Fact]
    public void TimeAwayLongerThanTheIntervalMakesOnlyOneRewardReady()
    {
        var game = Started();

        // Time beyond a full timer is not saved up: the first claim restarts the timer, so the
        // second finds nothing ready.
        Run(game, 3 * Global.DAILY_REWARDS_INTERVAL);
        game.PostCommand(new CommandDailyCollectReward());
        game.PostCommand(new CommandDailyCollectReward());

        Assert.Single(_collected);
    }

    [Fact]
    public void ARowOfAnUnknownTypeWarnsEachTimeAndStaysCollectable()
    {
        // Replaces the constructor's table, so it has to come before Started.
        Tables["daily"] = Tsv.Lines("id|key|day|type|reward|count", "id|key|int|string|string|int", "1|d1|1|GIFT|hc|10");
        var game = Started();
        Run(game, Global.DAILY_REWARDS_INITIAL_TIME);

        game.PostCommand(new CommandDailyCollectReward());
        game.PostCommand(new CommandDailyCollectReward());

        // A refused type neither restarts the timer nor moves to the next row, so each claim
        // reaches the same row and warns again.
        Assert.Equal(2, LogRecorder.Warnings.Count(w => w.StartsWith("Can't collect daily reward by type: GIFT", StringComparison.Ordinal)));
        Assert.Empty(_collected);
        Assert.True(game.CanClaimDailyReward());
    }

    /// <summary>
    /// Listens before any time passes, so no claim a test makes goes unrecorded.
    /// </summary>
    private Game Started()
    {
        var game = StartGame();
        game.AddListener<EventDailyRewardCollected>(e =>
            _collected.Add(e.Daily.Key + " " + string.Join(",", e.Rewards)));
        return game;
    }
}
