/*
 * Each benchmark times a host step, and what sets them apart is the screen that their setup left
 * open. Every setup goes through Start, which runs the real start-up, raises the game to the
 * chosen planet and assigns the host and scene, so the Controller and Game properties work only
 * after it. The setup then opens its view and steps on for 120 frames or more, outside the
 * measurement. BrowsingFrame alone acts on the screen before its step.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Stargate;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// Headless frames of the gameplay screen reached by the real start-up, on a planet where every planet view opens:
/// steady in the planet map, with the planets tab's gallery, with the building panel's stargate button on a running
/// gate and with the stargate's choice open; and, busy, the map browsing back and forth a planet every 1.5 s.
/// </summary>
[MemoryDiagnoser]
public class PlanetViewsFrameBenchmark
{
    private const int Planet = 17;
    /// <summary>
    /// 1.5 s at 60 frames a second.
    /// </summary>
    private const int FramesPerSwitch = 90;

    private readonly string _folder = Directory.CreateTempSubdirectory("planet-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private GamePlayScene _scene = null!;
    private int _frame;

    [GlobalSetup(Targets = [nameof(PlanetMapFrame), nameof(BrowsingFrame)])]
    public void SetUpMap()
    {
        Start();
        Controller.UiDisplayPlanetInfo.HandleBtnEnterPlanetMap();
        _host.Steps(180);
        // Leaves the map one planet before the current one, which is where the back and forth of
        // BrowsingFrame begins.
        Controller.UiDisplayPlanetInfo.HandleBtnGoPrePlanet();
        _host.Steps(180);
    }

    [GlobalSetup(Target = nameof(GalleryFrame))]
    public void SetUpGallery()
    {
        Start();
        Controller.MainTabView.TabAt(UiMainTabView.IndexPlanet).IsOn = true;
        _host.Steps(120);
    }

    [GlobalSetup(Target = nameof(RunningStargateFrame))]
    public void SetUpRunningStargate()
    {
        Start();
        var gate = Game.GetStargate(SDStargate.Get(SDStargate.stargate_production_x2)!, SDStargateFormula.Get(SDStargateFormula.hour_8)!)!;
        // The gate's own cost is deposited before the command that opens it, so the opening can be
        // paid for.
        new GameDeveloper(Game).Deposit(new SNU(gate.Cost.K, gate.Cost.V));
        Game.PostCommand(new CommandOpenStargate(gate));
        Controller.MainTabView.TabAt(UiMainTabView.IndexBuilding).IsOn = true;
        _host.Steps(120);
    }

    [GlobalSetup(Target = nameof(StargateChoiceFrame))]
    public void SetUpStargateChoice()
    {
        Start();
        var popup = ZanView.CreateInstance<UiStargateSelectPopView>();
        popup.SetupView(Game);
        _scene.PopOutView(popup);
        _host.Steps(120);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // The host goes first, as it was started on this folder and ad thread; the folder is
        // deleted once both are disposed.
        _host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "Planet map open, steady")]
    public void PlanetMapFrame() => _host.Step();

    [Benchmark(Description = "Planets tab's gallery open, steady")]
    public void GalleryFrame() => _host.Step();

    [Benchmark(Description = "Building panel with the stargate running, steady")]
    public void RunningStargateFrame() => _host.Step();

    [Benchmark(Description = "Stargate choice open, steady")]
    public void StargateChoiceFrame() => _host.Step();

    [Benchmark(Description = "Planet map browsing a planet every 1.5 s")]
    public void BrowsingFrame()
    {
        // The count is read before it grows, so the switch falls on calls 0, 90, 180 and so on,
        // and the other 89 frames of each round only step.
        if (_frame++ % FramesPerSwitch == 0)
        {
            // Between the two planets before the current one, so the map stays open.
            var bar = Controller.UiDisplayPlanetInfo;
            // With Planet at 17, level 15 goes forward to 16 and any other level goes back, so
            // from 16 the map alternates between 15 and 16.
            if (bar.CurShowPlanet!.Level == Planet - 2)
            {
                bar.HandleBtnGoNextPlanet();
            }
            else
            {
                bar.HandleBtnGoPrePlanet();
            }
        }

        _host.Step();
    }

    private UiController Controller => _scene.UiController;

    private Game Game => _scene.Game!;

    private void Start()
    {
        (_host, _scene) = GameplayStart.Run(_folder, _adThread);
        var developer = new GameDeveloper(Game);
        developer.SetPlanetLevel(Planet);
        Game.EmitEvent(new EventDidPrestige());
        Game.EmitEvent(new UiDisplayPlanetInfo.EventSwitchCreatingPlanet());
        // Takes the first entry of the first building's upgrade price and deposits ten times its
        // amount: a price of 5 would add 50.
        var first = Game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
        developer.Deposit(new SNU(first.K, first.V * 10));
        _host.Steps(240);
    }
}
