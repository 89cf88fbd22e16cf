/*
 * Draws one quest as a row of the quest list and opens its detail on a tap. The list calls
 * SetupView for each row it fills, which sets the name, icons and reward once. Progress is polled
 * from Update through RefreshProgress, which also swaps the progress group for the claim group
 * when the quest is finished. The row itself never claims; that happens in the detail pop-up.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

/// <summary>A quest in play: what it asks, how far it is, what it pays; once done it asks to be claimed. A tap opens its detail.</summary>
public sealed partial class UiQuestListCellView : ZanView
{
    /// <summary>
    /// In seconds, so the row looks at its quest at most about 20 times a second, whatever the
    /// frame rate.
    /// </summary>
    private const float Interval = 0.05f;

    private PollClock _poll = null!;
    private Game? _game;
    /// <summary>
    /// NaN is unequal to every number, so the first RefreshProgress of an unfinished quest writes
    /// the text even at 0 of 0.
    /// </summary>
    private double _shownValue = double.NaN;
    private double _shownTotal = double.NaN;

    [TemplateRef] public Button Button { get; set; } = null!;

    [TemplateRef] public Text TextName { get; set; } = null!;

    [TemplateRef] public Image ImgIconRes { get; set; } = null!;

    [TemplateRef] public Image ImgIconCard { get; set; } = null!;

    [TemplateRef] public Image ImgIconBuilding { get; set; } = null!;

    [TemplateRef] public UiGlowProgressBar UiProgressBar { get; set; } = null!;

    [TemplateRef] public Text TextProgress { get; set; } = null!;

    [TemplateRef] public SceneObject GoProgressInfo { get; set; } = null!;

    [TemplateRef] public SceneObject GoToBeClaimed { get; set; } = null!;

    [TemplateRef] public SceneObject GoRewardBox { get; set; } = null!;

    [TemplateRef] public Image ImgBoxIcon { get; set; } = null!;

    [TemplateRef] public SceneObject GoRewardRes { get; set; } = null!;

    [TemplateRef] public Image ImgRewardResIcon { get; set; } = null!;

    public QuestEntity? QuestInfo { get; private set; }

    public void SetupView(Game game, QuestEntity quest)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(quest);
        _game = game;
        QuestInfo = quest;
        TextName.Value = quest.BriefDesc;
        // The name is copied into the label as a plain string, so it has to be read again in
        // OnLanguageChanged when the language switches.
        ListenLanguageChanged();
        QuestIcons.Show(quest, ImgIconRes, ImgIconCard, ImgIconBuilding);
        ShowReward(quest.Sd);
        RefreshProgress();
        UiTutorialForQuestListCell.TryAttach(this, game);
    }

    protected override void Awake()
    {
        base.Awake();
        // Update ticks this clock without a null check, so it must be created here, before the
        // first frame, and not in SetupView.
        _poll = PollEvery(Interval);
        Button.OnClick.AddListener(OpenDetail);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshProgress();
        }
    }

    protected override void OnLanguageChanged()
    {
        if (QuestInfo is not null)
        {
            TextName.Value = QuestInfo.BriefDesc;
        }
    }

    /// <summary>
    /// Shows either the box or the resource side. The resource icon is worked out for a box reward
    /// too, but its parent is hidden then.
    /// </summary>
    private void ShowReward(SDQuest sd)
    {
        var box = sd.RewardIsBox ? sd.BoxInfo : null;
        GoRewardBox.SetActive(sd.RewardIsBox);
        GoRewardRes.SetActive(!sd.RewardIsBox);
        if (box is not null)
        {
            ImgBoxIcon.Sprite = SpriteHelper.SpriteBox(box);
        }

        // A reward list may start with a card, which has no resource row: the icon then stays empty.
        SDR? first = null;
        // The loop stops after one entry, since the row has room for a single icon. An empty list
        // leaves first null and the icon disabled.
        foreach (var reward in sd.RewardList)
        {
            first = SDR.Get(reward.K);
            break;
        }

        ImgRewardResIcon.Enabled = first is not null;
        if (first is not null)
        {
            ImgRewardResIcon.Sprite = SpriteHelper.SpriteRIcon4Reward(first);
        }
    }

    /// <summary>
    /// Switches between the two groups that share the lower strip. A finished quest returns early,
    /// because its bar and count are hidden and need no update.
    /// </summary>
    private void RefreshProgress()
    {
        if (QuestInfo is not { } quest)
        {
            return;
        }

        var finished = quest.IsQuestFinished;
        GoProgressInfo.SetActive(!finished);
        GoToBeClaimed.SetActive(finished);
        if (finished)
        {
            return;
        }

        UiProgressBar.Progress = QuestIcons.Share(quest);
        var progress = quest.Progress;
        // The bar is set on every poll, but the string is built only when a number has changed: 30
        // of 40 polled twice writes once, and 31 of 40 writes again. The remembered numbers can
        // outlive a change of quest, because equal numbers give equal text.
        if (progress.Value != _shownValue || progress.TotalValue != _shownTotal)
        {
            _shownValue = progress.Value;
            _shownTotal = progress.TotalValue;
            TextProgress.Value = QuestIcons.ProgressText(quest);
        }
    }

    private void OpenDetail()
    {
        if (_game is null || QuestInfo is null)
        {
            return;
        }

        // The detail is filled before it is shown, so it does not appear with empty texts.
        var detail = CreateInstance<UiQuestDetailPopView>();
        detail.SetupView(_game, QuestInfo);
        ZanScene.CurrentScene?.PopOutView(detail);
    }
}
