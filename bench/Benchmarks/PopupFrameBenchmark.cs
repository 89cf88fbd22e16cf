using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Services;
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
        _host = ViewScreen.Open();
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
}
