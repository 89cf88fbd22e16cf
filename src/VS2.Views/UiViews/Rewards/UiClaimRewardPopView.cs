using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Utils;
using ZanKit.Views;

namespace VS2.Views.UiViews.Rewards;

/// <summary>
/// Reveals rewards already granted: with a box, the box drops in and opens on a tap; then the rewards lie face down,
/// three to a row (resources before cards, each kind in a new random order), and each tap turns the next one over
/// with a flip sound by its rarity, a New badge on a card met for the first time and its amount counted up. Once the
/// last amount shows, the claim button closes it. Every caller creates it, sets it up and pops it out:
/// <code>
/// var reveal = ZanView.CreateInstance&lt;UiClaimRewardPopView&gt;();
/// reveal.SetupView(game, rewards, isBox, boxSpr);
/// reveal.ActionRewardClaimed = ...;   // optional: runs once as it closes, however it closes
/// ZanScene.CurrentScene.PopOutView(reveal);
/// </code>
/// </summary>
public sealed partial class UiClaimRewardPopView : UiBasePopView
{
    /// <summary>How much a tap speeds up the box while it drops in or opens.</summary>
    public const float AniSpeedMultiplier = 3f;

    /// <summary>Seconds between turning a card and its flip sound.</summary>
    public const float FlipSoundDelay = 0.333f;

    private const string KeyTitle = "POP_TITLE_CLAIM_REWARD";

    // The grid's rows are laid out for a screen this many units tall at width 1080; a shorter one scales them down.
    private const int GridDesignHeight = 1080 * 1080 / 750;

    private readonly List<SNU> _rewards = [];
    private readonly List<UiClaimRewardSummaryCell> _summaryCells = [];
    private Game? _game;
    private int _nextIndex;
    private bool _titleIsSummary = true;
    private bool _claimed;
    private float _fittedHeight;
    private Canvas? _canvas;

    [TemplateRef]
    public SceneObject GoGroupBox { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoSummary { get; set; } = null!;

    /// <summary>The whole screen takes the taps that open the box and turn the cards.</summary>
    [TemplateRef]
    public Button BtnTap2Continue { get; set; } = null!;

    [TemplateRef]
    public UiClaimRewardBox UiBox { get; set; } = null!;

    /// <summary>The row containers of the grid, top down.</summary>
    [TemplateRef]
    public List<SceneObject> ListSummaryCellParent { get; set; } = [];

    public int SummaryCellColumn { get; set; } = 3;

    /// <summary>The hidden cell each reward's cell is copied from.</summary>
    [TemplateRef]
    public SceneObject CellTemplate { get; set; } = null!;

    [TemplateRef]
    public Button BtnClaimReward { get; set; } = null!;

    [TemplateRef]
    public UiAnimator AniBtnTap2Continue { get; set; } = null!;

    [TemplateRef]
    public UiAnimator AniBtnClaimReward { get; set; } = null!;

    /// <summary>The grid, scaled to fit a short screen.</summary>
    [TemplateRef]
    public RectTransform RectTransSummaryList { get; set; } = null!;

    /// <summary>Runs once when the reveal closes, whichever way it closes.</summary>
    public Action? ActionRewardClaimed { get; set; }

    /// <summary>The rewards in the order they are laid out.</summary>
    public IReadOnlyList<SNU> Rewards => _rewards;

    public IReadOnlyList<UiClaimRewardSummaryCell> SummaryCells => _summaryCells;

    /// <summary>The index of the next cell a tap turns over.</summary>
    public int NextIndex => _nextIndex;

    /// <summary>
    /// Reveals <paramref name="rewards"/>, already granted; with <paramref name="isBox"/> the box dressed in the box
    /// sprite at <paramref name="boxSpr"/> opens first. A reward whose key no table knows is left out, as an error.
    /// </summary>
    public void SetupView(Game game, IEnumerable<SNU> rewards, bool isBox, string? boxSpr)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(rewards);
        _game = game;
        _rewards.Clear();
        foreach (var reward in rewards)
        {
            if (IsKnown(reward))
            {
                _rewards.Add(reward);
            }
        }

        _rewards.Shuffle();
        _rewards.Sort(ByResType);
        _nextIndex = 0;
        if (isBox)
        {
            UiBox.SetupView(boxSpr ?? "");
        }

        GoGroupBox.SetActive(isBox);
        GoSummary.SetActive(false);
        Listen<UiClaimRewardBox.EventBoxOpened>(UiBox, HandleEventBoxOpened);
        Listen<UiClaimRewardBox.EventBoxShown>(UiBox, HandleEventBoxShown);
        if (isBox)
        {
            UiBox.PlayAni(Infos.EAniName.AniIn);
            RefreshTitle(false);
        }
        else
        {
            SetupRewardCell();
        }
    }

    /// <summary>Runs <see cref="ActionRewardClaimed"/>, once, then closes as any pop-up does.</summary>
    public override void DestroyView()
    {
        if (IsDestroyed)
        {
            return;
        }

        var claimed = ActionRewardClaimed;
        ActionRewardClaimed = null;
        try
        {
            claimed?.Invoke();
        }
        finally
        {
            base.DestroyView();
        }
    }

    /// <summary>The title: the reveal's name, and while cards are turned which one of how many.</summary>
    public void RefreshTitle(bool isSummary)
    {
        _titleIsSummary = isSummary;
        if (TextTitle is null)
        {
            return;
        }

        TextTitle.Enabled = !GoGroupBox.ActiveSelf || UiBox.IsOpened;
        var title = KeyTitle.L();
        TextTitle.Value = isSummary
            ? title
            : string.Format(CultureInfo.InvariantCulture, "{0}({1}/{2})", title, _nextIndex + 1, _rewards.Count);
    }

    protected override void Awake()
    {
        SetOpenCloseSfxEnable(false, false);
        base.Awake();
        CloseWhenTapOutside = false;
        BtnTap2Continue.OnClick.AddListener(OnBtnTap2Continue);
        BtnClaimReward.OnClick.AddListener(OnBtnClaimReward);
        CellTemplate.SetActive(false);
        // The developers' skip: the close button shows from the start.
        ButtonClose?.SceneObject.SetActive(DebugPanel.ShowSkipBoxAniButton);
        ListenLanguageChanged();
    }

    protected override void Start()
    {
        base.Start();
        _canvas = GetComponentInParent<Canvas>();
        FitSummaryList();
    }

    protected override void Update()
    {
        base.Update();
        FitSummaryList();
    }

    protected override void OnLanguageChanged() => RefreshTitle(_titleIsSummary);

    /// <summary>The scale of a grid on a screen <paramref name="height"/> units tall (width 1080): below 1 when its rows would not fit.</summary>
    public static float GridScaleFor(float height)
    {
        var available = height * 0.7f - 100f;
        return available < GridDesignHeight ? available / GridDesignHeight : 1f;
    }

    private static bool IsKnown(SNU reward)
    {
        var known = SDR.GetResType(reward.K) switch
        {
            EResType.Card => SDCard.Get(reward.K) is not null,
            EResType.Res => SDR.Get(reward.K) is not null,
            _ => false,
        };
        if (!known)
        {
            Log.Error($"The reward '{reward.K}' is in no resource or card table; the reveal leaves it out");
        }

        return known;
    }

    // Resources first, then cards; the sort keeps no order within a kind, which the shuffle made random anyway.
    private static int ByResType(SNU a, SNU b) => SDR.GetResType(a.K).CompareTo(SDR.GetResType(b.K));

    private void FitSummaryList()
    {
        if (_canvas is null)
        {
            return;
        }

        // The window can change its height while the reveal is open.
        var height = _canvas.RectTransform.SizeDelta.Y;
        if (height == _fittedHeight)
        {
            return;
        }

        _fittedHeight = height;
        var scale = GridScaleFor(height);
        RectTransSummaryList.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void HandleEventBoxShown(UiClaimRewardBox.EventBoxShown e) => ShowTap2Continue();

    private void HandleEventBoxOpened(UiClaimRewardBox.EventBoxOpened e) => SetupRewardCell();

    private void OnBtnTap2Continue()
    {
        if (GoGroupBox.ActiveSelf && !UiBox.IsOpened)
        {
            if (!UiBox.CouldOpen)
            {
                UiBox.SetAniSpeed(AniSpeedMultiplier);
                return;
            }

            AudioManager.PlaySfxOpenBox();
            UiBox.PlayAni(Infos.EAniName.AniOut);
            return;
        }

        TryShowNext();
    }

    private void SetupRewardCell()
    {
        RefreshTitle(true);
        GoSummary.SetActive(true);
        ShowTap2Continue();
        EnsureRows((_rewards.Count + SummaryCellColumn - 1) / SummaryCellColumn);
        for (var i = 0; i < _rewards.Count; i++)
        {
            var row = ListSummaryCellParent[i / SummaryCellColumn];
            row.SetActive(true);
            var cell = CreateInstance<UiClaimRewardSummaryCell>(CellTemplate, row)
                ?? throw new InvalidOperationException($"The cell template of {nameof(UiClaimRewardPopView)} has no {nameof(UiClaimRewardSummaryCell)}");
            cell.SetupView(_game!, _rewards[i]);
            _summaryCells.Add(cell);
            cell.PlayAni(UiClaimRewardSummaryCell.EAniName.AniShowBg);
        }

        // Nothing to turn over: the reveal must not hold its caller, so it can be closed at once.
        if (_summaryCells.Count == 0)
        {
            ShowClaimButton();
        }
    }

    // More rewards than the template has rows for get rows of their own, copied from an empty one.
    private void EnsureRows(int rows)
    {
        while (ListSummaryCellParent.Count < rows)
        {
            var model = ListSummaryCellParent[0];
            var copy = ObjectCloner.Clone(model, model.Parent);
            ClearChildren(copy);
            ListSummaryCellParent.Add(copy);
        }
    }

    private static void ClearChildren(SceneObject row)
    {
        for (var i = row.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(row.GetChild(i));
        }
    }

    private void TryShowNext()
    {
        if (_nextIndex >= _summaryCells.Count)
        {
            return;
        }

        RefreshTitle(false);
        var cell = _summaryCells[_nextIndex];
        cell.PlayAni(UiClaimRewardSummaryCell.EAniName.AniShowFg);
        var star = cell.IsCard && SDCard.Get(cell.Reward.K) is { } card ? card.Star : 1;
        StartRoutine(PlayFlipSound(star));
        if (_nextIndex == _summaryCells.Count - 1)
        {
            StartRoutine(ShowClaimOnceShown(cell));
        }

        _nextIndex++;
        if (Log.IsEnabled(Level.Info))
        {
            Log.Info("----------  TryShowNext:" + _nextIndex.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static IEnumerator PlayFlipSound(int star)
    {
        yield return Wait.Seconds(FlipSoundDelay);
        AudioManager.PlaySfxRewardFlipCard(star);
    }

    private IEnumerator ShowClaimOnceShown(UiClaimRewardSummaryCell last)
    {
        yield return Wait.Until(() => last.TextAmount.IsActiveAndEnabled);
        ShowClaimButton();
    }

    private void ShowTap2Continue()
    {
        if (BtnClaimReward.SceneObject.ActiveSelf)
        {
            return;
        }

        BtnTap2Continue.SceneObject.SetActive(true);
        AniBtnTap2Continue.PlayAni(Infos.EAniName.FadeIn);
    }

    private void ShowClaimButton()
    {
        if (BtnClaimReward.SceneObject.ActiveSelf)
        {
            return;
        }

        BtnTap2Continue.SceneObject.SetActive(false);
        BtnClaimReward.SceneObject.SetActive(true);
        AniBtnClaimReward.PlayAni(Infos.EAniName.FadeIn);
    }

    private void OnBtnClaimReward()
    {
        // A second tap while the closing clip plays would start it over: one claim, one close.
        if (_claimed)
        {
            return;
        }

        _claimed = true;
        AudioManager.PlaySfxButtonClick();
        PlayAni(Infos.EAniName.AniHide);
    }
}
