using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Services.Ads.Simulated;

namespace Benchmarks;

/// <summary>
/// A headless frame of the gameplay screen reached by the real start-up, on the planet where the multiplier opens,
/// with the buildings tab open on the first region, every one of its open buildings built, its region tabs polled
/// and the multiplier on Max: steady (the holdings still, so the cells' counts hold), and with the product held
/// growing every frame, so every cell's count of payable levels is sought again. Each runs with the tab closed too,
/// to tell the tab's share from the rest of the screen's.
/// </summary>
[MemoryDiagnoser]
public class RegionTabsBenchmark
{
    private readonly string _folder = Directory.CreateTempSubdirectory("region-tabs-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private GameDeveloper _developer = null!;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        (_host, var scene) = GameplayStart.Run(_folder, _adThread);
        var game = scene.Game!;
        _developer = new GameDeveloper(game);
        _developer.SetPlanetLevel(Global.UNLOCK_LEVEL_FOR_UPGRADE_MULTI);
        game.EmitEvent(new EventDidPrestige());
        BuildFirstRegion(game);
        var controller = scene.UiController;
        controller.ShowMainTabView(true);
        _host.Steps(30);
        controller.ActiveBuildingList();
        _host.StepUntil(() => controller.MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show, 600);
        game.PostCommand(new CommandChangeUpgradeMultiplier(EUpgradeMultiplier.Max));
        _host.Steps(240);
        controller.MainTabView.TabAt(UiMainTabView.IndexBuilding).IsOn = TabOpen;
        _host.Steps(60);
    }

    /// <summary>Whether the buildings tab is open; closed, the frame is the rest of the gameplay screen's.</summary>
    [Params(true, false)]
    public bool TabOpen { get; set; }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "Buildings tab on Max, holdings still")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Buildings tab on Max, the product held growing every frame")]
    public void GrowingFrame()
    {
        _developer.SetAmount("R1", 1e7 + (++_frame % 1000));
        _host.Step();
    }

    // Manual buildings only, so nothing is collected by itself and the holdings stay as set.
    private static void BuildFirstRegion(Game game)
    {
        var first = SDFactory.All()[0];
        var level = 12;
        foreach (var building in game.GetBuildingsByFactory(first))
        {
            if (building.Sd.UnlockLv <= Global.UNLOCK_LEVEL_FOR_UPGRADE_MULTI)
            {
                building.Unlocked = true;
                building.Level = level;
                level += 7;
            }
        }

        game.GetOrCreateItem(first.Product).V = 1e7;
    }
}
