/*
 * Runs the app from its first scene on a HeadlessHost, with a local backend and simulated ads and
 * store, until the gameplay scene has a game. A test either meets the consent question through
 * StepUntilConsent or starts past it with PlayingWithConsent, then acts on the host, the game or
 * the app and checks what is saved, shown or playing. The consent flag and the saves live in
 * _preferences, which a test can fill up or damage. After RestartApp the old game is handed to
 * StepUntilPlaying, so that later checks read the new one.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Feature.Shop;
using VS2.GameServices.Backend;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Privacy;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.Archive;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Services.Localization;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace VS2.Views.Tests.Shell;

/// <summary>The whole start-up, headless: consent, login, a new game, pause and resume, a save and a restart.</summary>
public sealed class StartUpTests : IDisposable
{
    private static readonly TimeSpan StartUpLimit = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("start-up-").FullName;
    private readonly FillingDiskPreferences _preferences = new();
    private readonly ViewDriver _player;

    public StartUpTests()
    {
        ZanRun.StartNew();
        _player = new ViewDriver(new HeadlessHost(_preferences, _folder));
        // The ad network runs its work inline and draws from a Random with a fixed seed, so its
        // choices repeat from run to run.
        ShellScenes.Register(new ShellPlatform
        {
            Backend = new LocalBackend(Path.Combine(_folder, "backend.json")),
            AdNetwork = () => new SimulatedAdNetwork(new SimulatedAdOptions(), new Random(5), work => work()),
            Store = () => new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(Path.Combine(_folder, "store.json"))),
        });
    }

    private HeadlessHost Host => _player.Host;

    public void Dispose()
    {
        // The host is shut down before the folder is deleted, because the backend and store files
        // lie in it.
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_first_start_asks_for_consent_then_plays_saves_on_pause_and_a_restart_loads_the_save()
    {
        SceneManager.LoadScene(0);
        StepUntilConsent();
        Assert.IsType<LoadingScene>(ZanScene.CurrentScene);

        _player.Tap("Agree");
        var game = StepUntilPlaying();
        Assert.True(GameApp.HaveAcceptPrivacy);
        Assert.Equal(1, _preferences.GetInt(GameApp.KeyAcceptPrivacy));

        game.DepositU(new SNU("sci", 42));
        // Counting starts just before the pause, so a command sent during start-up is not in the
        // total.
        var offlineAsked = 0;
        game.AddListener<CommandCalcOfflineIncome>(_ => offlineAsked++);
        Host.Pause();
        // No frame runs between the pause and this read, so the save must be complete when Pause
        // returns.
        Assert.Equal(42, SavedAmount("sci"));
        Host.Resume();
        Assert.Equal(1, offlineAsked);

        // Read here so that the value derived from the tables exists before the restart; otherwise
        // the Assert.Same below could not catch one that was kept.
        _ = SDBuilding.FirstBuilding;
        GameApp.Instance!.RestartApp();
        var restarted = StepUntilPlaying(previous: game);
        Assert.Equal(42, restarted.GetOrCreateItem("sci").V);
        // The tables were read again: what the last start derived from them must not be kept.
        Assert.Same(SDBuilding.Get(SDBuilding.FirstBuildingKey), SDBuilding.FirstBuilding);
        Assert.Empty(_player.Errors);
    }

    [Fact]
    public void Declining_consent_explains_why_and_neither_a_tap_outside_nor_the_back_key_takes_the_question_away()
    {
        SceneManager.LoadScene(0);
        var consent = StepUntilConsent();

        _player.Tap("Disagree");
        var alert = _player.StepUntilShown<UiAlertPopupView>();
        // The first back key may close only the explanation; the consent question below it has to
        // stay.
        Host.PressKey(Key.Escape);
        Assert.True(alert.IsDestroyed);

        // A point near the corner of the screen, away from the pop-up's own controls.
        Host.Tap(new System.Numerics.Vector2(10, 10));
        Host.PressKey(Key.Escape);
        var quit = _player.StepUntilShown<UiConfirmPopupView>();
        Host.PressKey(Key.Escape);
        Assert.True(quit.IsDestroyed);
        // Some more frames, so that a consent view on its way out would be gone before the checks.
        Host.Steps(10);

        Assert.False(consent.IsDestroyed);
        Assert.Same(consent, ZanScene.CurrentScene!.PopOuts[^1]);
        Assert.IsType<LoadingScene>(ZanScene.CurrentScene);
        Assert.False(GameApp.HaveAcceptPrivacy);
        Assert.False(Host.Loop.QuitRequested);
    }

    [Fact]
    public void The_back_key_asks_before_quitting_and_a_confirmed_quit_saves_first()
    {
        var game = PlayingWithConsent();
        game.DepositU(new SNU("sci", 7));

        Host.PressKey(Key.Escape);
        var question = _player.StepUntilShown<UiConfirmPopupView>();
        Host.PressKey(Key.Escape);
        Assert.True(question.IsDestroyed);
        Assert.False(Host.Loop.QuitRequested);

        // The question was dismissed above, so it has to be asked again before it can be
        // confirmed.
        Host.PressKey(Key.Escape);
        _player.StepUntilShown<UiConfirmPopupView>();
        _player.Tap("Confirm");

        Assert.True(Host.Loop.QuitRequested);
        Assert.Equal(7, SavedAmount("sci"));
    }

    [Fact]
    public void The_gameplay_scene_starts_the_game_music_and_a_restart_lets_it_play_on()
    {
        var device = new RecordingAudioBackend();
        // The recording device must be in place before the start, or the music would begin on
        // another one and leave no voice here.
        Host.Loop.Feature<AudioSystem>().UseBackend(device);

        var game = PlayingWithConsent();
        var music = Assert.Single(device.Voices, v => v.Streamed);
        Assert.Equal("bgm_outpost_dawn", music.Clip.Name);
        Assert.True(music.IsPlaying);
        Host.RunFor(1f);
        // Position and clock are read together, so the clock's later advance tells how far the
        // music should have played on.
        var (position, at) = (music.Time, Host.Loop.Clock.Realtime);

        GameApp.Instance!.RestartApp();
        StepUntilPlaying(previous: game);

        // The restart waits on other threads for as many frames as they take, so the loop may have come round.
        Assert.Same(music, Assert.Single(device.Voices, v => v.Streamed));
        Assert.True(music.IsPlaying);
        // Not wrapped at the end of the clip, while music.Time starts over there; LoopDistance
        // evens that out.
        var expected = position + (float)(Host.Loop.Clock.Realtime - at);
        Assert.InRange(LoopDistance(expected, music.Time, music.Clip.Length), 0f, 0.05f);
    }

    [Fact]
    public void A_save_that_fails_during_play_shows_a_short_notice_and_the_game_plays_on_and_saves_later()
    {
        var game = PlayingWithConsent();
        game.DepositU(new SNU("sci", 3));

        _preferences.Full = true;
        game.SaveGame();
        // The notice is looked for one frame after the failed save.
        Host.Step();

        Assert.Equal("TEXT_SAVE_FAILED".L(), NoticeBanner.Shown?.Message);
        // Rules out the bare key on screen, which the line above would accept if the key had no
        // text.
        Assert.NotEqual("TEXT_SAVE_FAILED", NoticeBanner.Shown?.Message);
        // Runs a tenth of a second past the notice's time, so it must have gone by itself.
        Host.RunFor(NoticeBanner.DefaultSeconds + 0.1f);
        Assert.Null(NoticeBanner.Shown);

        _preferences.Full = false;
        game.SaveGame();
        Assert.Equal(3, SavedAmount("sci"));
        Assert.Empty(_player.Errors);
    }

    [Fact]
    public void A_damaged_save_list_is_rebuilt_and_the_next_start_plays_on_from_the_slot()
    {
        var game = PlayingWithConsent();
        game.DepositU(new SNU("sci", 42));
        game.SaveGame();
        // Cuts the stored list off in the middle of an object, so it no longer parses as JSON. The
        // slot with the amount is left alone, and the 42 below has to come from there.
        _preferences.SetString("tessel/_default_player_id_/", "[{\"Id\":");

        GameApp.Instance!.RestartApp();
        var restarted = StepUntilPlaying(previous: game);

        Assert.Equal(42, restarted.GetOrCreateItem("sci").V);
        Assert.Empty(_player.Errors);
    }

    [Fact]
    public void A_game_started_after_a_month_of_frames_still_ticks_and_saves_itself()
    {
        // Only the clock moves, which keeps 155,520,000 turns affordable. At 60 frames a second
        // that is 2,592,000 seconds, where neighbouring float values lie 0.25 apart: time added up
        // in floats would no longer move by a frame.
        for (var frame = 0; frame < 30 * 24 * 60 * 60 * 60; frame++)
        {
            Host.Loop.Clock.Advance(HeadlessHost.DefaultDelta);
        }

        var game = PlayingWithConsent();
        game.DepositU(new SNU("sci", 7));

        // Nothing here calls SaveGame or pauses, so the amount read below can only come from the
        // game's own saving during these 31 seconds.
        Host.RunFor(31f);

        Assert.Equal(7, SavedAmount("sci"));
        Assert.Empty(_player.Errors);
    }

    // Start-up runs work on other threads on the way (downloads, checks): the waits are bounded in real time.
    private UiPrivacyPopView StepUntilConsent()
    {
        // This wait carries the real-time limit; the one after it only lets the question that is
        // already there finish showing.
        _player.StepUntil(() => ZanScene.CurrentScene?.PopOuts.OfType<UiPrivacyPopView>().Any() == true, "The consent question", StartUpLimit);
        return _player.StepUntilShown<UiPrivacyPopView>();
    }

    /// <summary>A start with consent given before, as on every run after the first, up to the game playing.</summary>
    private Game PlayingWithConsent()
    {
        // Has to be set before the scene loads, since the loading scene asks when consent is
        // missing.
        _preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        SceneManager.LoadScene(0);
        return StepUntilPlaying();
    }

    private Game StepUntilPlaying(Game? previous = null)
    {
        Game? game = null;
        _player.StepUntil(
            () =>
            {
                // Null while loading, and still the old game just after a restart; both keep the
                // wait going.
                game = (ZanScene.CurrentScene as GamePlayScene)?.Game;
                return game is not null && game != previous;
            },
            "The gameplay scene with a game",
            StartUpLimit);
        return game!;
    }

    /// <summary>Seconds between two positions in a looping clip, the shorter way round.</summary>
    private static float LoopDistance(float a, float b, float length)
    {
        // The remainder drops whole rounds. In a clip of 60 seconds, 59.99 and 0.01 are 59.98
        // apart one way and 0.02 the other, so the result is 0.02.
        var apart = MathF.Abs(a - b) % length;
        return MathF.Min(apart, length - apart);
    }

    /// <summary>The amount of an inventory key in the stored default save.</summary>
    private static double SavedAmount(string key)
    {
        // Reads through the archive service and not from the running game, so it shows what was
        // really stored. Single throws if the key is missing or there twice, which fails the test
        // as well.
        var slot = ZanServices.ArchiveService!.LoadArchive("_default_player_id_", "__default_id__").GetAwaiter().GetResult();
        var items = ((JsonArchive)slot).Data!["ary_ivt"]!.AsArray();
        return items.Single(item => (string?)item!["k"] == key)!["v"]!.GetValue<double>();
    }
}
