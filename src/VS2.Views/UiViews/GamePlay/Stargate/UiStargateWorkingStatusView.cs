/*
 * Shows on a small button whether a gate is running, and sends a tap to the game's bus as an
 * event. Opened and closed events redraw everything through RefreshUiDisplay, which also renews
 * the cached working flag. Between those events a one-second poll moves only the bar, and it does
 * nothing while the flag is off.
 */
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Stargate;
using VS2.Feature.Ui;
using VS2.Views.Kit.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Stargate;

/// <summary>
/// The building panel's stargate button: lit with the running gate's buff and a bar of the time left that empties
/// as it runs, dim with "0" while no gate runs. A tap opens the stargate tab.
/// </summary>
public sealed partial class UiStargateWorkingStatusView : ZanView
{
    private const float RefreshInterval = 1f;
    private const string Idle = "0";

    private PollClock _poll = null!;
    private Game? _game;
    /// <summary>
    /// A copy of the game's state, taken only in RefreshUiDisplay; the poll relies on it.
    /// </summary>
    private bool _isWorking;

    [TemplateRef]
    public Button Button { get; set; } = null!;

    [TemplateRef]
    public Image ImgBg { get; set; } = null!;

    [TemplateRef]
    public Sprite SprWorkingBg { get; set; } = null!;

    [TemplateRef]
    public Sprite SprIdleBg { get; set; } = null!;

    [TemplateRef]
    public Text TextMultiplier { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupProgress { get; set; } = null!;

    [TemplateRef]
    public UiGlowProgressBar UiProgress { get; set; } = null!;

    public bool IsWorking => _isWorking;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        // Drawn once at setup, since a gate may already be running and its opened event would not
        // come again.
        RefreshUiDisplay();
        Listen<EventStargateOpened>(game, _ => RefreshUiDisplay());
        Listen<EventStargateClosed>(game, _ => RefreshUiDisplay());
    }

    public void RefreshUiDisplay()
    {
        if (_game is null)
        {
            return;
        }

        _isWorking = _game.IsStargateWorking;
        ImgBg.Sprite = _isWorking ? SprWorkingBg : SprIdleBg;
        GoGroupProgress.SetActive(_isWorking);
        // Falls back to "0" also when the game says it is working but gives no active gate.
        TextMultiplier.Value = _isWorking && _game.CurActiveStargate is { } gate ? gate.BuffDesc : Idle;
        // Sets the bar at once, so a newly opened gate does not wait up to a second for the next
        // poll.
        RefreshProgress();
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        // Before SetupView there is no game, and a tap does nothing.
        Button.OnClick.AddListener(() => _game?.EmitEvent(new EventUiGoStargate()));
        ListenLanguageChanged();
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshProgress();
        }
    }

    /// <summary>
    /// The buff text is plain text written into the label, so it has to be written again in the new
    /// language.
    /// </summary>
    protected override void OnLanguageChanged() => RefreshUiDisplay();

    private void RefreshProgress()
    {
        if (_game is null || !_isWorking)
        {
            return;
        }

        var used = _game.StargateProgress.Percentage;
        // Turns the share used into the share left: 0.25 used gives a bar of 0.75. A share that is
        // not a finite number, such as 0 / 0, would spoil the bar, so it shows as empty.
        UiProgress.Progress = float.IsFinite(used) ? 1f - used : 0f;
    }
}
