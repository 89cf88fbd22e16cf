using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Ui.Widgets;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.GameServices.Backend;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// Headless frames of the window's screen with the developer panel open for a tester: steady on its game page (the
/// daily countdown running) and on its species page (a row per species), and a busy frame in which the panel closes,
/// opens again and draws once.
/// </summary>
[MemoryDiagnoser]
public class DeveloperPanelBenchmark
{
    private HeadlessHost _host = null!;
    private Game _game = null!;
    private DebugPanel _panel = null!;

    [Params("TabGame", "TabSpecies")]
    public string Page { get; set; } = "TabGame";

    [GlobalSetup]
    public void SetUp()
    {
        var login = new PlayFabLoginService();
        login.Player.IsTester = true;
        ZanServices.LoginService = login;
        _host = ViewScreen.Open();
        _game = new Game(null);
        _game.ZanStart();
        _panel = DebugPanel.Popup(_game)!;
        _host.Steps(60);
        _panel.SceneObject.FindChild(Page)!.GetComponent<Toggle>()!.IsOn = true;
        _host.Steps(60);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        ZanRun.StartNew();
    }

    [Benchmark(Description = "Steady frame, developer panel open")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Busy frame: the panel closed, opened again and drawn once")]
    public void ReopenFrame()
    {
        _panel.DestroyView();
        _panel = DebugPanel.Popup(_game)!;
        _host.Step();
    }
}
