using System.Collections;
using Engine.Motion;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Feature.Context;
using VS2.Feature.FlyAd;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using ZanKit.Utils;
using ZanKit.Views;

namespace VS2.Views.UiViews.FlyAd;

/// <summary>
/// The flying bonus: a supply pod that drifts across the screen on one of two paths and leaves at the end of it.
/// One tap asks the game for the bonus, which either arrives at once (it flies off the pod to its counter) or is
/// offered for a video. A pod that leaves untapped, or during a prestige, pays nothing.
/// </summary>
public sealed partial class UiFlyAd : ZanView
{
    public const string AniEventFinished = nameof(HandleAniEventAniFinished);

    private Game? _game;
    private Animator _animator = null!;

    // Waiting for the answer to this pod's own tap: another pod's tap result is not ours.
    private bool _awaitingTapResult;

    /// <summary>The flight paths and the tap, played by name.</summary>
    public enum EAniName
    {
        Move0 = 0,
        Move1 = 1,
        Tap = 2,
    }

    [TemplateRef] public Button BtnCollect { get; set; } = null!;

    [TemplateRef] public Image ImgBalloon { get; set; } = null!;

    /// <summary>The path chosen when the game was set.</summary>
    public EAniName? Flight { get; private set; }

    /// <summary>Creates a pod over <paramref name="parent"/> and lets it fly.</summary>
    public static UiFlyAd Show(Game game, SceneObject parent)
    {
        var pod = CreateInstance<UiFlyAd>();
        pod.SetupView(game);
        pod.SetParent(parent);
        return pod;
    }

    public void SetupView(Game game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        Listen<EventTapFlyAdWithAd>(game, OnTapWithAd);
        Listen<EventTapFlyAdWithoutAd>(game, OnTapWithoutAd);
        Listen<EventWillPrestige>(game, _ => Leave());
    }

    public void HandleBtnCollect()
    {
        if (_game is null || !BtnCollect.Interactable)
        {
            return;
        }

        BtnCollect.Interactable = false;
        _awaitingTapResult = true;
        _game.PostCommand(new CommandTapFlyAdAwards());
        Play(EAniName.Tap);
    }

    /// <summary>The end of a flight or of the tap: the pod goes at the next frame.</summary>
    public void HandleAniEventAniFinished() => Invoke(DestroyView, 0f);

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>() ?? throw new InvalidOperationException($"{nameof(UiFlyAd)} on '{Name}' needs an animator on its object");
        _animator.SetEventHandler(AniEventFinished, _ => HandleAniEventAniFinished());
        BtnCollect.OnClick.AddListener(HandleBtnCollect);
        StartRoutine(FlyOnceSet());
    }

    private IEnumerator FlyOnceSet()
    {
        yield return Wait.Until(() => _game is not null);
        Flight = ZanRandom.Value01() < 0.5f ? EAniName.Move0 : EAniName.Move1;
        Play(Flight.Value);
    }

    private void Leave()
    {
        BtnCollect.Interactable = false;
        _awaitingTapResult = false;
        Play(EAniName.Tap);
    }

    private void OnTapWithoutAd(EventTapFlyAdWithoutAd e)
    {
        if (!TakeTapResult())
        {
            return;
        }

        var unit = e.Param;
        _game!.EmitEvent(new EventUiShowFlyResAni(unit, ImgBalloon.Transform.Position));
        switch (unit.K)
        {
            case "sci":
                AudioManager.PlaySfxResSci();
                break;
            case "hc":
                AudioManager.PlaySfxResGem();
                break;
            default:
                AudioManager.PlaySfxResEnergy();
                break;
        }
    }

    private void OnTapWithAd(EventTapFlyAdWithAd e)
    {
        if (!TakeTapResult())
        {
            return;
        }

        AudioManager.PlaySfxTapScreen();
        var offer = CreateInstance<UiFlyAdPopView>();
        offer.SetupView(_game!, e.Param);
        ZanScene.CurrentScene?.PopOutView(offer);
    }

    private bool TakeTapResult()
    {
        var ours = _awaitingTapResult && _game is not null;
        _awaitingTapResult = false;
        return ours;
    }

    private void Play(EAniName state) => _animator.Play(state.ToString());
}
