using System.Globalization;
using Engine.Scene;
using Engine.Storage;
using Engine.Ui.Diagnostics;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Archive;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.GameServices;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.HotAssets;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Services.ZanConfig;
using ZanKit.Views;
using ZanKit.Views.Widgets;

namespace VS2.DevTools;

/// <summary>
/// The testers' panel over the running game: resources and species raised and lowered, a jump to any planet level,
/// timers finished, purchases forgotten, saves written, copied, pasted and switched, caches cleared, the log console,
/// the frame rate, the review prompt, and the two switches other views read. Only a tester can open it
/// (<see cref="Popup"/>); a jump, a reset or an import ends the running game, which then never saves again.
/// </summary>
public sealed partial class DebugPanel : UiBasePopView
{
    /// <summary>The preference holding the data pack's version.</summary>
    public const string Key_DataVer = ZanHotAssertsService.KeyLocalDataVersion;

    /// <summary>The review test passes the levels 1 to this, then starts again.</summary>
    public const int ReviewLevels = 20;

    private readonly List<object> _items = [];
    private Game _game = null!;
    private GameDeveloper _developer = null!;
    private int _debugLv = 1;
    private long _shownDailySeconds = -1;

    [TemplateRef]
    public ZanUiListView SpeciesListView { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView CardListView { get; set; } = null!;

    [TemplateRef]
    public Toggle TglLogPanel { get; set; } = null!;

    [TemplateRef]
    public Toggle TglSkipBoxAni { get; set; } = null!;

    [TemplateRef]
    public Toggle TglAutoCompleteAd { get; set; } = null!;

    [TemplateRef]
    public Toggle TglPowerSaving { get; set; } = null!;

    [TemplateRef]
    public Button BtnDailyTimeReset { get; set; } = null!;

    /// <summary>The planet level.</summary>
    [TemplateRef]
    public Text TextRegionLv { get; set; } = null!;

    /// <summary>The time to the next daily reward.</summary>
    [TemplateRef]
    public Text TextDailyCd { get; set; } = null!;

    /// <summary>One option per planet level.</summary>
    [TemplateRef]
    public Dropdown DdLevels { get; set; } = null!;

    /// <summary>Whether the logged-in player's backend record says tester; only testers see the developer tools.</summary>
    public static bool IsTester => ZanServices.LoginService?.Player is Player { IsTester: true };

    /// <summary>Whether the log console exists and is on show.</summary>
    public static bool IsLogPanelShown => GoLogPanel is { ActiveSelf: true };

    /// <summary>
    /// The one way in: opens the panel for <paramref name="game"/> over the current scene when the player is a tester,
    /// and returns it (the one already open, when it shows this game); for anyone else nothing opens and the result is null.
    /// </summary>
    public static DebugPanel? Popup(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!IsTester)
        {
            Log.Warning("The developer panel is for testers only");
            return null;
        }

        DevToolScenes.Register();
        if (ZanScene.CurrentScene is { } scene && Open(scene) is { } open)
        {
            // One panel at a time: the one open stays when it shows this game.
            if (open._game == game)
            {
                return open;
            }

            open.DestroyView();
        }

        var panel = CreateInstance<DebugPanel>();
        panel.SetupView(game);
        ZanScene.CurrentScene?.PopOutView(panel);
        return panel;
    }

    /// <summary>The log console's switch: the first time it builds the console, kept for the process; then shows or hides it.</summary>
    public static void OnTglLogPanelValueChanged(bool on)
    {
        var console = GoLogPanel;
        if (console is null)
        {
            if (!TemplateRegistry.Contains(LogConsole.TemplateName))
            {
                TemplateRegistry.Register(LogConsole.TemplateName, LogConsole.Build);
            }

            console = TemplateRegistry.Instantiate(LogConsole.TemplateName);
            GoLogPanel = console;
        }

        console.SetActive(on);
    }

    public void SetupView(Game game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        _developer = new GameDeveloper(game);
        _items.Clear();
        foreach (var item in game.DictItems.Values)
        {
            if (SDR.GetResType(item.K) == EResType.Res)
            {
                _items.Add(item);
            }
        }

        SpeciesListView.LoadData(_items);
        CardListView.LoadData(game.GetCards());
        // The switches show the state as it is; the handlers are hooked after, so nothing changes by opening.
        TglLogPanel.SetIsOnWithoutNotify(IsLogPanelShown);
        TglSkipBoxAni.SetIsOnWithoutNotify(ShowSkipBoxAniButton);
        TglAutoCompleteAd.SetIsOnWithoutNotify(AutoCompleteAd);
        TglPowerSaving.SetIsOnWithoutNotify(Engine.Application.TargetFrameRate <= 30);
        TglLogPanel.OnValueChanged.AddListener(OnTglLogPanelValueChanged);
        TglSkipBoxAni.OnValueChanged.AddListener(OnTglSkipBoxAni);
        TglAutoCompleteAd.OnValueChanged.AddListener(OnTglAutoCompleteAd);
        TglPowerSaving.OnValueChanged.AddListener(OnTglPowerSaving);
        var level = game.GetPrestige().Level;
        TextRegionLv.Value = level.ToString(CultureInfo.InvariantCulture);
        DdLevels.Options.Clear();
        foreach (var planet in SDPlanet.All())
        {
            DdLevels.Options.Add(new DropdownOption(planet.Level.ToString(CultureInfo.InvariantCulture)));
        }

        DdLevels.SetValueWithoutNotify(level - 1);
        ListenLanguageChanged();
    }

    public void OnTglSkipBoxAni(bool on) => ShowSkipBoxAniButton = on;

    public void OnTglAutoCompleteAd(bool on) => AutoCompleteAd = on;

    /// <summary>30 frames a second while on, 60 while off; the player's stored battery setting is left alone.</summary>
    public void OnTglPowerSaving(bool on) => Engine.Application.TargetFrameRate = on ? 30 : 60;

    public void OnBtnDailyTimeReset() => _developer.FinishDailyTimer();

    public void HandleBtnResetShopCards() => _developer.FinishShopCardRefresh();

    public void HandleBtnResetFreeBox() => _developer.FinishFreeBoxTimer();

    public void HandleBtnRestIapBeginnerPack()
    {
        _developer.ResetBeginnerPack();
        _game.SaveGame();
    }

    public void HandleBtnResetRemoveAd()
    {
        _developer.ClearRemoveAds();
        if (ZanServices.AdService is { } ads)
        {
            ads.EnableLoadAd = !_game.OwnedRemoveAd;
        }
    }

    public void HandleBtnRequestReview()
    {
        Log.Info("===>>> HandleBtnRequestReview()");
        if (ZanApp.Instance is { } app)
        {
            NativeReview.TryRequestReview(app);
        }
    }

    /// <summary>Tries the review prompt at the levels 1, 2, … 20, 1, 2, … on successive presses.</summary>
    public void HandleBtnTryPopReview()
    {
        Log.Info($"===>>> HandleBtnTryPopReview() with lv:{_debugLv}");
        if (_debugLv > ReviewLevels)
        {
            _debugLv %= ReviewLevels;
        }

        ReviewController.TryPopupReview(_debugLv);
        _debugLv++;
    }

    public void OnBtnDebugAudio() => DebugAudioPanel.Popup();

    public void OnBtnDebugFlyRes() => DebugFlyResAni.Popup();

    /// <summary>Saves the game at the chosen planet level and starts the program again on it.</summary>
    public void HandleBtnLoadLevel()
    {
        // Saved before it leaves the tick: a game off the tick saves nothing more.
        _developer.SetPlanetLevel(DdLevels.Value + 1);
        _game.SaveGame();
        App.Instance?.UnscheduleUpdatable(_game);
        App.Instance?.RestartApp();
    }

    /// <summary>Deletes every slot and starts the program again on a new game.</summary>
    public async void OnBtnResetGame()
    {
        try
        {
            await Archives.RemoveAllArchive(ArchiveKey.DefaultPlayerId);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"The slots could not be deleted, the game goes on: {error.Message}");
            return;
        }

        App.Instance?.RestartApp();
    }

    public void HandleBtnArchiveSave()
    {
        if (_game.Archive?.Meta.DisplayName is { Length: > 0 } name)
        {
            _game.PostCommand(new CommandSaveGame(name));
            return;
        }

        PromptName(text => _game.PostCommand(new CommandSaveGame(text)));
    }

    public void HandleBtnArchiveSaveAs() => PromptName(text => _game.PostCommand(new CommandSaveGameAs(text)));

    /// <summary>Copies the game's save as JSON text.</summary>
    public void HandleBtnArchiveExport()
    {
        var archive = _game.DumpArchive();
        Utils.SetClipBoard(archive.Data?.ToJsonString() ?? "{}");
        UiToast.Show("TEXT_COPIED".L());
    }

    public void HandleBtnArchiveImport() => DebugImportArchivePopView.Popup(_game);

    /// <summary>Takes the game off the tick and opens the save slots.</summary>
    public void HandleBtnGoArchiveSelect()
    {
        App.Instance?.UnscheduleUpdatable(_game);
        _ = ZanScene.LoadSceneAsync<ArchiveSelectScene>();
    }

    public void HandleBtnClearConfigCache()
    {
        var path = Path.Combine(Engine.Application.DataPath, ZanConfigService.ConfigFileName);
        if (!File.Exists(path))
        {
            UiToast.Show("DEV_NO_CONFIG_CACHE".L());
            return;
        }

        File.Delete(path);
        UiToast.Show("DEV_CONFIG_CACHE_CLEARED".L());
    }

    public void HandleBtnClearDataVersionCache()
    {
        if (!Preferences.HasKey(Key_DataVer))
        {
            UiToast.Show("DEV_NO_DATA_VERSION".L());
            return;
        }

        var version = ZanServices.HotAssertsService?.LocalDataVersion ?? Preferences.GetInt(Key_DataVer);
        Preferences.DeleteKey(Key_DataVer);
        UiToast.Show(Utils.SafeFormat("FORMAT_DEV_DATA_VERSION_CLEARED".L(), version));
    }

    protected override void Awake()
    {
        base.Awake();
        BtnDailyTimeReset.OnClick.AddListener(OnBtnDailyTimeReset);
        SpeciesListView.DelegateGetCell = GetResourceCell;
        CardListView.DelegateGetCell = GetCardCell;
    }

    protected override void Update()
    {
        base.Update();
        // The countdown is written again only when the second it shows changes.
        var seconds = _game?.NextDailyRewardProgress is { } timer ? (long)Math.Ceiling(timer.LeftValue) : 0;
        if (seconds != _shownDailySeconds)
        {
            _shownDailySeconds = seconds;
            TextDailyCd.Value = Utils.FormatCd(seconds);
        }
    }

    protected override void OnLanguageChanged() => _shownDailySeconds = -1;

    private static DebugPanel? Open(ZanScene scene)
    {
        foreach (var view in scene.PopOuts)
        {
            if (view is DebugPanel { IsDestroyed: false } panel)
            {
                return panel;
            }
        }

        return null;
    }

    private static ZanKit.Services.Archive.IArchiveService Archives =>
        ZanServices.ArchiveService ?? throw new InvalidOperationException("The developer panel needs the archive service");

    private SceneObject GetResourceCell(ZanUiListView list, object? item, int index)
    {
        var cell = CreateInstance<DebugRListCell>();
        cell.SetupView(_game, (SNU)item!);
        return cell.SceneObject;
    }

    private SceneObject GetCardCell(ZanUiListView list, object? item, int index)
    {
        var cell = CreateInstance<DebugCardListCell>();
        cell.SetupView(_game, (CardEntity)item!);
        return cell.SceneObject;
    }

    private static void PromptName(Action<string> confirmed) =>
        DebugPromptView.Popup("DEV_SAVE_GAME".L(), "DEV_ARCHIVE_NAME".L(), "DEV_DEFAULT_ARCHIVE_NAME".L(), confirmed);
}
