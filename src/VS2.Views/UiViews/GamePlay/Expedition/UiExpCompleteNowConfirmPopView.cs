using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

/// <summary>
/// The question whether to bring a ship home at once for gems, with the price of the time left. Short of gems it
/// stays open over the gem offer; while the tutorial leads the player through it, it has no close button.
/// </summary>
public sealed partial class UiExpCompleteNowConfirmPopView : UiBasePopView
{
    private const float RefreshInterval = 1f;
    private const string Gems = "hc";

    // The tutorial's steps that lead through the finish.
    private static readonly int[] TutorialSteps = [38, 39];

    private PollClock _poll = null!;
    private Game? _game;
    private double _shownCost = -1;

    [TemplateRef]
    public Text TextCost { get; set; } = null!;

    [TemplateRef]
    public Button BtnConfirm { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoClose { get; set; } = null!;

    public ExpeditionInfo? ExpInfo { get; private set; }

    public void SetupView(Game game, ExpeditionInfo expInfo)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(expInfo);
        _game = game;
        ExpInfo = expInfo;
        RefreshUiCost();
        GoClose.SetActive(game.CurTutorial is not { } step || Array.IndexOf(TutorialSteps, step.Id) < 0);
    }

    public void RefreshUiCost()
    {
        var cost = ExpInfo!.Cost4FinishNow;
        if (cost != _shownCost)
        {
            _shownCost = cost;
            TextCost.Value = Utils.FormatIntAmount(cost);
        }
    }

    public void HandleBtnConfirm()
    {
        var expedition = ExpInfo!;
        if (!expedition.CanClaim)
        {
            if (!SDShop.JudgeResEnough(_game!, new SNU(Gems, expedition.Cost4FinishNow)))
            {
                return;
            }

            _game!.PostCommand(new CommandExpFinishNow(expedition));
        }

        DestroyView();
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnConfirm.OnClick.AddListener(HandleBtnConfirm);
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshUiCost();
        }
    }
}
