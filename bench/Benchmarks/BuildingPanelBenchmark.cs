using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui.Layout;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Building;
using ZanKit.Core;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace Benchmarks;

/// <summary>
/// A headless frame of the gameplay screen reached by the real start-up with the buildings tab open on the largest
/// region, every one of its buildings built and producing: steady, and with the list turned by the mouse wheel
/// every frame (a notch down, then back up at the end of the list). Each runs with the tab closed too, to tell the
/// tab's share from the rest of the screen's.
/// </summary>
[MemoryDiagnoser]
public class BuildingPanelBenchmark
{
    private readonly string _folder = Directory.CreateTempSubdirectory("building-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private UiBuildingListView _list = null!;
    private Vector2 _wheelAt;
    private float _notch = -1f;

    [GlobalSetup]
    public void SetUp()
    {
        ZanRun.StartNew();
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        _host = new HeadlessHost(preferences, _folder, width: 540, height: 960);
        ShellScenes.Register(ShellPlatform.Local(_folder, isTester: false, _adThread));
        SceneManager.LoadScene(0);
        _host.StepUntil(() => (ZanScene.CurrentScene as GamePlayScene)?.Game is not null, TimeSpan.FromSeconds(60));
        var scene = (GamePlayScene)ZanScene.CurrentScene!;
        var region = LargestRegion(scene.Game!);
        BuildEverything(scene.Game!, region);
        var controller = scene.UiController;
        controller.ShowMainTabView(true);
        _host.Steps(30);
        controller.ActiveBuildingList();
        _host.Steps(60);
        controller.MainTabView.BuildingPanel!.GoListViewByRegion(region);
        _list = FindList(controller, region);
        _host.Steps(240);
        controller.MainTabView.TabAt(UiMainTabView.IndexBuilding).IsOn = TabOpen;
        _host.Steps(60);
        _wheelAt = ((RectTransform)_list.ScrollRect.Transform).WorldRect.Center;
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

    [Benchmark(Description = "Buildings tab with a region's every building, steady")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Buildings tab with a region's every building, wheel turning")]
    public void ScrollingFrame()
    {
        var scroll = _list.ScrollRect;
        var offset = scroll.Content!.AnchoredPosition.Y;
        if ((_notch < 0 && offset >= scroll.ScrollRange) || (_notch > 0 && offset <= 0f))
        {
            _notch = -_notch;
        }

        _host.Scroll(_wheelAt, _notch);
    }

    private static SDFactory LargestRegion(Game game)
    {
        var largest = SDFactory.All()[0];
        var most = 0;
        foreach (var region in SDFactory.All())
        {
            var count = game.GetBuildingsByFactory(region).Count();
            if (count > most)
            {
                (largest, most) = (region, count);
            }
        }

        return largest;
    }

    // Mixed levels, so cycles of every length run and every cell shows its built state.
    private static void BuildEverything(Game game, SDFactory region)
    {
        var i = 0;
        foreach (var building in game.GetBuildingsByFactory(region))
        {
            building.Unlocked = true;
            building.Level = 10 + (i++ * 13 % 90);
        }

        game.ChangeFactoryActiveProgress(region, 1e12);
        game.GetOrCreateItem(region.Product).V = 1e9;
    }

    private static UiBuildingListView FindList(UiController controller, SDFactory region)
    {
        foreach (var list in controller.MainTabView.BuildingPanel!.BuildingLists)
        {
            if (list.Factory?.Id == region.Id)
            {
                return list;
            }
        }

        throw new InvalidOperationException($"The buildings tab has no list of {region.Key}");
    }
}
