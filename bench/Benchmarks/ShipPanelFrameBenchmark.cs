using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Expedition;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// A headless frame of the gameplay screen reached by the real start-up, on the ships' planet with the hangar tab
/// open and its five ships listed (polled twice a second): steady with the fleet docked; with one ship away, whose
/// time left is written once a second; with that expedition's detail open over the hangar; and a busy frame in
/// which a ship's detail is raised, drawn once and closed.
/// </summary>
[MemoryDiagnoser]
public class ShipPanelFrameBenchmark
{
    private const string First = "ship_001";

    private readonly string _folder = Directory.CreateTempSubdirectory("ship-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private Game _game = null!;

    [GlobalSetup(Targets = [nameof(SteadyFrame), nameof(DetailRaisedAndClosedFrame)])]
    public void SetUp() => Start(away: false);

    [GlobalSetup(Target = nameof(ExpeditionUnderWayFrame))]
    public void SetUpWithAShipAway() => Start(away: true);

    [GlobalSetup(Target = nameof(ExpeditionDetailFrame))]
    public void SetUpWithTheExpeditionShown()
    {
        Start(away: true);
        var detail = ZanView.CreateInstance<UiExpDetailPopView>();
        detail.SetupView(_game, _game.DictExpeditions[First]);
        ZanScene.CurrentScene!.PopOutView(detail);
        _host.Steps(60);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "Hangar open, the fleet docked, steady")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Hangar open, one ship away (its time left written once a second)")]
    public void ExpeditionUnderWayFrame() => _host.Step();

    [Benchmark(Description = "The ship's expedition under way in its detail (status and bar redrawn twice a second)")]
    public void ExpeditionDetailFrame() => _host.Step();

    [Benchmark(Description = "Busy frame: a ship's detail raised, drawn once and closed")]
    public void DetailRaisedAndClosedFrame()
    {
        var detail = ZanView.CreateInstance<UiShipDetailPopView>();
        detail.SetupView(_game, _game.GetShip(First)!);
        ZanScene.CurrentScene!.PopOutView(detail);
        _host.Step();
        detail.DestroyView();
    }

    private void Start(bool away)
    {
        (_host, var scene) = GameplayStart.Run(_folder, _adThread);
        _game = scene.Game!;
        _host.Steps(60);
        PayTheFirstBuildingByTaps();
        var tabs = scene.UiController.MainTabView;
        _host.StepUntil(() => tabs.AniStatus == UiMainTabView.EUiAniStatus.Show, 600);
        var developer = new GameDeveloper(_game);
        developer.SetPlanetLevel(Global.SHIP_SYS_UNLOCK_LV);
        developer.OwnShip(First);
        if (away)
        {
            _game.PostCommand(new CommandExpStart(new ExpeditionInfo(_game.GetShip(First)!, SDPlanet.GetByLevel(1), null, _game.Clock)));
        }

        tabs.TabAt(UiMainTabView.IndexShip).IsOn = true;
        _host.Steps(120);
    }

    private void PayTheFirstBuildingByTaps()
    {
        var price = _game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
        new GameDeveloper(_game).SetAmount(price.K, price.V);
        _host.Steps(3);
        _game.PostCommand(new CommandClickWorldRoot(Vector3.Zero));
    }
}
