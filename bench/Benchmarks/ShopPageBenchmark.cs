using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Ui.Layout;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Views.UiViews.GamePlay.Shop;
using ZanKit.Core;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// Headless frames of the shop's largest page, the supplies (remove-ads and twelve packs in four sections, the cells
/// polling their state), over the window's screen: resting, and scrolled by the mouse wheel a notch every frame,
/// down to the bottom and back up.
/// </summary>
[MemoryDiagnoser]
public class ShopPageBenchmark
{
    // Notches one way before turning back: more than the page's height, so both ends are reached.
    private const int NotchesPerSweep = 60;

    private HeadlessHost _host = null!;
    private UiShopListResView _page = null!;
    private System.Numerics.Vector2 _over;
    private int _notch;

    [GlobalSetup]
    public void SetUp()
    {
        _host = ViewScreen.Open();
        Quiet.Silence();
        var game = new Game(null);
        game.ZanStart();
        var developer = new GameDeveloper(game);
        developer.SetPlanetLevel(10);
        developer.OpenShop();
        _page = ZanView.CreateInstance<UiShopListResView>();
        _page.SetParent(ZanScene.CurrentScene!.DefaultCanvas);
        _page.SetupView(game);
        _host.Steps(120);
        _over = ((RectTransform)_page.ScrollRect.Transform).WorldRect.Center;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        ZanRun.StartNew();
    }

    [Benchmark(Description = "Steady frame, the shop's supplies page")]
    public void Steady() => _host.Step();

    [Benchmark(Description = "The supplies page scrolled a wheel notch every frame")]
    public void Wheel() => _host.Scroll(_over, _notch++ / NotchesPerSweep % 2 == 0 ? -1 : 1);
}
