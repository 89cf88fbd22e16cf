using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using VS2.Feature.AdBoost;
using VS2.Feature.Context;
using VS2.Views.UiViews.AdBoost;
using VS2.Views.UiViews.FlyAd;
using VS2.Views.UiViews.FreeGems;
using VS2.Views.UiViews.Settings;
using ZanKit.Core;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// Headless frames with this family's views: steady with the settings, the boost (its time ticking) and free gems
/// open over a flying pod; and busy frames: the language switched with them all open, and the settings opened,
/// drawn once and closed.
/// </summary>
[MemoryDiagnoser]
public class SettingsBonusFrameBenchmark
{
    private HeadlessHost _host = null!;
    private Game _game = null!;
    private ILocalizationService _texts = null!;
    private SystemLanguage _first;
    private SystemLanguage _second;
    private bool _flip;

    [GlobalSetup]
    public void SetUp()
    {
        _host = ViewScreen.Open();
        _game = new Game(null);
        _game.ZanStart();
        _game.PostCommand(new CommandAdBoostWatchAdSuccess());
        UiFlyAd.Show(_game, ZanScene.CurrentScene!.DefaultCanvas);
        UiSettingPopView.Popup(_game);
        var boost = ZanView.CreateInstance<UiAdBoostPopView>();
        boost.SetupView(_game);
        ZanScene.CurrentScene!.PopOutView(boost);
        UiFreeGemsPopupView.Popup(_game);
        _texts = ZanKit.Services.ZanServices.LocalizationService!;
        _first = _texts.SupportedLanguages[0].Language;
        _second = _texts.SupportedLanguages[^1].Language;
        _host.Steps(120);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        ZanRun.StartNew();
    }

    [Benchmark(Description = "Steady frame, settings, boost and free gems open over a flying pod")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Busy frame: the language switched with them open")]
    public void LanguageSwitchFrame()
    {
        _flip = !_flip;
        _texts.CurrentLanguage = _flip ? _second : _first;
        _host.Step();
    }

    [Benchmark(Description = "Busy frame: the settings opened, drawn once and closed")]
    public void OpenSettingsFrame()
    {
        var settings = UiSettingPopView.Popup(_game);
        _host.Step();
        settings.DestroyView();
    }
}
