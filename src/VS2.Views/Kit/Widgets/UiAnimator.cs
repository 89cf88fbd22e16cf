using System.Collections;
using Engine.Motion;
using Engine.Scene;
using Engine.Scheduling;
using VS2.Infos;

namespace VS2.Views.Kit.Widgets;

/// <summary>Plays the animation states of its object by their <see cref="EAniName"/>, at once or after a delay.</summary>
public sealed class UiAnimator : Component
{
    private Animator? _ani;

    /// <summary>The animator of this object, found on first use.</summary>
    public Animator Ani => _ani ??= GetComponent<Animator>()
        ?? throw new InvalidOperationException($"{nameof(UiAnimator)} on '{Name}' has no {nameof(Animator)} on its object");

    /// <summary>The state played last; a template may set one to play when the object is created.</summary>
    public EAniName CurAniName { get; set; }

    public void PlayAni(EAniName aniName)
    {
        CurAniName = aniName;
        Ani.Play(aniName.ToString());
    }

    public void PlayAniWithDelay(EAniName aniName, float delay) => StartRoutine(PlayAfter(aniName, delay));

    protected override void Awake()
    {
        base.Awake();
        if (CurAniName != EAniName.None)
        {
            PlayAni(CurAniName);
        }
    }

    private IEnumerator PlayAfter(EAniName aniName, float delay)
    {
        yield return Wait.Seconds(delay);
        PlayAni(aniName);
    }
}
