/*
 * Shows one expedition and follows it through its states. SetupView stores the game and the
 * expedition, RefreshExploreStatus derives IsExploring and CanClaim from them, and
 * RefreshUiDisplay uses these two flags to choose the visible groups and fill the lists.
 * RefreshUiProgressStatus handles what changes with time, and is the part that Update repeats. The
 * go and claim buttons just post commands; the view reacts when the game's events come back, so
 * its state follows the game and not the tap.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

/// <summary>
/// One expedition in one of its three states: planned (what the planet yields, the ship's expedition buffs, the
/// trip's length and the go), under way (time left, the speed-up by a video and the finish for gems) and back (what
/// it brought, the ship's extra share apart, and the claim, which shows the rewards and closes).
/// </summary>
public sealed partial class UiExpDetailPopView : UiBasePopView
{
    /// <summary>
    /// Half a second, so the countdown, which is shown in whole seconds, doesn't skip one between
    /// two polls.
    /// </summary>
    private const float RefreshInterval = 0.5f;
    /// <summary>
    /// Marks the ship buffs that matter to expeditions; the comparison is ordinal and
    /// case-sensitive.
    /// </summary>
    private const string ExpeditionBuffPrefix = "explore_";

    /// <summary>
    /// Reused for each refresh: cleared, filled with the matching buffs and handed to the preview
    /// list.
    /// </summary>
    private readonly List<SDShipLevel.ShipBuff> _shipBuffs = [];
    private PollClock _poll = null!;
    private Game? _game;
    // What the status line and the gem price last showed: they change once a second and once a minute.
    private int _shownSecondsLeft = -1;
    /// <summary>
    /// -1 stands for nothing shown yet, so the first comparison with a real price writes the text.
    /// </summary>
    private double _shownCost = -1;

    [TemplateRef]
    public Image ImgShipIcon { get; set; } = null!;

    [TemplateRef]
    public Image ImgPlanetIcon { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView PreviewRewardsList { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView RewardsList { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView PreviewShipBuffList { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView ExtraRewardsList { get; set; } = null!;

    [TemplateRef]
    public Text TextExtraRewardTitle { get; set; } = null!;

    [TemplateRef]
    public Text TextExpStatus { get; set; } = null!;

    [TemplateRef]
    public UiGlowProgressBar UiExpProgressBar { get; set; } = null!;

    /// <summary>
    /// The full bar of a finished trip, shown in place of the running one.
    /// </summary>
    [TemplateRef]
    public SceneObject GoCompleteProgressBar { get; set; } = null!;

    /// <summary>The bar's track, shown while the ship is away or back.</summary>
    [TemplateRef]
    public SceneObject GoProgress { get; set; } = null!;

    [TemplateRef]
    public Button BtnGoExp { get; set; } = null!;

    [TemplateRef]
    public Text TextRealDuration { get; set; } = null!;

    [TemplateRef]
    public Button BtnClaim { get; set; } = null!;

    [TemplateRef]
    public Button BtnAcc { get; set; } = null!;

    [TemplateRef]
    public Button BtnCompleteNow { get; set; } = null!;

    [TemplateRef]
    public Text TextCompleteCost { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupExtraRewards { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupExtraBottomEmpty { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupExploring { get; set; } = null!;

    /// <summary>The expedition shown, started or only planned.</summary>
    public ExpeditionInfo? ExpInfo { get; private set; }

    /// <summary>The game holds an expedition of the ship.</summary>
    public bool IsExploring { get; private set; }

    /// <summary>
    /// Taken over from the expedition by RefreshExploreStatus and held until the next call, so all
    /// groups of one refresh agree on the state.
    /// </summary>
    public bool CanClaim { get; private set; }

    /// <summary>
    /// Expects a fresh view, since it subscribes to the game's events each time it is called. A
    /// null game or expedition throws before anything is stored.
    /// </summary>
    public void SetupView(Game game, ExpeditionInfo expInfo)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(expInfo);
        _game = game;
        ExpInfo = expInfo;
        // Must come before RefreshUiDisplay, which reads the flags set here.
        RefreshExploreStatus();
        // The cell delegates are set before the first refresh, because LoadData there needs them
        // to make cells.
        PreviewRewardsList.DelegateGetCell = DelegatePreviewRewardGetCell;
        RewardsList.DelegateGetCell = DelegateRewardGetCell;
        PreviewShipBuffList.DelegateGetCell = DelegatePreviewShipBuffGetCell;
        ExtraRewardsList.DelegateGetCell = DelegateRewardGetCell;
        RefreshUiDisplay();
        // Once the trip has started the planning is over and the pop-up closes, by Invoke with no
        // delay and not directly inside the event handler.
        Listen<EventExpStarted>(game, e =>
        {
            if (IsThis(e.Param))
            {
                Invoke(DestroyView, 0f);
            }
        });
        // A speed-up redraws the time and the price but leaves the flags as they are; they are
        // reread on completion.
        Listen<EventExpSpeedup>(game, e =>
        {
            if (IsThis(e.Param))
            {
                RefreshUiDisplay();
            }
        });
        // Completion changes CanClaim, so the flags are read again before the display is rebuilt
        // from them.
        Listen<EventExpComplete>(game, e =>
        {
            if (IsThis(e.Param))
            {
                RefreshExploreStatus();
                RefreshUiDisplay();
            }
        });
        Listen<EventExpClaimed>(game, HandleExpClaimed);
        ListenLanguageChanged();
    }

    /// <summary>
    /// The look-up goes by ship id, so a planned expedition counts as exploring if its ship already
    /// has one in the game. CanClaim also needs that entry, which keeps the claim hidden for a
    /// plan.
    /// </summary>
    public void RefreshExploreStatus()
    {
        var expedition = ExpInfo!;
        IsExploring = _game!.DictExpeditions.ContainsKey(expedition.Ship.Id);
        CanClaim = IsExploring && expedition.CanClaim;
    }

    public void RefreshUiDisplay()
    {
        var expedition = ExpInfo!;
        TextTitle!.Value = expedition.Ship.Sd.Name + "-" + expedition.Planet.Name;
        ImgShipIcon.Sprite = SpriteHelper.SpriteShipIcon(expedition.Ship.Sd);
        ImgPlanetIcon.Sprite = SpriteHelper.SpritePlanetIcon(expedition.Planet);
        // The lists come in pairs, expected and received, and CanClaim picks the side. The lists
        // of the other side keep their old data while hidden.
        PreviewRewardsList.SceneObject.SetActive(!CanClaim);
        RewardsList.SceneObject.SetActive(CanClaim);
        ExtraRewardsList.SceneObject.SetActive(CanClaim);
        PreviewShipBuffList.SceneObject.SetActive(!CanClaim);
        if (CanClaim)
        {
            ShowExtras(expedition.ShipExtraRewards.Count > 0, "TEXT_EXP_SHIP_EXTRA_REWARDS");
            ExtraRewardsList.LoadData(expedition.ShipExtraRewards);
            RewardsList.LoadData(expedition.PlanetRewards);
        }
        else
        {
            _shipBuffs.Clear();
            // Locked buffs are left out, as are those whose key lacks the expedition prefix. With
            // none left the extras group is hidden.
            foreach (var buff in expedition.Ship.Buffs)
            {
                if (!buff.IsLocked && buff.BuffAttr.Key.StartsWith(ExpeditionBuffPrefix, StringComparison.Ordinal))
                {
                    _shipBuffs.Add(buff);
                }
            }

            ShowExtras(_shipBuffs.Count > 0, "TEXT_EXP_SHIP_EXTRA_BUFF");
            PreviewShipBuffList.LoadData(_shipBuffs);
            PreviewRewardsList.LoadData(expedition.Planet.AryLootRes);
        }

        BtnGoExp.SceneObject.SetActive(!IsExploring);
        if (!IsExploring)
        {
            // The go button shows the expedition's RealDuration, while the status line shows the
            // planet's own ExpeditionDuration.
            TextRealDuration.Value = Utils.FormatCd(expedition.RealDuration);
        }

        BtnClaim.SceneObject.SetActive(CanClaim);
        GoGroupExploring.SetActive(IsExploring && !CanClaim);
        // Forgets what was last shown so that the texts are written again. Without this a language
        // change within the same second would leave the status in the old language.
        _shownSecondsLeft = -1;
        _shownCost = -1;
        RefreshUiProgressStatus();
    }

    /// <summary>The status line and the bar, and the gem price while the ship is away.</summary>
    public void RefreshUiProgressStatus()
    {
        var expedition = ExpInfo!;
        var progress = expedition.ExpProgress;
        if (!IsExploring)
        {
            TextExpStatus.Value = "TEXT_EXP_NOT_STSART".L() + " " + Utils.FormatCd(expedition.Planet.ExpeditionDuration);
        }
        else if (CanClaim)
        {
            TextExpStatus.Value = "TEXT_EXPEDITION_FINISHED".L();
        }
        else
        {
            // Rounded up for the comparison: 59.8 and 59.3 both count as 60, so the second poll
            // leaves the text alone.
            var seconds = (int)Math.Ceiling(progress.LeftValue);
            if (seconds != _shownSecondsLeft)
            {
                _shownSecondsLeft = seconds;
                TextExpStatus.Value = "TEXT_IN_EXPEDITION".L() + " " + Utils.FormatCd(progress.LeftValue);
            }
        }

        GoProgress.SetActive(IsExploring);
        GoCompleteProgressBar.SetActive(CanClaim);
        // The running bar is hidden for a plan and for a finished trip, so its progress is set
        // just while the ship is away.
        var running = IsExploring && !CanClaim;
        UiExpProgressBar.SceneObject.SetActive(running);
        if (running)
        {
            UiExpProgressBar.Progress = progress.Percentage;
        }

        // Relies on RefreshUiDisplay having switched the group already; a hidden price is not
        // computed into text.
        if (GoGroupExploring.ActiveSelf && expedition.Cost4FinishNow != _shownCost)
        {
            _shownCost = expedition.Cost4FinishNow;
            TextCompleteCost.Value = Utils.FormatIntAmount(_shownCost);
        }
    }

    /// <summary>
    /// Posts the start and leaves the view open; EventExpStarted closes it.
    /// </summary>
    public void HandleBtnGoExp() => _game!.PostCommand(new CommandExpStart(ExpInfo!));

    /// <summary>
    /// The rewards pop-up and the closing wait for EventExpClaimed.
    /// </summary>
    public void HandleBtnClaim() => _game!.PostCommand(new CommandExpClaim(ExpInfo!));

    /// <summary>
    /// Opens the video offer over this view, which stays open and redraws on EventExpSpeedup.
    /// </summary>
    public void HandleBtnAcc()
    {
        var speedUp = CreateInstance<UiExpWatchAdPopView>();
        speedUp.SetupView(_game!, ExpInfo!);
        ZanScene.CurrentScene?.PopOutView(speedUp);
    }

    /// <summary>
    /// The gem check and the command belong to the confirm pop-up; this view learns of the result
    /// through the events.
    /// </summary>
    public void HandleBtnCompleteNow()
    {
        var confirm = CreateInstance<UiExpCompleteNowConfirmPopView>();
        confirm.SetupView(_game!, ExpInfo!);
        ZanScene.CurrentScene?.PopOutView(confirm);
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnGoExp.OnClick.AddListener(HandleBtnGoExp);
        BtnClaim.OnClick.AddListener(HandleBtnClaim);
        BtnAcc.OnClick.AddListener(HandleBtnAcc);
        BtnCompleteNow.OnClick.AddListener(HandleBtnCompleteNow);
    }

    /// <summary>
    /// Before SetupView there is no expedition to read, and the null check also keeps the poll
    /// clock from ticking until then.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (ExpInfo is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshUiProgressStatus();
        }
    }

    /// <summary>
    /// Names, titles and status are all localized, so the whole display is rebuilt.
    /// </summary>
    protected override void OnLanguageChanged() => RefreshUiDisplay();

    /// <summary>
    /// Compares by StatId, so another object for the same expedition also matches.
    /// </summary>
    private bool IsThis(ExpeditionInfo expedition) => expedition.StatId == ExpInfo!.StatId;

    // Any claim: only one expedition's detail is open at a time.
    private void HandleExpClaimed(EventExpClaimed e)
    {
        // Shows TotalRewards, not one of the two shares that the lists display apart.
        UiRewardsAmountPopupView.Popup(_game!, "TEXT_EXP_REWARDS".L(), e.Param.TotalRewards);
        Invoke(DestroyView, 0f);
    }

    /// <summary>
    /// Switches the dividing line and the extras group together. The title key differs between
    /// buffs and received rewards, and the title is left alone while hidden.
    /// </summary>
    private void ShowExtras(bool shown, string titleKey)
    {
        GoGroupExtraRewards.SetActive(shown);
        GoGroupExtraBottomEmpty.SetActive(shown);
        if (shown)
        {
            TextExtraRewardTitle.Value = titleKey.L();
        }
    }

    private static SceneObject DelegatePreviewRewardGetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        cell.GetComponent<UiPlanetLootResListCellView>()!.SetupView((SDPlanet.LootRes)item!);
        return cell;
    }

    /// <summary>
    /// Serves both the planet's rewards and the ship's extra share, since both lists hold SNU
    /// items; another item type would fail at the cast.
    /// </summary>
    private static SceneObject DelegateRewardGetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        cell.GetComponent<UiResAmountView>()!.SetupView((SNU)item!);
        return cell;
    }

    private static SceneObject DelegatePreviewShipBuffGetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        cell.GetComponent<UiShipCurBuffCell>()!.SetupView((SDShipLevel.ShipBuff)item!);
        return cell;
    }
}
