/*
 * Keeps the boost button in step with the game by polling it. SetupView stores the game and draws
 * the first state; from then on Update calls RefreshDisplay at each tick of the poll clock, and a
 * language change calls it at once. Until SetupView has run, ticks and taps do nothing.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.AdBoost;

/// <summary>
/// The building panel's boost button: the multiplier and the boost time left; it pulses while another ad can add
/// time and rests once the store is full. A tap opens the boost pop-up.
/// </summary>
public sealed partial class UiAdBoostButton : ZanView
{
    private const float Interval = 0.2f;

    private Button _button = null!;
    private PollClock _poll = null!;
    private Game? _game;
    /// <summary>
    /// The whole second last written; -1 stands for none, so the next running time is written.
    /// </summary>
    private long _shownSeconds = -1;

    [TemplateRef] public UiAnimator Animator { get; set; } = null!;

    [TemplateRef] public Text TextBoostValue { get; set; } = null!;

    [TemplateRef] public SceneObject GoTimeInfo { get; set; } = null!;

    [TemplateRef] public Text TextLeftTime { get; set; } = null!;

    [TemplateRef] public SceneObject GoName { get; set; } = null!;

    public void SetupView(Game game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        // Written once: the multiplier changes only with the ships, which the pop-up shows.
        TextBoostValue.Value = game.StrAdBoostValue;
        RefreshDisplay(game);
        ListenLanguageChanged();
    }

    public void HandleBtnClick()
    {
        if (_game is null)
        {
            return;
        }

        var popup = CreateInstance<UiAdBoostPopView>();
        popup.SetupView(_game);
        ZanScene.CurrentScene?.PopOutView(popup);
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(UiAdBoostButton)} on '{Name}' needs a button on its object");
        _button.OnClick.AddListener(HandleBtnClick);
    }

    /// <summary>
    /// RefreshDisplay leaves the animator alone while it is inactive, so the last state is played
    /// again here. If the store filled or drained meanwhile, the next refresh corrects it.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Animator.CurAniName is EAniName.Normal or EAniName.Loop)
        {
            Animator.PlayAni(Animator.CurAniName);
        }
    }

    protected override void OnLanguageChanged()
    {
        // Without this reset the time text would keep its old wording until the second changes.
        _shownSeconds = -1;
        if (_game is not null)
        {
            RefreshDisplay(_game);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime) && _game is not null)
        {
            RefreshDisplay(_game);
        }
    }

    private void RefreshDisplay(Game game)
    {
        if (Animator.SceneObject.ActiveInHierarchy && Animator.Enabled)
        {
            var full = game.IsAdBoostFull();
            var wanted = full ? EAniName.Normal : EAniName.Loop;
            // Asking for the state first keeps a running loop from starting over at every poll.
            if (!Animator.Ani.IsInState(wanted.ToString()))
            {
                Animator.PlayAni(wanted);
            }
        }

        var running = !game.IsAdBoostFinished;
        GoTimeInfo.SetActive(running);
        GoName.SetActive(!running);
        var left = game.AdBoostLeftTime;
        // Times of 59.8 and 59.2 both cut to 59, so the text is formatted once per second and not
        // at each poll.
        if (running && (long)left != _shownSeconds)
        {
            _shownSeconds = (long)left;
            TextLeftTime.Value = Utils.FormatCd(left);
        }
    }
}
