using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Stargate;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Stargate;

/// <summary>
/// The stargate tab, from the planet where the stargate opens: the fuel in store; while no gate runs, the button
/// that opens the choice of a gate; while one runs, its buff, the time left against its whole time on a bar that
/// empties, and the button that shuts it after a question.
/// </summary>
public sealed partial class UiStargatePanelView : UiLockedMainTabPanelView
{
    public const string FuelKey = "fuel_01";
    public const string TemplateConfirmShutdown = "UiConfirmShutdownStargatePopupView";
    private const float RefreshInterval = 0.2f;

    private PollClock _poll = null!;
    private Game? _game;
    private bool _isWorking;
    private long _shownLeft = -1;

    [TemplateRef]
    public UiResAmountView UiOwnedFuel { get; set; } = null!;

    /// <summary>Shown while no gate runs: where the choice of a gate goes.</summary>
    [TemplateRef]
    public SceneObject GoGroupIdle { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupWorking { get; set; } = null!;

    [TemplateRef]
    public Text TextBuffDesc { get; set; } = null!;

    [TemplateRef]
    public Text TextDuration { get; set; } = null!;

    [TemplateRef]
    public Image ImgProgressFill { get; set; } = null!;

    [TemplateRef]
    public Button BtnCloseStargate { get; set; } = null!;

    [TemplateRef]
    public Button BtnOpenStargate { get; set; } = null!;

    /// <summary>Tells how fuel is got.</summary>
    [TemplateRef]
    public Button BtnFuelInfo { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _isWorking = game.IsStargateWorking;
        UiOwnedFuel.SetupView(game.GetOrCreateItem(FuelKey));
        Listen<EventStargateUnlocked>(game, _ => RefreshDisplay());
        Listen<EventStargateOpened>(game, _ => OnWorkingChanged());
        Listen<EventStargateClosed>(game, _ => OnWorkingChanged());
        ListenLanguageChanged();
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_game is null)
        {
            return;
        }

        ShowLocked(!_game.IsStargateUnlocked, Global.STARGATE_UNLOCK_LV);
        GoGroupIdle.SetActive(!_isWorking);
        GoGroupWorking.SetActive(_isWorking);
        _shownLeft = -1;
        RefreshWorkingDisplay();
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnCloseStargate.OnClick.AddListener(AskToShutDown);
        BtnOpenStargate.OnClick.AddListener(OpenSelectPopView);
        BtnFuelInfo.OnClick.AddListener(() =>
        {
            if (_game is not null)
            {
                UiHowGetResPopView.Popup(_game.GetOrCreateItem(FuelKey));
            }
        });
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshWorkingDisplay();
        }
    }

    protected override void OnLanguageChanged() => RefreshDisplay();

    private void OnWorkingChanged()
    {
        _isWorking = _game!.IsStargateWorking;
        RefreshDisplay();
    }

    private void RefreshWorkingDisplay()
    {
        if (_game is null || !_isWorking || _game.CurActiveStargate is not { } gate)
        {
            return;
        }

        var progress = _game.StargateProgress;
        ProgressBar.SetFill(ImgProgressFill, 1f - progress.Percentage);
        // The line changes once a second; rewriting it only then keeps the frames free of garbage.
        var left = (long)(progress.TotalValue - progress.Value);
        if (left == _shownLeft)
        {
            return;
        }

        _shownLeft = left;
        TextBuffDesc.Value = gate.BuffDesc;
        TextDuration.Value = Utils.FormatCd(progress.TotalValue - progress.Value) + "/" + Utils.FormatCd(progress.TotalValue);
    }

    private void OpenSelectPopView()
    {
        if (_game is null)
        {
            return;
        }

        var popup = CreateInstance<UiStargateSelectPopView>();
        popup.SetupView(_game);
        ZanScene.CurrentScene?.PopOutView(popup);
    }

    private void AskToShutDown() =>
        UiConfirmPopupView.Popup(SDText.POP_TITLE_CONFIRM_CLOSE_STARGATE.L(), SDText.POP_DESC_CONFIRM_CLOSE_STARGATE.L(), static _ => { },
            _ => _game?.PostCommand(new CommandCloseCurStargate()), TemplateConfirmShutdown);
}
