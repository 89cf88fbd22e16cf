using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Feature.Ui;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Offline;

/// <summary>
/// What the buildings made while the game was away, already in the stock: the player collects it, or watches a
/// video to be paid it a second time. One shows at a time, and after one closes none is offered for a while.
/// </summary>
public sealed partial class UiOfflinePopupView : UiBasePopView
{
    private const float Interval = 1f;
    private const string KeyDesc = "FORMAT_OFFLINE_DESC";
    private const string KeyDoubleTitle = "POP_TITLE_OFFLINE_DOUBLE";

    private readonly RewardedAdOffer _ad = new(GameStat.EAdPlacement.Offline);
    private readonly List<UiResAmountView> _cells = [];

    // A copy of the offer: collecting clears the model's record, while the flights and the extra reward still read it.
    private readonly List<SNU> _offer = [];
    private PollClock _poll = null!;
    private Game? _game;

    [TemplateRef]
    public Text TextDesc { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView LvRewards { get; set; } = null!;

    [TemplateRef]
    public Button BtnCollect { get; set; } = null!;

    [TemplateRef]
    public Button BtnWatchAd { get; set; } = null!;

    /// <summary>What the pop-up offers, one unit per resource, in the order the model listed them.</summary>
    public IReadOnlyList<SNU> Offer => _offer;

    public IReadOnlyList<UiResAmountView> Cells => _cells;

    /// <summary>
    /// Whether an offline pop-up may open now: none is showing, and the last one closed more than
    /// <see cref="Global.OFFLINE_MIN_TIME"/> seconds ago on the game's clock (none yet in this run counts as long ago).
    /// </summary>
    public static bool CouldShow(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var state = ZanRun.Get<ShowState>();
        return !state.Showing && Global.OFFLINE_MIN_TIME * 1000 < game.Clock.UtcNow.GetTimestamp() - state.LastShow;
    }

    /// <summary>The pop-up of the game's offline earnings, set up; none when it may not show or nothing is left to collect.</summary>
    public static UiOfflinePopupView? Create(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.OfflineResources.Count == 0 || !CouldShow(game))
        {
            return null;
        }

        var view = CreateInstance<UiOfflinePopupView>();
        view.SetupView(game);
        return view;
    }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _offer.Clear();
        foreach (var unit in game.OfflineResources.Values)
        {
            _offer.Add(new SNU(unit.K, unit.V));
        }

        RefreshDesc();
        _cells.Clear();
        LvRewards.DelegateGetCell = GetCell;
        LvRewards.LoadData(_offer);
        _ad.RefreshButton(BtnWatchAd, game);
        Listen<EventExtraOfflineRewardClaimed>(game, HandleExtraRewardClaimed);
        ListenLanguageChanged();
    }

    /// <summary>The stock already holds the earnings: collecting only reports them, clears the record and flies them from the list.</summary>
    public void OnBtnCollect()
    {
        if (_game is not { } game)
        {
            return;
        }

        foreach (var unit in _offer)
        {
            GameStat.GetResFromOffline(unit.K, unit.V, game.GetOrCreateItem(unit.K).V, false);
        }

        game.PostCommand(new CommandOfflineIncomeClaimed());
        foreach (var cell in _cells)
        {
            game.EmitEvent(new EventUiShowFlyResAni(cell.Unit!, cell.ImgIcon.Transform.Position));
        }

        DestroyView();
    }

    /// <summary>A video pays the earnings once more; the model refuses when the offer was collected meanwhile.</summary>
    public void OnBtnWatchAd()
    {
        if (_game is not { } game)
        {
            return;
        }

        List<SNU> extra = [.. _offer];
        _ad.Watch(game, new RewardedAdSteps
        {
            Grant = () => game.PostCommand(new CommandClaimExtraOfflineReward(extra)),
            AskTrackingConsent = false,
        });
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        ZanRun.Get<ShowState>().Showing = true;
        BtnCollect.OnClick.AddListener(OnBtnCollect);
        BtnWatchAd.OnClick.AddListener(OnBtnWatchAd);
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            _ad.RefreshButton(BtnWatchAd, _game);
        }
    }

    protected override void OnLanguageChanged() => RefreshDesc();

    // However it closes, with or without collecting: an offer left standing waits for a later one.
    protected override void OnDestroy()
    {
        var state = ZanRun.Get<ShowState>();
        state.Showing = false;
        state.LastShow = (_game?.Clock ?? SystemClock.Instance).UtcNow.GetTimestamp();
        base.OnDestroy();
    }

    private void HandleExtraRewardClaimed(EventExtraOfflineRewardClaimed e)
    {
        UiIndicator.Hide();
        var game = _game!;
        game.EmitEvent(new EventPopupRewardAmountView(KeyDoubleTitle.L(), e.Param));
        foreach (var unit in e.Param)
        {
            GameStat.GetResFromOffline(unit.K, unit.V, game.GetOrCreateItem(unit.K).V, true);
        }

        Invoke(DestroyView, 0f);
    }

    private void RefreshDesc()
    {
        if (_game is not null)
        {
            TextDesc.Value = Utils.SafeFormat(KeyDesc.L(), Utils.FormatCd(_game.OfflineTime));
        }
    }

    private SceneObject GetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var amount = cell.GetComponent<UiResAmountView>()
            ?? throw new InvalidOperationException($"The reward cell of {nameof(UiOfflinePopupView)} has no {nameof(UiResAmountView)}");
        amount.SetupView((SNU)item!);
        _cells.Add(amount);
        return cell;
    }

    // For the run: whether one is open, and when the last one closed (milliseconds since 1970; -1 before the first).
    private sealed class ShowState
    {
        public bool Showing { get; set; }

        public long LastShow { get; set; } = -1;
    }
}
