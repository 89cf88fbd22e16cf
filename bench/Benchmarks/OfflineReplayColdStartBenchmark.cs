using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Offline;

namespace Benchmarks;

/// <summary>
/// Twelve hours away caught up once in a fresh process, as at a returning player's start: the game is read and
/// grown to the mid-game of <see cref="MidGame"/> over the shipped tables without a tick, so the measured catch-up
/// is the first time the process runs any system's tick.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 20, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class OfflineReplayColdStartBenchmark
{
    private const long TwelveHoursMs = 12 * 3600 * 1000L;

    private Game _game = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _game = MidGame.Create(new ShippedContent(), warm: false);
        _game.StopTime = _game.Clock.UtcNow.GetTimestamp() - TwelveHoursMs;
    }

    [Benchmark]
    public int TwelveHoursAway()
    {
        _game.PostCommand(new CommandCalcOfflineIncome());
        return _game.OfflineTime;
    }
}
