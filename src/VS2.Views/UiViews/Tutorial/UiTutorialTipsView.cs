using System.Collections;
using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>
/// The tutorial's text box: the step's text, a tap-to-continue marker that comes up after a second on the steps a
/// tap anywhere finishes, placed at a screen anchor or just above or below the step's target.
/// </summary>
public sealed partial class UiTutorialTipsView : ZanView
{
    public const string EventShowStart = nameof(HandleEventAniShowStart);
    public const string EventShowFinish = nameof(HandleEventAniShowFinish);
    public const string EventHideStart = nameof(HandleEventAniHideStart);
    public const string EventHideFinish = nameof(HandleEventAniHideFinish);

    public static readonly Vector2 PosUpper = new(0.5f, 0.8f);
    public static readonly Vector2 PosLower = new(0.5f, 0.2f);
    public static readonly Vector2 PosMiddle = new(0.5f, 0.5f);
    public static readonly Vector2 PosMiddleUpper = new(0.5f, 0.6f);
    public static readonly Vector2 PosMiddleLower = new(0.5f, 0.4f);
    public static readonly Vector2 PosBottom = new(0.5f, 0f);
    public static readonly Vector2 PosTop = new(0.5f, 1f);
    public const float Margin = 100f;

    // Room for the arrow between the box and a target it points at from the box's side.
    private const float ArrowRoom = 120f;

    private EAniName _aniStatus = EAniName.Hide;
    private Routine? _continue;
    private Game? _game;
    private SDTutorial? _tutorial;
    private string? _shownKey;

    /// <summary>Whether the newest tips box is on screen; a destroyed one is not.</summary>
    public static bool IsShowing => ZanRun.Get<Instance>().View is { IsDestroyed: false } view && view._aniStatus != EAniName.Hide;

    [TemplateRef]
    public Text TextTips { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoTap2Continue { get; set; } = null!;

    [TemplateRef]
    public RectTransform RtContent { get; set; } = null!;

    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    public EAniName AniStatus => _aniStatus;

    /// <summary>The tap-to-continue marker is up: a tap anywhere may finish the step.</summary>
    public bool CouldClose => GoTap2Continue.ActiveSelf;

    public bool InAni => _aniStatus is not (EAniName.Show or EAniName.Hide);

    public void RefreshUiDisplay(Game game, SDTutorial step)
    {
        _game = game;
        _tutorial = step;
        RefreshTextInfo();
        RefreshContentPosition();
        if (_continue is not null)
        {
            StopRoutine(_continue);
        }

        _continue = StartRoutine(ShowContinueWithDelay(1f));
    }

    public void PlayAni(EAniName aniName)
    {
        switch (aniName)
        {
            case EAniName.Show or EAniName.Hide:
                Play(aniName);
                break;
            case EAniName.AniHide when _aniStatus == EAniName.Hide:
                break;
            case EAniName.AniShow or EAniName.AniHide when InAni:
                StartRoutine(PlayWhenResting(aniName));
                break;
            case EAniName.AniShow or EAniName.AniHide:
                Play(aniName);
                break;
        }
    }

    /// <summary>Writes the step's text unless the box is hidden or hiding; follows the language every frame.</summary>
    public void RefreshTextInfo()
    {
        if (_tutorial is null || _aniStatus is EAniName.Hide or EAniName.AniHide || _shownKey == _tutorial.Text)
        {
            return;
        }

        _shownKey = _tutorial.Text;
        TextTips.Value = _tutorial.Text.L();
        // The box grows with the text (a long language wraps to more lines); the marker keeps its row.
        RtContent.SizeDelta = new Vector2(Width, MathF.Max(MinHeight, TextTips.PreferredHeight + 2f * Inset + ContinueHeight));
    }

    public void RefreshContentPosition()
    {
        if (_tutorial is null)
        {
            return;
        }

        switch (_tutorial.ETipPos)
        {
            case SDTutorial.ETipPosition.HighlightUpper:
                PlaceNextToTarget(PosBottom, above: true);
                break;
            case SDTutorial.ETipPosition.HighlightLower:
                PlaceNextToTarget(PosTop, above: false);
                break;
            default:
                Place(PosMiddle, AnchorOf(_tutorial.ETipPos), Vector2.Zero);
                break;
        }
    }

    public IEnumerator ShowContinueWithDelay(float delay)
    {
        GoTap2Continue.SetActive(false);
        yield return Wait.Seconds(delay);
        GoTap2Continue.SetActive(_tutorial is { } step && UiTutorialCanvas.FinishesAnywhere(step));
    }

    public void HandleEventAniShowStart() => _aniStatus = EAniName.AniShow;

    public void HandleEventAniShowFinish() => _aniStatus = EAniName.Show;

    public void HandleEventAniHideStart() => _aniStatus = EAniName.AniHide;

    public void HandleEventAniHideFinish() => _aniStatus = EAniName.Hide;

    protected override void Awake()
    {
        base.Awake();
        ZanRun.Get<Instance>().View = this;
        Animator.SetEventHandler(EventShowStart, _ => HandleEventAniShowStart());
        Animator.SetEventHandler(EventShowFinish, _ => HandleEventAniShowFinish());
        Animator.SetEventHandler(EventHideStart, _ => HandleEventAniHideStart());
        Animator.SetEventHandler(EventHideFinish, _ => HandleEventAniHideFinish());
        ListenLanguageChanged();
    }

    protected override void Update()
    {
        base.Update();
        RefreshTextInfo();
    }

    protected override void OnLanguageChanged() => _shownKey = null;

    private static Vector2 AnchorOf(SDTutorial.ETipPosition position) => position switch
    {
        SDTutorial.ETipPosition.ScreenUpper => PosUpper,
        SDTutorial.ETipPosition.ScreenLower => PosLower,
        SDTutorial.ETipPosition.ScreenMiddleUpper => PosMiddleUpper,
        SDTutorial.ETipPosition.ScreenMiddleLower => PosMiddleLower,
        _ => PosMiddle,
    };

    private void PlaceNextToTarget(Vector2 pivot, bool above)
    {
        var target = TutorialTargets.Current.Find(_tutorial!);
        if (target is null)
        {
            Place(pivot, PosMiddle, Vector2.Zero);
            return;
        }

        var own = (RectTransform)Transform;
        var (centre, height) = TutorialPlacement.LocalCentreAndHeight(own, target);
        var room = Margin + height / 2f;
        if (above && _tutorial!.EHandDir == SDTutorial.EHandDirection.Down)
        {
            room += ArrowRoom;
        }
        else if (!above && _tutorial!.EHandDir == SDTutorial.EHandDirection.Up)
        {
            room += ArrowRoom;
        }

        Place(pivot, PosMiddle, new Vector2(0f, above ? centre.Y + room : centre.Y - room));
    }

    private void Place(Vector2 pivot, Vector2 anchor, Vector2 position)
    {
        RtContent.Pivot = pivot;
        RtContent.AnchorMin = anchor;
        RtContent.AnchorMax = anchor;
        RtContent.AnchoredPosition = position;
    }

    private IEnumerator PlayWhenResting(EAniName aniName)
    {
        yield return Wait.Until(() => !InAni);
        Play(aniName);
    }

    // The status moves at once, so a step drawn in the same frame sees the box as animating.
    private void Play(EAniName aniName)
    {
        _aniStatus = aniName;
        Animator.Play(aniName.ToString());
    }

    // The newest tips box of the run.
    private sealed class Instance
    {
        public UiTutorialTipsView? View;
    }
}
