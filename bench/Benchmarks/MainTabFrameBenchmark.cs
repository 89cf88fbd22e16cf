using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Ui.Widgets;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using ZanKit.Services.Ads.Simulated;
using VS2.Views.UiViews.GamePlay;

namespace Benchmarks;

/// <summary>
/// A headless frame of the gameplay screen reached by the real start-up and the opening taps, with the heads-up
/// display, the tabs and the buildings panel open (the badges polled ten times a second): steady, and with the
/// list sliding down and up again without pause (a tab closed, then opened, every slide).
/// </summary>
[MemoryDiagnoser]
public class MainTabFrameBenchmark
{
    // A slide of 0.3 s at 60 frames a second, and a frame to spare.
    private const int FramesPerSlide = 19;

    private readonly string _folder = Directory.CreateTempSubdirectory("main-tab-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private Toggle _buildings = null!;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        (_host, var scene) = GameplayStart.Run(_folder, _adThread);
        _host.Steps(60);
        PayTheFirstBuildingByTaps(scene.Game!);
        var tabs = scene.UiController.MainTabView;
        _host.StepUntil(() => tabs.AniStatus == UiMainTabView.EUiAniStatus.Show, 600);
        _buildings = tabs.TabAt(UiMainTabView.IndexBuilding);
        _host.Steps(120);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "Gameplay screen with the display, the tabs and the buildings panel, steady")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Gameplay screen with the tabs' list sliding down and up")]
    public void SlidingFrame()
    {
        if (_frame++ % FramesPerSlide == 0)
        {
            _buildings.IsOn = !_buildings.IsOn;
        }

        _host.Step();
    }

    private void PayTheFirstBuildingByTaps(Game game)
    {
        var price = game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
        new GameDeveloper(game).SetAmount(price.K, price.V);
        _host.Steps(3);
        game.PostCommand(new CommandClickWorldRoot(Vector3.Zero));
    }
}
