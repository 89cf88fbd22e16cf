/*
 * Start-up is one chain of awaits: OnAppStart calls RunStartSequence, which registers and starts
 * the services in ZanServices one by one, waits for CheckPrivacy and ends in StartGame,
 * StartGameWithArchive and LoadGamePlayScene. The order matters, because later steps read what
 * earlier ones registered: the localization takes its texts from the assets service, and the ad
 * service takes its settings from the started config service. An exception anywhere in the chain
 * surfaces in OnAppStart. Consent and battery saving are stored switches that go through Read and
 * Write and share one cache object.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Storage;
using VS2.Audio;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.GameServices;
using VS2.GameServices.Backend;
using VS2.Infos;
using VS2.Views.UiViews;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Prestige;
using VS2.Views.UiViews.Privacy;
using VS2.Views.UiViews.Settings;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Ads;
using ZanKit.Services.Archive;
using ZanKit.Services.Assets;
using ZanKit.Services.HotAssets;
using ZanKit.Services.IAP;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat;
using ZanKit.Services.Storage;
using ZanKit.Services.Vitrine;
using ZanKit.Services.ZanConfig;
using ZanKit.Views;

namespace VS2.Shell;

/// <summary>
/// The game's application object: brings up every service in a fixed order over the loading scene, asks for
/// consent on the first run, logs in, loads the local save and hands the started game to the gameplay scene.
/// Afterwards it ticks the ad service and answers the back key.
/// </summary>
public sealed class App : ZanApp<App>
{
    public const string KeyAcceptPrivacy = "__player_accept_privacy___";
    public const string KeyBatterySaving = "__key_battery_saving__";
    public const string DefaultArchiveName = "DefaultArchive";
    public const string ArchiveDomain = "tessel";

    /// <summary>
    /// Set only after the ad service's Start has finished. Started registers a service before
    /// starting it, so a non-null ZanServices.AdService alone does not tell Update that it may
    /// tick.
    /// </summary>
    private bool _adServiceStarted;

    /// <summary>The backend, ad network and store to start with; the program sets it before the first scene.</summary>
    public static ShellPlatform? Platform { get; set; }

    public static bool HaveAcceptPrivacy
    {
        get => Read(ref Switches.AcceptPrivacy, KeyAcceptPrivacy);
        set => Write(ref Switches.AcceptPrivacy, KeyAcceptPrivacy, value);
    }

    public static bool IsBatterySaving
    {
        get => Read(ref Switches.BatterySaving, KeyBatterySaving);
        set => Write(ref Switches.BatterySaving, KeyBatterySaving, value);
    }

    /// <summary>
    /// Read and Write get this object's fields by ref, so a value they store stays here for the
    /// next access.
    /// </summary>
    private static CachedSwitches Switches => ZanRun.Get<CachedSwitches>();

    public override async Task OnAppStart()
    {
        try
        {
            await RunStartSequence();
        }
        catch (Exception error)
        {
            // The player sees what went wrong instead of a screen that never moves on.
            StartFailureScreen.Show(error);
            // Rethrown so that the start-up task still ends as failed after the screen is shown.
            throw;
        }
    }

    /// <summary>
    /// Completes at once with 1 when consent is already stored. Otherwise the task stays pending
    /// until the player agrees: declining only shows an alert and leaves it open.
    /// </summary>
    public static async Task<int> CheckPrivacy()
    {
        if (HaveAcceptPrivacy)
        {
            return 1;
        }

        var consent = new TaskCompletionSource<int>();
        ShowPrivacy(consent);
        return await consent.Task;
    }

    public static async Task StartGame()
    {
        GameStat.SetUserId(ZanServices.LoginService?.Player?.PlayerId ?? "");
        var archives = ZanServices.ArchiveService ?? throw new InvalidOperationException("Start-up needs the archive service");
        var metas = await archives.LoadMetas(ArchiveKey.DefaultPlayerId);
        // Two cases lead to a new archive: the default id is not among the metas, or it is listed
        // but loads as null.
        IGameArchive archive = metas.Exists(m => m.Id == ArchiveKey.DefaultArchiveId)
            ? await ArchiveSystem.LoadLocalArchiveById(ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId) ?? CreateDefaultArchive()
            : CreateDefaultArchive();
        await StartGameWithArchive(archive);
        GameStat.LogDataVersion(Global.DATA_VERSION);
        UiiOSATTPopupView.TryLogAttProperty();
    }

    public static JsonArchive CreateDefaultArchive()
    {
        var archive = JsonArchive.FromJson("{}");
        // This must be the id that StartGame looks up, or a save made from this archive would not
        // be found at the next start.
        archive.Meta.Id = ArchiveKey.DefaultArchiveId;
        archive.Meta.DisplayName = DefaultArchiveName;
        return archive;
    }

    public static async Task StartGameWithArchive(IGameArchive archive)
    {
        var app = Instance ?? throw new InvalidOperationException("No application object is running");
        // The generic StartGame is inherited and creates the game from the archive; it is not the
        // parameterless one above.
        var game = app.StartGame<Game>(archive);
        if (ZanServices.AdService is { } ads)
        {
            // Set before the gameplay scene loads, so an owner of the ad removal has ad loading
            // switched off by then.
            ads.EnableLoadAd = !game.OwnedRemoveAd;
        }

        await LoadGamePlayScene(game);
        if (!game.OwnedRemoveAd)
        {
            // The result is discarded, so start-up does not wait for it. The prestige level is
            // passed as culture-independent text, level 3 as "3".
            _ = ZanServices.VitrineService?.LoadData(game.GetPrestige().Level.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static async Task LoadGamePlayScene(Game game)
    {
        var load = Engine.Scenes.SceneManager.LoadScene(nameof(GamePlayScene));
        if (ZanScene.CurrentScene is LoadingScene loading)
        {
            // Gives the loading screen the operation, so its bar shows the load's own progress
            // instead of the last value set.
            loading.HandleLoadScene(load);
        }

        await load.Task;
        // The current scene is read again after the wait, since the load replaces the one seen
        // above.
        if (ZanScene.CurrentScene is not GamePlayScene scene)
        {
            throw new InvalidOperationException("The gameplay scene did not load");
        }

        // Until this call the scene has no game: its SaveGame does nothing and its Update returns
        // early.
        scene.SetupScene(game);
    }

    /// <summary>
    /// Closes the newest pop-up unless it is the busy indicator or the consent question, which start-up waits on;
    /// true when one was closed (else the back key asks to quit). A new planet's celebration takes the key and stays.
    /// </summary>
    public static bool TryClosePopView()
    {
        if (ZanScene.CurrentScene is not { } scene)
        {
            return false;
        }

        var popups = new List<ZanUiPopView>();
        scene.PopCanvas.GetComponentsInChildren(popups);
        // The count is tested first because the index from the end throws on an empty list. The
        // last entry is taken as the newest pop-up.
        if (popups.Count == 0 || popups[^1] is UiIndicator or UiPrivacyPopView)
        {
            return false;
        }

        // Closed half way, the new planet's celebration would leave the colony between two planets: the key does nothing.
        if (popups[^1] is UiCreatePlanetAniPopView)
        {
            // Reports the key as handled although nothing closed, which keeps Update from asking
            // to quit.
            return true;
        }

        popups[^1].DestroyView();
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        SceneObject.AddComponent<ZanDispatcher>();
    }

    protected override void Update()
    {
        base.Update();
        if (_adServiceStarted)
        {
            ZanServices.AdService?.Update(Engine.Time.DeltaTime);
        }

        // TryClosePopView must stay last in this condition: it closes a pop-up as a side effect,
        // so it may run only when the key was released and a scene exists.
        if (Engine.Hosting.EngineLoop.Current.Input.WasReleased(Key.Escape) && ZanScene.CurrentScene is not null && !TryClosePopView())
        {
            AskToQuit();
        }
    }

    private async Task RunStartSequence()
    {
        // Checked before anything starts, so a missing platform fails here and not halfway through
        // the services.
        var platform = Platform ?? throw new InvalidOperationException("No platform was set for start-up");
        await base.OnAppStart();
        await Started(new ConsoleLog { LogLevel = Level.Warning }, s => ZanServices.LogService = s);
        await global::ZanSDK.ZanSDK.InitAsync();
        ViewAssets.Install();
        GameTemplates.Register();
        GameClips.Prepare(Engine.Hosting.EngineLoop.Current.Feature<AudioSystem>().Service);
        await Started(new ZanAssetsService(), s => ZanServices.AssetsService = s);
        await StartLocalization();
        await Started(new ZanStatServiceDispatcher([
            new FirebaseStatService(JsonLinesJournal.InDataFolder(global::ZanSDK.Runtime.ZanSDKVendors.AnalyticsJournalFileName)),
            new GameAnalyticsServices(),
        ]), s => ZanServices.StatService = s);
        var loading = await ZanScene.LoadSceneAsync<LoadingScene>()
            ?? throw new InvalidOperationException("The loading scene did not load");
        loading.SetProgress(0.25f);
        // Start-up stops here until the player agrees; the config, ad and login services are not
        // created before that.
        await CheckPrivacy();
        var config = new ZanConfigService(null, 5);
        await Started(config, s => ZanServices.AppConfigService = s);
        // The loading screen's two handlers switch its bar to the download and back. After the
        // download it shows the 0.25 set above again, until 0.4 is set below.
        await Started(new ZanHotAssertsService(config.CurrentConfig!, Global.DATA_VERSION, loading.HandleStartDownloadData, loading.HandleDoneDownloadData),
            s => ZanServices.HotAssertsService = s);
        // A second assets service replaces the first once the hot-asset service has started, and
        // the localization is then rebuilt from it.
        await Started(new ZanAssetsService(), s => ZanServices.AssetsService = s);
        await Started(new AdMobAdService(config.CurrentConfig?.Value<JsonObject>("AD"), platform.AdNetwork()), s => ZanServices.AdService = s);
        _adServiceStarted = true;
        await StartLocalization();
        // The client is set before the login service starts and logs in.
        PlayFabAPI.Client = platform.Backend;
        PlayFabAPI.AddEventHandler();
        await Started(new PlayFabLoginService(), s => ZanServices.LoginService = s);
        await Started(new LocalJsonArchiveService(ArchiveDomain), s => ZanServices.ArchiveService = s);
        await Started(new PrefsStorageService(), s => ZanServices.StorageService = s);
        await Started(new VitrineService(), s => ZanServices.VitrineService = s);
        await Started(new ZanIapService(platform.Store()), s => ZanServices.IapService = s);
        loading.SetProgress(0.4f);
        // The login's outcome is discarded, so an unsuccessful status does not stop the game;
        // StartGame then reports an empty user id if there is no player.
        await loading.ProcessLogin();
        await StartGame();
    }

    /// <summary>
    /// Needs a registered assets service. Each call registers a fresh localization service, so the
    /// second call in start-up replaces the first one's texts.
    /// </summary>
    private static async Task StartLocalization()
    {
        var localization = new ZanLocalizationService();
        ZanServices.LocalizationService = localization;
        localization.AddContent(ZanServices.AssetsService!.LoadTsvText("texts"));
        await localization.Start();
    }

    private static async Task Started<T>(T service, Action<T> register)
        where T : IZanService
    {
        // Registered before it starts, so code that runs during Start can already find the service
        // in ZanServices.
        register(service);
        await service.Start();
    }

    private static void ShowPrivacy(TaskCompletionSource<int> consent)
    {
        var view = ZanView.CreateInstance<UiPrivacyPopView>();
        // TrySetResult ignores a second agreement, where SetResult would throw.
        view.ActionAgree = () => consent.TrySetResult(1);
        view.ActionDisagree = () => UiAlertPopupView.Popup("TEXT_PROMPT".L(), "POP_DESC_PRIVACY_ALERT".L());
        // Should it close any other way, it asks again: start-up must not wait with nothing on screen.
        view.AddListener<ZanViewEventClosed>(_ =>
        {
            if (!consent.Task.IsCompleted)
            {
                // The new view gets the same completion source, so agreeing there still releases
                // the wait in CheckPrivacy.
                ShowPrivacy(consent);
            }
        });
        ZanScene.CurrentScene?.PopOutView(view);
    }

    private static void AskToQuit() =>
        UiConfirmPopupView.Popup("TEXT_CONFIRM".L(), "POP_DESC_CONFIRM_EXIT_GAME".L(), null, _ =>
        {
            if (ZanScene.CurrentScene is GamePlayScene gameplay)
            {
                // Saved before Quit is called; in any other scene there is no gameplay scene to
                // save through.
                gameplay.SaveGame();
            }

            Engine.Application.Quit();
        });

    /// <summary>
    /// A negative cache means unread. With nothing stored, -1 becomes 0 on the first call and the
    /// result is false; later calls skip the preferences.
    /// </summary>
    private static bool Read(ref int cache, string key)
    {
        if (cache < 0)
        {
            cache = Preferences.GetInt(key, 0);
        }

        return cache > 0;
    }

    private static void Write(ref int cache, string key, bool value)
    {
        // The cache changes together with the preference, so the next Read returns the new value
        // without a lookup.
        cache = value ? 1 : 0;
        Preferences.SetInt(key, cache);
    }

    // The stored switches, read from the preferences once per run (-1: not read yet).
    private sealed class CachedSwitches
    {
        public int AcceptPrivacy = -1;
        public int BatterySaving = -1;
    }
}
