/*
 * Shows a single quest in a pop-up and lets the player claim it or go to what it is about. After
 * creation SetupView must be called; it stores the game and quest, draws the fixed parts once and
 * starts a repeated RefreshProgress for the changing ones. A claim is a round trip: the button
 * emits a command, and the pop-up reveals the rewards and closes when EventQuestRewardsClaimed
 * comes back. The go button emits a navigation event if it finds a target, and closes at once.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Feature.Context;
using VS2.Feature.Quest;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

/// <summary>
/// A quest in full: what it asks and how far it is, what it pays, and either the claim once it is done or a way
/// to the building or region it is about.
/// </summary>
public sealed partial class UiQuestDetailPopView : UiBasePopView
{
    /// <summary>
    /// Progress and status are polled, so the pop-up may lag behind the quest by about this long.
    /// </summary>
    private const float RedrawSeconds = 0.5f;

    /// <summary>
    /// Both fields are null until SetupView has run, which is why the refresh and the button
    /// handlers check them first.
    /// </summary>
    private Game? _game;
    private QuestEntity? _quest;

    [TemplateRef] public Image ImgIconRes { get; set; } = null!;

    [TemplateRef] public Image ImgIconCard { get; set; } = null!;

    [TemplateRef] public Image ImgIconBuilding { get; set; } = null!;

    [TemplateRef] public UiGlowProgressBar QuestProgress { get; set; } = null!;

    [TemplateRef] public Text TextProgress { get; set; } = null!;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public SceneObject GoProgressFull { get; set; } = null!;

    [TemplateRef] public UiLootBoxInfo BoxInfo { get; set; } = null!;

    [TemplateRef] public Button BtnGoDo { get; set; } = null!;

    [TemplateRef] public Button BtnClaim { get; set; } = null!;

    public QuestEntity? Quest => _quest;

    public void SetupView(Game game, QuestEntity quest)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(quest);
        _game = game;
        _quest = quest;
        QuestIcons.Show(quest, ImgIconRes, ImgIconCard, ImgIconBuilding);
        TextDesc.Value = quest.Desc;
        var sd = quest.Sd;
        BoxInfo.SetupView(sd.RewardIsBox, sd.BoxInfo, sd.RewardList, sd.CountSci, sd.CountCards, 0, 0);
        // Draws the first state at once; the repeat below only fires after its first half second.
        RefreshProgress();
        Listen<EventQuestRewardsClaimed>(game, HandleRewardsClaimed);
        InvokeRepeating(RefreshProgress, RedrawSeconds, RedrawSeconds);
    }

    protected override void Awake()
    {
        base.Awake();
        BtnGoDo.OnClick.AddListener(HandleBtnGoDo);
        BtnClaim.OnClick.AddListener(HandleBtnClaim);
    }

    /// <summary>
    /// Only ToBeClaimed brings up the claim button and the full bar; any other status, a claimed
    /// quest included, gives the go button and the partial fill. A quest at 30 of 40 sets the bar
    /// to 0.75.
    /// </summary>
    private void RefreshProgress()
    {
        if (_quest is not { } quest)
        {
            return;
        }

        QuestProgress.Progress = QuestIcons.Share(quest);
        TextProgress.Value = QuestIcons.ProgressText(quest);
        var claimable = quest.Status == EQuestStatus.ToBeClaimed;
        BtnClaim.SceneObject.SetActive(claimable);
        BtnGoDo.SceneObject.SetActive(!claimable);
        GoProgressFull.SetActive(claimable);
        QuestProgress.SceneObject.SetActive(!claimable);
    }

    // The pop-up waits for the claim to be reported; a second tap before it finds the quest claimed and asks nothing.
    private void HandleBtnClaim()
    {
        if (_game is not null && _quest is { Status: EQuestStatus.ToBeClaimed })
        {
            _game.EmitEvent(new CommandQuestClaimRewards(_quest.Id));
        }
    }

    /// <summary>
    /// Runs when the claim is reported, not when the button is tapped. The reward pop-up is filled
    /// from the quest carried by the event and put on the scene before this view goes.
    /// </summary>
    private void HandleRewardsClaimed(EventQuestRewardsClaimed e)
    {
        if (_game is not null)
        {
            var sd = e.Param.Sd;
            var reveal = CreateInstance<UiClaimRewardPopView>();
            reveal.SetupView(_game, e.Param.Rewards, sd.RewardIsBox, sd.BoxInfo?.BoxSprite);
            ZanScene.CurrentScene?.PopOutView(reveal);
        }

        // Has to come before the view is destroyed: it silences the closing sound, so that it does
        // not play over the claim sound on the next line.
        SetOpenCloseSfxEnable(open: true, close: false);
        AudioManager.PlaySfxClaimQuestRewards();
        // The zero delay puts the closing off until after this handler has returned, rather than
        // destroying the view in the middle of its own event.
        Invoke(DestroyView, 0f);
    }

    private void HandleBtnGoDo()
    {
        if (_game is not null && _quest is { } quest)
        {
            var sd = quest.Sd;
            // A case matches only if its target is found. A card quest, a building the game does
            // not return or a resource without a factory falls through without an event, and the
            // pop-up just closes.
            switch (sd.QuestType?.Id)
            {
                case SDQuestType.BuildingLevel when _game.GetBuilding(sd.Target) is { } building:
                    _game.EmitEvent(new EventUiGoBuildingListCell(building));
                    break;
                case SDQuestType.CollectRes or SDQuestType.SpendRes when FactoryMaking(sd.Target) is { } factory:
                    _game.EmitEvent(new EventUiGoFactoryListView(factory));
                    break;
            }
        }

        DestroyView();
    }

    /// <summary>
    /// Returns the first factory in table order whose product is the given id, or null, which makes
    /// the case in HandleBtnGoDo fail.
    /// </summary>
    private static SDFactory? FactoryMaking(string product)
    {
        foreach (var factory in SDFactory.All())
        {
            if (factory.Product == product)
            {
                return factory;
            }
        }

        return null;
    }
}
