/*
 * Builds the developer panel's widgets and wires them to the view. BuildTemplate makes the tabs
 * and their pages in one loop, then fills the first two pages with lists and hands the other two
 * to BuildGamePage and BuildSavesPage. Most buttons get their click handlers here, while the daily
 * reset button is hooked in Awake and the four switches in SetupView. Lists, level options and
 * texts stay empty until SetupView and Update fill them for a game.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugPanel : IViewTemplate<DebugPanel>
{
    private const float TabsTop = 150f;
    private const float TabHeight = 96f;
    /// <summary>
    /// Distance from the panel's top to the pages: 150 + 96 + 4 is 250, plus the common spacing, so
    /// the pages begin below the tabs.
    /// </summary>
    private const float PagesTop = TabsTop + TabHeight + UiMetrics.Spacing + 4f;
    private const float Inset = 40f;
    private static readonly Vector2 Size = new(1000, 1760);

    /// <summary>The panel: a title, four tabs (resources, species, the game, saves) and the page of the chosen one.</summary>
    public static DebugPanel BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<DebugPanel>(nameof(DebugPanel), Size);
        L10NText.Bind(view.TextTitle!, "DEV_PANEL_TITLE");
        var panel = frame.Panel.SceneObject;
        // The strip is 1000 - 2 * 40 = 920 wide, which gives each of the four tabs a span of 230
        // before its margins.
        var tabs = UiBuilder.Box(panel, "Tabs", Anchor.UpperCenter, new Vector2(0, -TabsTop), new Vector2(Size.X - 2 * Inset, TabHeight));
        var group = tabs.SceneObject.AddComponent<ToggleGroup>();
        var pages = UiBuilder.Stretched(panel, "Pages");
        pages.OffsetMin = new Vector2(Inset, Inset);
        // The upper offsets are negative because they count from the parent's top right corner;
        // positive ones would push the pages out of the panel.
        pages.OffsetMax = new Vector2(-Inset, -PagesTop);
        // Both arrays run in the same order, and the indexes 0 to 3 into pageRects below rely on
        // it: move an entry in both and change the index too.
        string[] keys = ["DEV_TAB_RESOURCES", "DEV_TAB_SPECIES", "DEV_TAB_GAME", "DEV_TAB_SAVES"];
        string[] names = ["TabResources", "TabSpecies", "TabGame", "TabSaves"];
        var pageRects = new RectTransform[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            pageRects[i] = UiBuilder.Stretched(pages.SceneObject, names[i] + "Page");
            // Anchors are fractions of the strip: for i = 1 the tab runs from 0.25 to 0.5. The
            // cast to float matters, as integer division would give 0.
            var tab = DevLayout.Span(tabs.SceneObject, names[i], new Vector2(i / (float)keys.Length, 0f), new Vector2((i + 1) / (float)keys.Length, 1f),
                UiMetrics.Spacing / 4, UiMetrics.Spacing / 4);
            var toggle = UiBuilder.Toggle(tab, "", group);
            L10NText.Bind(toggle.Label, keys[i]);
            var page = pageRects[i].SceneObject;
            // The toggle's new state goes straight to SetActive. Since the shared group switches
            // the former tab off when another is chosen, its page is hidden by the same listener.
            toggle.Toggle.OnValueChanged.AddListener(page.SetActive);
            // Setting the state without notifying skips the listener, so the next line shows the
            // first page and hides the rest itself.
            toggle.Toggle.SetIsOnWithoutNotify(i == 0);
            page.SetActive(i == 0);
        }

        // Despite its name, this list shows the resources SetupView collects, and CardListView
        // fills the species tab.
        view.SpeciesListView = List(pageRects[0]);
        view.CardListView = List(pageRects[1]);
        BuildGamePage(view, DevLayout.Column(pageRects[2]));
        BuildSavesPage(view, DevLayout.Column(pageRects[3]));
        return view;
    }

    /// <summary>
    /// Puts the list component on the page and points it at the scroll area's content. Awake
    /// supplies the functions that make its cells, and SetupView loads the data.
    /// </summary>
    private static ZanUiListView List(RectTransform page)
    {
        var scroll = UiBuilder.ScrollList(page);
        var list = page.SceneObject.AddComponent<ZanUiListView>();
        list.Content = scroll.Content!.SceneObject;
        return list;
    }

    /// <summary>
    /// Fills the game page row by row from the top. Widgets whose value changes later are kept on
    /// the view, and plain buttons are only given their handler.
    /// </summary>
    private static void BuildGamePage(DebugPanel view, SceneObject column)
    {
        view.TextRegionLv = UiBuilder.Label(DevLayout.Labelled(column, "TextRegionLv", "DEV_PLANET_LEVEL"), "", UiMetrics.TitleSize,
            UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        var (levels, load) = DevLayout.Halves(DevLayout.Row(column, "LevelRow"), "DdLevels", "HandleBtnLoadLevel");
        // SetupView adds one option per planet. HandleBtnLoadLevel reads the index plus one as the
        // level, so index 0 must stay level 1.
        view.DdLevels = UiBuilder.Dropdown(levels, []);
        DevLayout.Button(load, "DEV_LOAD_LEVEL", ButtonStyle.Primary).OnClick.AddListener(view.HandleBtnLoadLevel);

        var (daily, reset) = DevLayout.Halves(DevLayout.Row(column, "DailyRow"), "Daily", "BtnDailyTimeReset");
        L10NText.Bind(UiBuilder.Label(Half(daily, "DailyLabel", upper: true), "", UiMetrics.SmallSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft), "DEV_DAILY_IN");
        // Update writes this text when the whole second changes, and a language change forces it
        // to be written again.
        view.TextDailyCd = UiBuilder.Label(Half(daily, "TextDailyCd", upper: false), "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        // No listener is added here, because Awake hooks this button; a second one would finish
        // the timer twice per press.
        view.BtnDailyTimeReset = DevLayout.Button(reset, "DEV_DAILY_RESET");

        var (shopCards, freeBox) = DevLayout.Buttons(column, "HandleBtnResetShopCards", "DEV_RESET_SHOP_CARDS", "HandleBtnResetFreeBox", "DEV_RESET_FREE_BOX");
        shopCards.OnClick.AddListener(view.HandleBtnResetShopCards);
        freeBox.OnClick.AddListener(view.HandleBtnResetFreeBox);
        var (beginner, removeAd) = DevLayout.Buttons(column, "HandleBtnRestIapBeginnerPack", "DEV_RESET_BEGINNER_PACK", "HandleBtnResetRemoveAd", "DEV_RESET_REMOVE_AD");
        beginner.OnClick.AddListener(view.HandleBtnRestIapBeginnerPack);
        removeAd.OnClick.AddListener(view.HandleBtnResetRemoveAd);
        var (audio, flyRes) = DevLayout.Buttons(column, "OnBtnDebugAudio", "DEV_AUDIO", "OnBtnDebugFlyRes", "DEV_FLY_RES");
        audio.OnClick.AddListener(view.OnBtnDebugAudio);
        flyRes.OnClick.AddListener(view.OnBtnDebugFlyRes);
        var (review, tryReview) = DevLayout.Buttons(column, "HandleBtnRequestReview", "DEV_REQUEST_REVIEW", "HandleBtnTryPopReview", "DEV_TRY_REVIEW");
        review.OnClick.AddListener(view.HandleBtnRequestReview);
        tryReview.OnClick.AddListener(view.HandleBtnTryPopReview);

        var (log, skipBox) = DevLayout.Halves(DevLayout.Row(column, "SwitchesRow"), "TglLogPanel", "TglSkipBoxAni");
        // The four switches get no handler here: SetupView first sets them to the current state
        // and then hooks them.
        view.TglLogPanel = DevLayout.Toggle(log, "DEV_TGL_LOG");
        view.TglSkipBoxAni = DevLayout.Toggle(skipBox, "DEV_TGL_SKIP_BOX");
        var (autoAd, powerSaving) = DevLayout.Halves(DevLayout.Row(column, "MoreSwitchesRow"), "TglAutoCompleteAd", "TglPowerSaving");
        view.TglAutoCompleteAd = DevLayout.Toggle(autoAd, "DEV_TGL_AUTO_AD");
        view.TglPowerSaving = DevLayout.Toggle(powerSaving, "DEV_TGL_POWER_SAVING");
    }

    /// <summary>
    /// Fills the saves page with four rows of two buttons. Nothing is kept on the view, since no
    /// later code changes them.
    /// </summary>
    private static void BuildSavesPage(DebugPanel view, SceneObject column)
    {
        // Both go through a command to the game, but the first asks for a name only when the
        // current slot has none.
        var (save, saveAs) = DevLayout.Buttons(column, "HandleBtnArchiveSave", "DEV_SAVE", "HandleBtnArchiveSaveAs", "DEV_SAVE_AS");
        save.OnClick.AddListener(view.HandleBtnArchiveSave);
        saveAs.OnClick.AddListener(view.HandleBtnArchiveSaveAs);
        var (export, import) = DevLayout.Buttons(column, "HandleBtnArchiveExport", "DEV_EXPORT", "HandleBtnArchiveImport", "DEV_IMPORT");
        export.OnClick.AddListener(view.HandleBtnArchiveExport);
        import.OnClick.AddListener(view.HandleBtnArchiveImport);
        var (slots, reset) = DevLayout.Buttons(column, "HandleBtnGoArchiveSelect", "DEV_ARCHIVE_LIST", "OnBtnResetGame", "DEV_RESET_GAME", ButtonStyle.Danger);
        slots.OnClick.AddListener(view.HandleBtnGoArchiveSelect);
        reset.OnClick.AddListener(view.OnBtnResetGame);
        var (config, dataVersion) = DevLayout.Buttons(column, "HandleBtnClearConfigCache", "DEV_CLEAR_CONFIG", "HandleBtnClearDataVersionCache", "DEV_CLEAR_DATA_VERSION");
        config.OnClick.AddListener(view.HandleBtnClearConfigCache);
        dataVersion.OnClick.AddListener(view.HandleBtnClearDataVersionCache);
    }

    /// <summary>
    /// Splits a box at half its height: the upper part spans 0.5 to 1 and the lower 0 to 0.5, so
    /// caption and countdown don't overlap.
    /// </summary>
    private static RectTransform Half(RectTransform rect, string name, bool upper) =>
        DevLayout.Span(rect.SceneObject, name, new Vector2(0f, upper ? 0.5f : 0f), new Vector2(1f, upper ? 1f : 0.5f));
}
