/*
 * Shows one ship of the hangar list and opens the views its buttons lead to. SetupView stores the
 * game and ship, reads the ship's expedition, draws the cell and subscribes to game events.
 * RefreshUiDisplay chooses between the locked and the owned state, and RefreshUiNormalStatus
 * between docked and exploring. Events redraw the part they concern, while a poll in Update renews
 * the countdown and the badge. ExpInfo and InExploring are copies of the game's state, so
 * RefreshExpStatus must run before a redraw that depends on them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Prestige;
using VS2.Feature.Ship;
using VS2.Feature.Stats;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.GamePlay.Expedition;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>
/// A ship in the hangar list: how a locked ship joins the fleet, or an owned ship's level with its two buffs while
/// docked, or its expedition under way with the time left, and the buttons to speed it up or unload it.
/// </summary>
public sealed partial class UiShipListCellView : ZanView
{
    /// <summary>
    /// Seconds between polls. At two polls a second the countdown text trails the real second by
    /// about half a second at most, frame time aside.
    /// </summary>
    private const float RefreshInterval = 0.5f;

    private static readonly Vector2 NewBadgeAnchor = Vector2.One;

    /// <summary>
    /// Created in Awake and advanced in Update once the cell has a ship.
    /// </summary>
    private PollClock _poll = null!;
    private Game? _game;
    // Whole seconds left as last written: the status text changes once a second, not at every poll.
    private int _shownSecondsLeft = -1;

    [TemplateRef]
    public Engine.Scene.Transform TranIconBg { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextName { get; set; } = null!;

    [TemplateRef]
    public Button BtnShipDetail { get; set; } = null!;

    [TemplateRef]
    public Text TextLv { get; set; } = null!;

    [TemplateRef]
    public Text TextUnlockCondition { get; set; } = null!;

    [TemplateRef]
    public Button BtnGoShop { get; set; } = null!;

    [TemplateRef]
    public Button BtnGoExplore { get; set; } = null!;

    [TemplateRef]
    public UiShipCurBuffCell UiBuff1 { get; set; } = null!;

    [TemplateRef]
    public UiShipCurBuffCell UiBuff2 { get; set; } = null!;

    [TemplateRef]
    public Text TextExpStatus { get; set; } = null!;

    [TemplateRef]
    public Button BtnExploreAcc { get; set; } = null!;

    [TemplateRef]
    public UiGlowProgressBar UiExpProgressBar { get; set; } = null!;

    [TemplateRef]
    public Button BtnExploreClaim { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoCanClaimProgress { get; set; } = null!;

    [TemplateRef]
    public Image ImgPlanetIcon { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoLvGroupNormal { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoLvGroupMax { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupLocked { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupOwned { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupIdle { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupExploring { get; set; } = null!;

    /// <summary>
    /// Null until SetupView; Update does nothing of its own before then.
    /// </summary>
    public ShipEntity? Ship { get; private set; }

    /// <summary>The ship's expedition, while it has one.</summary>
    public ExpeditionInfo? ExpInfo { get; private set; }

    /// <summary>
    /// Stays true for an expedition that is back but unclaimed; RefreshUiExpDisplay tells the two
    /// apart.
    /// </summary>
    public bool InExploring { get; private set; }

    public void SetupView(Game game, ShipEntity ship)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(ship);
        _game = game;
        Ship = ship;
        // Comes before the first draw, which picks the docked or exploring group from InExploring.
        RefreshExpStatus();
        ImgIcon.Sprite = SpriteHelper.SpriteShipIcon(ship.Sd);
        RefreshUiDisplay();
        UiTutorialForShipListCell.TryAttach(this, game);
        Listen<EventShipUpgradeSuccess>(game, e =>
        {
            if (e.Param == Ship)
            {
                RefreshUiNormalStatus();
            }
        });
        // Start, completion and claim share one handler, since it reads the expedition anew and
        // does not depend on which of them happened.
        Listen<EventExpStarted>(game, e => OnExpeditionChanged(e.Param));
        Listen<EventExpComplete>(game, e => OnExpeditionChanged(e.Param));
        Listen<EventExpClaimed>(game, e => OnExpeditionChanged(e.Param));
        // Ships unlocked by planets count the prestige level, and those unlocked by videos the
        // watch count, so each event redraws just the matching kind.
        Listen<EventDidPrestige>(game, _ => RefreshLockedStatusOf(SDShip.EUnlockType.planet));
        Listen<EventStatsWatchAdTimesChanged>(game, _ => RefreshLockedStatusOf(SDShip.EUnlockType.ad));
        ListenLanguageChanged();
    }

    /// <summary>Reads whether the ship is away, and on which expedition.</summary>
    public void RefreshExpStatus()
    {
        ExpInfo = _game!.DictExpeditions.GetValueOrDefault(Ship!.Id);
        InExploring = ExpInfo is not null;
        // No time left of zero or more equals -1, so the next draw is sure to write the status
        // text.
        _shownSecondsLeft = -1;
    }

    public void RefreshUiDisplay()
    {
        var ship = Ship!;
        TextName.Value = ship.Sd.Name;
        GoGroupLocked.SetActive(!ship.IsOwned);
        GoGroupOwned.SetActive(ship.IsOwned);
        if (ship.IsOwned)
        {
            RefreshUiNormalStatus();
        }
        else
        {
            RefreshLockedStatus();
        }
    }

    /// <summary>How the ship joins the fleet: bought in the shop, or a count of videos or planets against the target.</summary>
    public void RefreshLockedStatus()
    {
        var condition = Ship!.Sd.UnlockCon;
        // Ships that are bought get the shop button in place of a text; the counted kinds get a
        // text and no button. Any other kind leaves both as they are.
        switch (condition.EType)
        {
            case SDShip.EUnlockType.res:
            case SDShip.EUnlockType.iap:
                TextUnlockCondition.SceneObject.SetActive(false);
                BtnGoShop.SceneObject.SetActive(true);
                break;
            case SDShip.EUnlockType.ad:
                ShowUnlockCount("FORMAT_UNLOCK_SHIP_BY_WATCH_AD", _game!.WatchAdTimes.ToString(CultureInfo.InvariantCulture), condition.TargetValue);
                break;
            case SDShip.EUnlockType.planet:
                ShowUnlockCount("FORMAT_UNLOCK_SHIP_BY_CREATE_PLANET", _game!.GetPrestige().Level.ToString(CultureInfo.InvariantCulture), condition.TargetValue);
                break;
        }
    }

    /// <summary>
    /// Draws an owned ship. It trusts InExploring, so after a change of expedition RefreshExpStatus
    /// has to run first.
    /// </summary>
    public void RefreshUiNormalStatus()
    {
        var ship = Ship!;
        var top = ship.IsMaxLv;
        GoLvGroupNormal.SetActive(!top);
        GoLvGroupMax.SetActive(top);
        TextLv.Value = Utils.SafeFormat("FORMAT_LV_BRIEF_INFO".L(), ship.Level);
        GoGroupIdle.SetActive(!InExploring);
        GoGroupExploring.SetActive(InExploring);
        if (InExploring)
        {
            RefreshUiExpDisplay();
            ImgPlanetIcon.Sprite = SpriteHelper.SpritePlanetIcon(ExpInfo!.Planet);
            // The buff lines belong to the hidden idle group, so they are left alone until the
            // ship is docked again.
            return;
        }

        ShowBuff(UiBuff1, 0);
        ShowBuff(UiBuff2, 1);
    }

    /// <summary>The expedition's time left and bar, or that it is back; only while the ship is away.</summary>
    public void RefreshUiExpDisplay()
    {
        // The poll calls this for docked and locked ships too, which end here.
        if (ExpInfo is not { } expedition)
        {
            return;
        }

        var claimable = expedition.CanClaim;
        var progress = expedition.ExpProgress;
        if (claimable)
        {
            TextExpStatus.Value = "TEXT_EXPEDITION_FINISHED".L();
            // Forgets the last countdown value, so a later countdown writes its text even if it
            // starts at the same second.
            _shownSecondsLeft = -1;
        }
        else
        {
            // Rounds up, so 12.3 seconds left counts as 13 and the text is written again once 12
            // or less is left. Polls that fall within the same second skip the formatting.
            var seconds = (int)Math.Ceiling(progress.LeftValue);
            if (seconds != _shownSecondsLeft)
            {
                _shownSecondsLeft = seconds;
                TextExpStatus.Value = "TEXT_IN_EXPEDITION".L() + " " + Utils.FormatCd(progress.LeftValue);
            }
        }

        // A claimable expedition shows a full bar whatever its progress reads.
        UiExpProgressBar.Progress = claimable ? 1f : progress.Percentage;
        BtnExploreAcc.SceneObject.SetActive(!claimable);
        BtnExploreClaim.SceneObject.SetActive(claimable);
        GoCanClaimProgress.SetActive(claimable);
    }

    /// <summary>The Upgradable badge while an upgrade is affordable, else the New badge on a new ship, else none.</summary>
    public void RefreshBadgeDisplay()
    {
        // Runs at each poll and not on an event, so the badge follows changes in materials within
        // one interval. An affordable upgrade outranks the New badge.
        var ship = Ship!;
        if (ship.CouldUpgrade)
        {
            UiBadge.AddBadgeUpgradable(TranIconBg);
        }
        else if (ship.IsOwned && ship.IsNew)
        {
            UiBadge.AddBadgeNew(TranIconBg, NewBadgeAnchor);
        }
        else
        {
            UiBadge.RemoveBadge(TranIconBg, true);
        }
    }

    /// <summary>
    /// The detail is set up before it is handed to the scene; with no current scene it is not
    /// popped out.
    /// </summary>
    public void HandleBtnShipDetail()
    {
        var detail = CreateInstance<UiShipDetailPopView>();
        detail.SetupView(_game!, Ship!);
        ZanScene.CurrentScene?.PopOutView(detail);
    }

    public void HandleBtnGoShop()
    {
        _game!.EmitEvent(new EventUiGoShop(SDShop.EType.SHIP));
        AudioManager.PlaySfxButtonClick();
    }

    /// <summary>The ship's expedition when it has one, else the choice of a planet to fly to.</summary>
    public void HandleBtnGoExplore()
    {
        // ExpInfo is the cell's own copy; OpenExpedition looks the expedition up again before
        // showing it.
        if (ExpInfo is not null)
        {
            OpenExpedition();
            return;
        }

        var picker = CreateInstance<UiExpSelectPlanetPopView>();
        picker.SetupView(_game!, Ship!);
        ZanScene.CurrentScene?.PopOutView(picker);
    }

    /// <summary>The speed-up is offered by the expedition's detail.</summary>
    public void HandleBtnExploreAcc() => OpenExpedition();

    /// <summary>The claim is made in the expedition's detail, which shows what it brought.</summary>
    public void HandleBtnExploreClaim() => OpenExpedition();

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnShipDetail.OnClick.AddListener(HandleBtnShipDetail);
        BtnGoShop.OnClick.AddListener(HandleBtnGoShop);
        BtnGoExplore.OnClick.AddListener(HandleBtnGoExplore);
        BtnExploreAcc.OnClick.AddListener(HandleBtnExploreAcc);
        BtnExploreClaim.OnClick.AddListener(HandleBtnExploreClaim);
    }

    protected override void Update()
    {
        base.Update();
        // The ship is tested first, so the poll clock does not advance until the cell is set up.
        if (Ship is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshUiExpDisplay();
            RefreshBadgeDisplay();
        }
    }

    protected override void OnLanguageChanged()
    {
        // Without this reset, a countdown still within the same second would keep its text in the
        // old language until the next one.
        _shownSecondsLeft = -1;
        RefreshUiDisplay();
    }

    private void OpenExpedition()
    {
        // Reads the game's dictionary and not ExpInfo, so an expedition that is already gone opens
        // nothing.
        if (_game!.DictExpeditions.GetValueOrDefault(Ship!.Id) is not { } expedition)
        {
            return;
        }

        var detail = CreateInstance<UiExpDetailPopView>();
        detail.SetupView(_game, expedition);
        ZanScene.CurrentScene?.PopOutView(detail);
    }

    private void OnExpeditionChanged(ExpeditionInfo expedition)
    {
        // Each cell hears of every ship's expeditions and reacts to its own.
        if (expedition.Ship == Ship)
        {
            // The order matters: the redraw uses the ExpInfo and InExploring set here.
            RefreshExpStatus();
            RefreshUiNormalStatus();
        }
    }

    private void RefreshLockedStatusOf(SDShip.EUnlockType kind)
    {
        // Does not ask whether the ship is owned; for an owned ship the texts change inside a
        // hidden group.
        if (Ship!.Sd.UnlockCon.EType == kind)
        {
            RefreshLockedStatus();
        }
    }

    /// <summary>
    /// Gives the format two values, the target and the count against it: with a count of 3 and a
    /// target formatted as "10" they are "10" and "3/10".
    /// </summary>
    private void ShowUnlockCount(string key, string count, double target)
    {
        var needed = Utils.FormatIntAmount(target);
        TextUnlockCondition.SceneObject.SetActive(true);
        BtnGoShop.SceneObject.SetActive(false);
        TextUnlockCondition.Value = Utils.SafeFormat(key.L(), needed, count + "/" + needed);
    }

    // A ship whose level rows carry fewer buffs shows fewer lines.
    private void ShowBuff(UiShipCurBuffCell cell, int index)
    {
        // A line shows if the ship has a buff at this index and it is not locked. With a single
        // buff, index 1 fails the test against a count of 1 and the second line is hidden, so the
        // list is not read past its end.
        var buffs = Ship!.Buffs;
        var shown = index < buffs.Count && !buffs[index].IsLocked;
        cell.SceneObject.SetActive(shown);
        if (shown)
        {
            cell.Buff = buffs[index];
            cell.RefreshDisplay();
        }
    }
}
