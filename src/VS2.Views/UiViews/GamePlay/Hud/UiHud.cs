/*
 * Drives the HUD from the game's state. SetupView must run before the view shows anything: it
 * stores the game, its prestige and the two currency items, fills the texts and subscribes to
 * events. After that, amounts and level follow events, while the shop marks, the prestige button
 * and the daily reward dot are polled. Clicks are wired in Awake and do nothing with the game
 * until SetupView has supplied one.
 */
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Prestige;
using VS2.Views.UiViews.GamePlay.Quest;
using VS2.Views.UiViews.Settings;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Hud;

/// <summary>
/// The strip at the top of the gameplay screen: science and gems with their shortcuts into the shop, the planet
/// level and its quest pips, the prestige button once the planet's quests are done, settings (with a red dot
/// while the daily reward waits) and share. Science and gem rewards fly to its counters.
/// </summary>
public sealed partial class UiHud : UiAnimatedView
{
    /// <summary>
    /// These keys are used both to fetch the items and to filter EventResChanged, and
    /// UiHudOnPopView shares them, so they have to equal the game's resource ids.
    /// </summary>
    public const string SciKey = "sci";
    public const string GemKey = "hc";
    private const float Interval = 0.5f;

    /// <summary>
    /// (1, 1) is the button's upper-right corner in anchor coordinates.
    /// </summary>
    private static readonly System.Numerics.Vector2 SettingsDotAnchor = System.Numerics.Vector2.One;

    private PollClock _poll = null!;
    /// <summary>
    /// Null until SetupView. The prestige and item fields are set along with it, so a null check on
    /// this field also guards them.
    /// </summary>
    private Game? _game;
    private PrestigeEntity _prestige = null!;
    private SNU _sci = null!;
    private SNU _gem = null!;

    [TemplateRef] public Text TextLv { get; set; } = null!;

    [TemplateRef] public Image ImgSciIcon { get; set; } = null!;

    [TemplateRef] public Text TextSci { get; set; } = null!;

    [TemplateRef] public Button BtnAddSci { get; set; } = null!;

    [TemplateRef] public SceneObject GoImgAddSci { get; set; } = null!;

    [TemplateRef] public Image ImgGemIcon { get; set; } = null!;

    [TemplateRef] public Text TextGem { get; set; } = null!;

    [TemplateRef] public Button BtnAddGem { get; set; } = null!;

    [TemplateRef] public SceneObject GoImgAddGem { get; set; } = null!;

    [TemplateRef] public UiQuestProgressListView QuestProgressList { get; set; } = null!;

    [TemplateRef] public UiQuestListView QuestListView { get; set; } = null!;

    [TemplateRef] public UiQuestProgress QuestProgress { get; set; } = null!;

    [TemplateRef] public SceneObject GoBtnPrestige { get; set; } = null!;

    [TemplateRef] public Button BtnPrestige { get; set; } = null!;

    [TemplateRef] public Button BtnSetting { get; set; } = null!;

    [TemplateRef] public Button BtnShare { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupNormalLv { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupMaxLv { get; set; } = null!;

    /// <summary>
    /// The entities are fetched before RefreshAmounts and RefreshLevel because both read them, and
    /// the three quest views get the same game. The listeners come last, when everything their
    /// handlers touch is in place.
    /// </summary>
    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _prestige = game.GetPrestige();
        // GetOrCreateItem gives the counter an item to read even when the player has not held that
        // currency yet. The refreshes read this kept object and do not look it up again.
        _sci = game.GetOrCreateItem(SciKey);
        _gem = game.GetOrCreateItem(GemKey);
        QuestProgressList.SetupView(game);
        QuestListView.SetupView(game);
        QuestProgress.SetupView(game);
        RefreshAmounts();
        RefreshLevel();
        Listen<EventResChanged>(game, HandleResChanged);
        Listen<EventUiCollectHudResWithPos>(game, HandleCollectHudRes);
        Listen<EventDidPrestige>(game, _ => HandleDidPrestige());
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        BtnAddSci.OnClick.AddListener(() => GoShop(SDShop.EType.SCI));
        BtnAddGem.OnClick.AddListener(() => GoShop(SDShop.EType.GEM));
        BtnShare.OnClick.AddListener(Share);
        BtnPrestige.OnClick.AddListener(OpenPrestige);
        BtnSetting.OnClick.AddListener(OpenSettings);
    }

    protected override void Update()
    {
        base.Update();
        // The clock is ticked before the game is checked, so it keeps running while the view waits
        // for SetupView.
        if (_poll.Tick(Engine.Time.DeltaTime) && _game is not null)
        {
            Poll(_game);
        }
    }

    /// <summary>Shows or hides the quest rows.</summary>
    public void ChangeQuestListActive(bool active) => QuestListView.SceneObject.SetActive(active);

    /// <summary>
    /// Reads states for which this view listens to no event, so a change can take up to one
    /// interval, 0.5, to appear. A new condition of that kind belongs here.
    /// </summary>
    private void Poll(Game game)
    {
        var shopUnlocked = game.IsShopUnlocked;
        GoImgAddSci.SetActive(shopUnlocked);
        GoImgAddGem.SetActive(shopUnlocked);
        GoBtnPrestige.SetActive(_prestige.CanPrestige);
        if (game.CanClaimDailyReward())
        {
            UiBadge.AddBadgeRedDot(BtnSetting.Transform, SettingsDotAnchor);
        }
        else
        {
            UiBadge.RemoveBadge(BtnSetting.Transform, immediate: true);
        }
    }

    /// <summary>
    /// Other resources are dropped first, so they cause neither a text update nor a log entry. The
    /// texts are read from the items; the amount in the event goes only to the log.
    /// </summary>
    private void HandleResChanged(EventResChanged e)
    {
        if (e.ResId is not (SciKey or GemKey))
        {
            return;
        }

        RefreshAmounts();
        GameStat.LogUserRes(e.ResId, e.CurrentAmount);
    }

    /// <summary>
    /// Turns a collected reward into a flight towards its counter. Only hc and sci have an icon
    /// here; any other type gives null and is ignored.
    /// </summary>
    private void HandleCollectHudRes(EventUiCollectHudResWithPos e)
    {
        var icon = e.SdR.RType switch
        {
            SDR.EType.hc => ImgGemIcon,
            SDR.EType.sci => ImgSciIcon,
            _ => null,
        };
        if (icon is null || _game is null)
        {
            return;
        }

        var target = UiSpace.ScreenPoint(icon.Transform);
        // The start position keeps the space its sender gave it, passed on as SpawnSpace, while
        // the target is the icon's screen point with z at 0. The two can therefore be in different
        // spaces.
        _game.EmitEvent(new EventShowFlyingRes(e.SdR, e.Pos, new System.Numerics.Vector3(target, 0f), e.Amount) { SpawnSpace = e.Space });
    }

    /// <summary>
    /// The new planet can have another number of quests, so the pips are rebuilt and not just
    /// refreshed.
    /// </summary>
    private void HandleDidPrestige()
    {
        RefreshLevel();
        QuestProgressList.ResetData();
    }

    private void RefreshAmounts()
    {
        TextSci.Value = Utils.FormatIntAmount(_sci.V);
        TextGem.Value = Utils.FormatIntAmount(_gem.V);
    }

    private void RefreshLevel()
    {
        TextLv.Value = Utils.FormatIntAmount(_prestige.Level);
        // A planet still in development counts as the maximum level: the tip replaces the pips,
        // while the level number is written in both cases.
        var maxLevel = _prestige.CurPlanet.IsInDev;
        GoGroupMaxLv.SetActive(maxLevel);
        GoGroupNormalLv.SetActive(!maxLevel);
    }

    private void GoShop(SDShop.EType page)
    {
        // The pattern fails on a null game as well as on a locked shop. The check is needed here
        // because the poll hides only the plus marks and leaves the buttons themselves clickable.
        if (_game is { IsShopUnlocked: true })
        {
            _game.EmitEvent(new EventUiGoShop(page));
        }
    }

    private void Share() => HudShare.Share();

    private void OpenSettings()
    {
        if (_game is not null)
        {
            UiSettingPopView.Popup(_game);
        }
    }

    private void OpenPrestige()
    {
        if (_game is null)
        {
            return;
        }

        // The pop-up gets its game before it is handed to the scene, so it is already filled when
        // it appears.
        var prestige = CreateInstance<UiPrestigeDetailPopView>();
        prestige.SetupView(_game);
        ZanScene.CurrentScene?.PopOutView(prestige);
    }
}
