using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Shell;
using VS2.Views.UiViews;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// Headless frames of the window's screen with the common pop-ups: steady with the rewards pop-up open (three
/// amount cells following the live stock) under the turning busy indicator, and a busy frame in which an alert is
/// created, steps its first frame and is closed again.
/// </summary>
[MemoryDiagnoser]
public class PopupFrameBenchmark
{
    private HeadlessHost _host = null!;
    private Game _game = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(width: 540, height: 960);
        ZanRun.StartNew();
        var assets = new ZanAssetsService(_host.Loop.DataPath);
        ZanServices.AssetsService = assets;
        assets.Start().GetAwaiter().GetResult();
        var localization = new ZanLocalizationService();
        localization.AddContent(assets.LoadTsvText("texts"));
        localization.Start().GetAwaiter().GetResult();
        ZanServices.LocalizationService = localization;
        GameTemplates.Register();
        using (_host.Loop.Build())
        {
            var layout = SceneLayout.Build();
            _ = new SceneObject("Scene", layout.Main.SceneObject, new RectTransform()).AddComponent<BenchScene>();
        }

        _host.Step();
        _game = new Game(null);
        _game.ZanStart();
        UiRewardsAmountPopupView.Popup(_game, "TEXT_REWARDS".L(), [_game.GetOrCreateItem("sci"), _game.GetOrCreateItem("hc"), new SNU("mat_01", 3_000)]);
        UiIndicator.Show();
        _host.Steps(120);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        ZanRun.StartNew();
    }

    [Benchmark(Description = "Steady frame, rewards pop-up under the busy indicator")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Busy frame: an alert raised, drawn once and closed")]
    public void RaiseAndCloseFrame()
    {
        var alert = UiAlertPopupView.Popup("TEXT_PROMPT".L(), "POP_DESC_PRIVACY_ALERT".L());
        _host.Step();
        alert.DestroyView();
    }

    private sealed class BenchScene : ZanScene;
}
