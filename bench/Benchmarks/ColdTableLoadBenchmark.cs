using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace Benchmarks;

/// <summary>
/// The shipped tables loaded once in a fresh process, as at a player's start: each launch is a new process that
/// has never run the table code, and the one measured call reads every table of the load order.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 20, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class ColdTableLoadBenchmark
{
    private StaticDataSystem _system = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Quiet.Silence();
        ZanServices.AssetsService = new ShippedContent();
        // Before the first game starts, the shell has looked its services up, read the texts table through the same
        // table reader and read the data version among the constants.
        _ = ZanServices.AssetsService;
        new ZanLocalizationService().AddContent(ShippedContent.Shipped("texts"));
        _ = Global.DATA_VERSION;
        _system = (StaticDataSystem)new Game(null).SystemScheduler.Systems[0];
    }

    [Benchmark]
    public int LoadTables()
    {
        ZanRun.StartNew();
        _system.ZanStart();
        return SDBuilding.All().Count;
    }
}
