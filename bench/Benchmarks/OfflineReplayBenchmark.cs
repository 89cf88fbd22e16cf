using BenchmarkDotNet.Attributes;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;

namespace Benchmarks;

/// <summary>
/// Over the shipped tables with the buildings grown to 100: the catch-up of twelve hours away on a running mid-game
/// (see <see cref="MidGame"/>), which replays the cooldown systems and the production systems over the twelve hours
/// in 10 s steps; the cooldowns of thirty days away, as far as the start replays them; and one prestige on a
/// late-game context (planet 40 with every quest claimed), each prestige on a freshly built context.
/// </summary>
[MemoryDiagnoser]
public class OfflineReplayBenchmark
{
    private const int TwelveHours = 12 * 3600;
    private const int ThirtyDays = 30 * 86400;
    private const int Buildings = 100;

    private Game _game = null!;

    private Game _midGame = null!;

    [GlobalSetup]
    public void SetUp() => _midGame = MidGame.Create(new ShippedContent(Buildings));

    /// <summary>Each call is another twelve hours away from the same game, which keeps producing as it would.</summary>
    [Benchmark]
    public int TwelveHoursAway()
    {
        _midGame.StopTime = _midGame.Clock.UtcNow.GetTimestamp() - (TwelveHours * 1000L);
        _midGame.PostCommand(new CommandCalcOfflineIncome());
        return _midGame.OfflineTime;
    }

    [Benchmark]
    public void ThirtyDaysOfCooldowns() => _midGame.CalcOfflineCd(Math.Min(ThirtyDays, OfflineCooldownCap.Seconds()));

    [IterationSetup(Target = nameof(Prestige))]
    public void LateGame()
    {
        _game = MidGame.Create(new ShippedContent(Buildings), planet: 40);
        foreach (var quest in _game.GetQuests())
        {
            quest.Status = EQuestStatus.Finished;
        }

        var prestige = _game.GetPrestige();
        prestige.ProgressValue = prestige.ProgressTotalValue;
    }

    [Benchmark]
    public int Prestige()
    {
        _game.PostCommand(new CommandPrestige());
        return _game.GetPrestige().Level;
    }
}
