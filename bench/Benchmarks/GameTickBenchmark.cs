using BenchmarkDotNet.Attributes;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Infos;

namespace Benchmarks;

/// <summary>
/// One 20 Hz tick of every system of a running mid-game (see <see cref="MidGame"/>), with the shipped buildings
/// grown to 100 or 1,000, under each upgrade multiplier. Automatic buildings deposit on some ticks. The autosave is
/// held off, since it is measured on its own.
/// </summary>
[MemoryDiagnoser]
public class GameTickBenchmark
{
    private const float TickSeconds = 0.05f;

    private Game _game = null!;
    private ArchiveSystem _archive = null!;

    [Params(100, 1000)]
    public int Buildings { get; set; }

    [Params(EUpgradeMultiplier.X1, EUpgradeMultiplier.X10, EUpgradeMultiplier.X100, EUpgradeMultiplier.Max, EUpgradeMultiplier.Round)]
    public EUpgradeMultiplier Multiplier { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _game = MidGame.Create(new ShippedContent(Buildings));
        _game.UpgradeMultiplier = Multiplier;
        _archive = _game.SystemScheduler.Systems.OfType<ArchiveSystem>().Single();
        for (var i = 0; i < 200; i++)
        {
            Tick();
        }
    }

    [Benchmark]
    public void Tick()
    {
        _archive.ResetAutoSaveInterval();
        _game.ZanUpdate(TickSeconds);
    }
}
