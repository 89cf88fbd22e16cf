using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Shell;
using VS2.Views.UiViews.Privacy;
using GameApp = VS2.Shell.App;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Views;
using VS2.GameServices.Backend;
using VS2.Feature.Shop;

namespace VS2.Views.Tests.Shell;

/// <summary>The whole start-up, headless: consent, login, a new game, pause and resume, a save and a restart.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("start-up-").FullName;
    private readonly FillingDiskPreferences _preferences = new();
    private readonly HeadlessHost _host;

    public StartUpTests()
    {
        ZanKit.Core.ZanRun.StartNew();
        _host = new HeadlessHost(_preferences, _folder);
        ShellScenes.Register(new ShellPlatform
        {
            Backend = new LocalBackend(Path.Combine(_folder, "backend.json")),
            AdNetwork = () => new SimulatedAdNetwork(new SimulatedAdOptions(), new Random(5), work => work()),
            Store = () => new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(Path.Combine(_folder, "store.json"))),
        });
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_first_start_asks_for_consent_then_plays_saves_on_pause_and_a_restart_loads_the_save()
    {
        SceneManager.LoadScene(0);
        var consent = StepUntilShown<UiPrivacyPopView>();
        Assert.IsType<LoadingScene>(ZanScene.CurrentScene);

        Tap(consent.BtnAgree!);
        var game = StepUntilPlaying();
        Assert.True(GameApp.HaveAcceptPrivacy);
        Assert.Equal(1, _preferences.GetInt(GameApp.KeyAcceptPrivacy));
        Assert.Empty(_host.Errors);

        game.DepositU(new VS2.Feature.Inventory.SNU("sci", 42));
        var offlineAsked = 0;
        game.AddListener<CommandCalcOfflineIncome>(_ => offlineAsked++);
        _host.Pause();
        Assert.Equal(42, SavedAmount("sci"));
        _host.Resume();
        Assert.Equal(1, offlineAsked);

        _ = VS2.Infos.SDBuilding.FirstBuilding;
        GameApp.Instance!.RestartApp();
        var restarted = StepUntilPlaying(previous: game);
        Assert.Equal(42, restarted.GetOrCreateItem("sci").V);
        // The tables were read again: what the last start derived from them must not be kept.
        Assert.Same(VS2.Infos.SDBuilding.Get(VS2.Infos.SDBuilding.FirstBuildingKey), VS2.Infos.SDBuilding.FirstBuilding);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Declining_consent_explains_why_and_start_up_waits_even_when_the_question_is_closed()
    {
        SceneManager.LoadScene(0);
        var consent = StepUntilShown<UiPrivacyPopView>();

        Tap(consent.BtnDisagree!);
        var alert = StepUntilShown<VS2.Views.UiViews.Common.UiAlertPopupView>();
        _host.PressKey(Engine.Input.Key.Escape);
        Assert.True(alert.IsDestroyed);

        _host.PressKey(Engine.Input.Key.Escape);
        var again = StepUntilShown<UiPrivacyPopView>();
        Assert.NotSame(consent, again);
        Assert.IsType<LoadingScene>(ZanScene.CurrentScene);
        Assert.False(GameApp.HaveAcceptPrivacy);
    }

    [Fact]
    public void The_back_key_asks_before_quitting_and_a_confirmed_quit_saves_first()
    {
        var game = PlayingWithConsent();
        game.DepositU(new VS2.Feature.Inventory.SNU("sci", 7));

        _host.PressKey(Engine.Input.Key.Escape);
        var question = StepUntilShown<VS2.Views.UiViews.Common.UiConfirmPopupView>();
        _host.PressKey(Engine.Input.Key.Escape);
        Assert.True(question.IsDestroyed);
        Assert.False(_host.Loop.QuitRequested);

        _host.PressKey(Engine.Input.Key.Escape);
        Tap(StepUntilShown<VS2.Views.UiViews.Common.UiConfirmPopupView>().ButtonConfirm!);

        Assert.True(_host.Loop.QuitRequested);
        Assert.Equal(7, SavedAmount("sci"));
    }

    [Fact]
    public void A_save_that_fails_during_play_shows_a_short_notice_and_the_game_plays_on_and_saves_later()
    {
        var game = PlayingWithConsent();
        game.DepositU(new VS2.Feature.Inventory.SNU("sci", 3));

        _preferences.Full = true;
        game.SaveGame();
        _host.Step();

        Assert.Equal("TEXT_SAVE_FAILED".L(), NoticeBanner.Shown?.Message);
        Assert.NotEqual("TEXT_SAVE_FAILED", NoticeBanner.Shown?.Message);
        _host.RunFor(NoticeBanner.DefaultSeconds + 0.1f);
        Assert.Null(NoticeBanner.Shown);

        _preferences.Full = false;
        game.SaveGame();
        Assert.Equal(3, SavedAmount("sci"));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_damaged_save_list_is_rebuilt_and_the_next_start_plays_on_from_the_slot()
    {
        var game = PlayingWithConsent();
        game.DepositU(new VS2.Feature.Inventory.SNU("sci", 42));
        game.SaveGame();
        _preferences.SetString("tessel/_default_player_id_/", "[{\"Id\":");

        GameApp.Instance!.RestartApp();
        var restarted = StepUntilPlaying(previous: game);

        Assert.Equal(42, restarted.GetOrCreateItem("sci").V);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_game_started_after_a_month_of_frames_still_ticks_and_saves_itself()
    {
        for (var frame = 0; frame < 30 * 24 * 60 * 60 * 60; frame++)
        {
            _host.Loop.Clock.Advance(HeadlessHost.DefaultDelta);
        }

        var game = PlayingWithConsent();
        game.DepositU(new VS2.Feature.Inventory.SNU("sci", 7));

        _host.RunFor(31f);

        Assert.Equal(7, SavedAmount("sci"));
        Assert.Empty(_host.Errors);
    }

    private T StepUntilShown<T>()
        where T : ZanUiPopView
    {
        T? found = null;
        StepUntil(() => (found = ZanScene.CurrentScene?.PopOuts.OfType<T>().FirstOrDefault()) is not null);
        _host.Step();
        return found!;
    }

    /// <summary>A start with consent given before, as on every run after the first, up to the game playing.</summary>
    private Game PlayingWithConsent()
    {
        _preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        SceneManager.LoadScene(0);
        return StepUntilPlaying();
    }

    private Game StepUntilPlaying(Game? previous = null)
    {
        Game? game = null;
        StepUntil(() =>
        {
            game = (ZanScene.CurrentScene as GamePlayScene)?.Game;
            return game is not null && game != previous;
        });
        return game!;
    }

    /// <summary>Steps until the condition holds (worker threads run meanwhile); a start-up that failed on the way is reported with its error.</summary>
    private void StepUntil(Func<bool> condition)
    {
        try
        {
            _host.StepUntil(() => _host.Errors.Count > 0 || condition(), TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            Assert.Fail($"Start-up did not get there; scene {ZanScene.CurrentScene?.GetType().Name}, pop-ups {string.Join(",", ZanScene.CurrentScene?.PopOuts.Select(p => p.GetType().Name) ?? [])}");
        }

        Assert.True(_host.Errors.Count == 0, string.Join("\n", _host.Errors));
    }

    /// <summary>The amount of an inventory key in the stored default save.</summary>
    private static double SavedAmount(string key)
    {
        var slot = ZanServices.ArchiveService!.LoadArchive("_default_player_id_", "__default_id__").GetAwaiter().GetResult();
        var items = ((ZanKit.Services.Archive.JsonArchive)slot).Data!["ary_ivt"]!.AsArray();
        return items.Single(item => (string?)item!["k"] == key)!["v"]!.GetValue<double>();
    }

    private void Tap(Button button)
    {
        var rect = ((RectTransform)button.Transform).WorldRect;
        _host.Tap(rect.Center);
    }
}
