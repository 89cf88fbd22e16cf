using Engine.Motion;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.Kit;

/// <summary>
/// A view of the gameplay screen that its animator shows and hides (the heads-up display, the main tab bar, the
/// tap-to-collect view). <see cref="PlayAni"/> plays only Show, Hide, AniShow and AniHide; any other name is
/// ignored and its callback dropped. The view keeps the last callback and calls it when a clip reports its end
/// through an animation event: true at the end of a show, false at the end of a hide.
/// </summary>
public abstract class UiAnimatedView : ZanView
{
    public const string ClipShowEnd = "HandleAniEventCallAniClipShow";
    public const string ClipHideEnd = "HandleAniEventCallAniClipHide";

    private Action<bool>? _actionAniFinished;

    /// <summary>Plays the view's show and hide states.</summary>
    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    public void PlayAni(EAniName aniName, Action<bool>? done)
    {
        if (StateOf(aniName) is not { } state)
        {
            return;
        }

        _actionAniFinished = done;
        OnPlayAni(aniName);
        Animator.Play(state);
    }

    /// <summary>The end of a show clip.</summary>
    public void HandleAniEventCallAniClipShow() => _actionAniFinished?.Invoke(true);

    /// <summary>The end of a hide clip.</summary>
    public void HandleAniEventCallAniClipHide() => _actionAniFinished?.Invoke(false);

    /// <summary>A request for one of the four states was taken, before it plays.</summary>
    protected virtual void OnPlayAni(EAniName aniName)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        Animator.SetEventHandler(ClipShowEnd, _ => HandleAniEventCallAniClipShow());
        Animator.SetEventHandler(ClipHideEnd, _ => HandleAniEventCallAniClipHide());
    }

    private static string? StateOf(EAniName aniName) => aniName switch
    {
        EAniName.Show => nameof(EAniName.Show),
        EAniName.Hide => nameof(EAniName.Hide),
        EAniName.AniShow => nameof(EAniName.AniShow),
        EAniName.AniHide => nameof(EAniName.AniHide),
        _ => null,
    };
}
