using Engine.Motion;
using Engine.Scene;
using VS2.Infos;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// A bubble on a building cell that holds something to collect: it pops in whenever it is shown and, once
/// collected, shrinks away and hides itself at the end of that clip.
/// </summary>
public sealed class UiBuildingBubbleAni : Component
{
    /// <summary>The clip event that ends the shrinking away.</summary>
    public const string OutFinished = "HandleAniEventOutFinished";

    private Animator _animator = null!;

    public EAniName Status { get; private set; } = EAniName.None;

    public void PlayAni(EAniName aniName)
    {
        Status = aniName;
        _animator.Play(aniName.ToString());
    }

    public void AniHide() => PlayAni(EAniName.AniOut);

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{nameof(UiBuildingBubbleAni)} on '{Name}' has no {nameof(Animator)} on its object");
        _animator.SetEventHandler(OutFinished, _ => SceneObject.SetActive(false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Status != EAniName.AniIn)
        {
            PlayAni(EAniName.AniIn);
        }
    }
}
