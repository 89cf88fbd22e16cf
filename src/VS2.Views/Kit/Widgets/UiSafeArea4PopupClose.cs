using System.Collections;
using Engine.Motion;
using Engine.Scene;
using Engine.Scheduling;

namespace VS2.Views.Kit.Widgets;

/// <summary>A pop-up's close button that fades in a moment after the pop-up opens, so it is not pressed by accident.</summary>
public sealed class UiSafeArea4PopupClose : Component
{
    public const string FadeInState = "FadeIn";

    private Animator? _animator;

    /// <summary>Seconds before the fade-in starts.</summary>
    public float AniShowWithDelay { get; set; }

    public void PlayAni(Infos.EAniName aniName) => _animator?.Play(aniName.ToString());

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>();
    }

    protected override void Start()
    {
        base.Start();
        StartRoutine(FadeInLater());
    }

    private IEnumerator FadeInLater()
    {
        yield return Wait.Seconds(AniShowWithDelay);
        _animator?.Play(FadeInState);
    }
}
