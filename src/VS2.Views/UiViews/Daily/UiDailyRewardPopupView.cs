using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Daily;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.UiViews.Daily;

/// <summary>
/// The daily reward calendar: every day of the daily table with what it gives, the days taken and the next one
/// lit, the big days 7 and 14 in cells of their own that pulse while their reward waits. The claim button takes the
/// next reward once its wait is over; until then it counts down, and a tap outside closes the calendar.
/// </summary>
public sealed partial class UiDailyRewardPopupView : UiBasePopView
{
    public const int BigDayOfWeek = 7;
    public const int BigDayOfTwoWeeks = 14;

    private const float Interval = 0.5f;

    private readonly List<UiDailyRewardCell> _cells = [];
    private PollClock _poll = null!;
    private Game? _game;
    private long _shownCdSeconds = -1;

    [TemplateRef]
    public RectTransform TransCellParent { get; set; } = null!;

    /// <summary>The day cell that is copied for every ordinary day; hidden.</summary>
    [TemplateRef]
    public UiDailyRewardCell CellTemplate { get; set; } = null!;

    [TemplateRef]
    public UiDailyRewardCell CellDay7 { get; set; } = null!;

    [TemplateRef]
    public UiDailyRewardCell CellDay14 { get; set; } = null!;

    [TemplateRef]
    public Animator AnimatorDay7 { get; set; } = null!;

    [TemplateRef]
    public Animator AnimatorDay14 { get; set; } = null!;

    [TemplateRef]
    public Button BtnClaim { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoTextClaim { get; set; } = null!;

    [TemplateRef]
    public Text TextCd { get; set; } = null!;

    [TemplateRef]
    public UiHudOnPopView UiHudOnPopView { get; set; } = null!;

    /// <summary>The ordinary days' cells, in table order.</summary>
    public IReadOnlyList<UiDailyRewardCell> Cells => _cells;

    /// <summary>The calendar, set up, for the pop-up queue.</summary>
    public static UiDailyRewardPopupView Create(Game game)
    {
        var view = CreateInstance<UiDailyRewardPopupView>();
        view.SetupView(game);
        return view;
    }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        UiHudOnPopView.SetupView(game);
        Listen<EventDailyRewardCollected>(game, HandleRewardCollected);
        ListenLanguageChanged();
        _cells.Clear();
        var day7 = false;
        var day14 = false;
        foreach (var row in SDDaily.All())
        {
            switch (row.Day)
            {
                case BigDayOfWeek:
                    CellDay7.SetupView(game, row);
                    day7 = true;
                    break;
                case BigDayOfTwoWeeks:
                    CellDay14.SetupView(game, row);
                    day14 = true;
                    break;
                default:
                    var cell = CreateInstance<UiDailyRewardCell>(CellTemplate.SceneObject, TransCellParent.SceneObject)!;
                    ((RectTransform)cell.Transform).AnchoredPosition = SlotOf(row.Day);
                    cell.SetupView(game, row);
                    _cells.Add(cell);
                    break;
            }
        }

        // A shorter table has no big day to show.
        CellDay7.SceneObject.SetActive(day7);
        CellDay14.SceneObject.SetActive(day14);
        RefreshInfo();
    }

    /// <summary>Redraws every day, the big days' pulse and the claim button.</summary>
    public void RefreshInfo()
    {
        foreach (var cell in _cells)
        {
            cell.RefreshDisplay();
        }

        CellDay7.RefreshDisplay();
        CellDay14.RefreshDisplay();
        PlayBigDay(AnimatorDay7, BigDayOfWeek);
        PlayBigDay(AnimatorDay14, BigDayOfTwoWeeks);
        RefreshCD();
    }

    /// <summary>The claim button while the reward waits to be taken, else the time left; only a waiting calendar closes on a tap outside.</summary>
    public void RefreshCD()
    {
        if (_game?.NextDailyRewardProgress is not { } timer)
        {
            return;
        }

        var claimable = timer.IsFinished;
        BtnClaim.Interactable = claimable;
        GoTextClaim.SetActive(claimable);
        TextCd.SceneObject.SetActive(!claimable);
        CloseWhenTapOutside = !claimable;
        if (!claimable)
        {
            // The text changes once a second at most: written only then.
            var seconds = (long)Math.Ceiling(timer.LeftValue);
            if (seconds != _shownCdSeconds)
            {
                _shownCdSeconds = seconds;
                TextCd.Value = CountdownTexts.Current.Of(seconds);
            }
        }
    }

    public void OnBtnClaim() => _game?.PostCommand(new CommandDailyCollectReward());

    /// <summary>
    /// Where the cell of <paramref name="day"/> sits under the cell parent, from its top left corner: a week is two
    /// rows of four, its big day taking the last two places of the second row.
    /// </summary>
    public static Vector2 SlotOf(int day)
    {
        var index = Math.Max(day - 1, 0);
        var week = index / BigDayOfWeek;
        var place = index % BigDayOfWeek;
        var row = week * 2 + place / Columns;
        var column = place % Columns;
        return new Vector2(column * (CellSide + CellSpacing), -(row * (CellSide + CellSpacing) + week * WeekSpacing));
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        CellTemplate.SceneObject.SetActive(false);
        BtnClaim.OnClick.AddListener(OnBtnClaim);
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshCD();
        }
    }

    protected override void OnLanguageChanged()
    {
        _shownCdSeconds = -1;
        RefreshCD();
    }

    private void PlayBigDay(Animator animator, int day)
    {
        var waiting = _game!.NextDailyReward?.Day == day && _game.NextDailyRewardProgress!.IsFinished;
        var state = (waiting ? EAniName.Loop : EAniName.Normal).ToString();
        if (!animator.IsInState(state))
        {
            animator.Play(state);
        }
    }

    // A box is revealed; a resource flies from the day just taken (the model has moved on to the next day already).
    private void HandleRewardCollected(EventDailyRewardCollected e)
    {
        var game = _game!;
        if (e.Daily.RewardIsLoot)
        {
            var reveal = CreateInstance<UiClaimRewardPopView>();
            reveal.SetupView(game, e.Rewards, true, e.Daily.LootBox?.BoxSprite);
            ZanScene.CurrentScene?.PopOutView(reveal);
        }
        else if (e.Rewards.Count > 0 && SDR.Get(e.Rewards[0].K) is { } row && CellOf(e.Daily.Day) is { } cell)
        {
            game.EmitEvent(new EventUiCollectHudResWithPos(row, cell.ImgIcon.Transform.Position, e.Rewards[0].V));
        }

        RefreshInfo();
    }

    private UiDailyRewardCell? CellOf(int day)
    {
        if (day == BigDayOfWeek)
        {
            return CellDay7;
        }

        if (day == BigDayOfTwoWeeks)
        {
            return CellDay14;
        }

        foreach (var cell in _cells)
        {
            if (cell.Info?.Day == day)
            {
                return cell;
            }
        }

        return null;
    }
}
