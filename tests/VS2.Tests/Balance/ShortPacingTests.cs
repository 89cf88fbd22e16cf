using BalancePlayer;
using VS2.Tests.Support;
using ZanKit.Utils;

namespace VS2.Tests.Balance;

/// <summary>
/// The balance player over the shipped tables, for the first ten planets: the first prestige and planet 10 come
/// on time, without the model complaining. The whole run to the last planet is tools/BalancePlayer's (its report is in docs/balance).
/// </summary>
public sealed class ShortPacingTests : IsolatedServices
{
    private readonly IRandomSource _previousRandom = ZanRandom.Source;
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "vs2-balance-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task ANewGamePrestigesFirstInTheTargetWindowAndReachesPlanetTenWithinThreeHoursOfPlay()
    {
        Directory.CreateDirectory(_dataFolder);
        var run = new PacingRun(PlaySchedule.Default);
        await run.Start(_dataFolder);

        var reached = run.PlayUntilReached(10, activeHoursLimit: 4);

        Assert.True(reached, $"stuck on planet {run.Planet}");
        Assert.Equal(Enumerable.Range(1, 10), run.Reached.Select(r => r.Planet));
        Assert.InRange(PacingReport.Find(run.Reached, 2)!.ActiveHours * 60, 3, 8);
        Assert.InRange(PacingReport.Find(run.Reached, 10)!.ActiveHours, 1, 3);
        Assert.True(PacingReport.Longest(run.Reached).Hours < 24);
        Assert.Empty(LogRecorder.Errors);
    }

    public override void Dispose()
    {
        ZanRandom.Source = _previousRandom;
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }

        base.Dispose();
    }
}
