using VS2.Common;
using VS2.Feature.Context;

namespace VS2.Views.Tests.UiViews;

/// <summary>
/// A game on a clock the test sets, quit and started again from its save as the player would: the stored clock
/// moves on (or back) between the two runs, and the new run catches up on the time away as it starts.
/// </summary>
internal sealed class RestartedRun
{
    private readonly StoredClock _clock = new(new DateTime(2026, 3, 1, 22, 0, 0, DateTimeKind.Utc));

    private Game? _game;

    /// <summary>The run now playing; the first one starts a new game when first asked for, once the tables are loaded.</summary>
    public Game Game => _game ??= Start(null);

    public void Advance(TimeSpan time) => _clock.UtcNow += time;

    /// <summary>Saves the game, moves the clock by <paramref name="hours"/> and starts the save again.</summary>
    public Game QuitAndStartAgainAfter(double hours)
    {
        var archive = Game.DumpArchive();
        Advance(TimeSpan.FromHours(hours));
        _game = Start(archive);
        return _game;
    }

    private Game Start(ZanKit.Services.Archive.JsonArchive? archive)
    {
        var game = new Game(archive, _clock);
        game.ZanStart();
        return game;
    }

    private sealed class StoredClock(DateTime start) : IClock
    {
        public DateTime UtcNow { get; set; } = start;

        public DateTime LocalNow => UtcNow;
    }
}
