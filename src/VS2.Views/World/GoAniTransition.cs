using Engine.Motion;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>
/// A short-lived transition of the world: its clip calls back when the old planet moves out and when it has
/// finished, and then the transition closes itself.
/// </summary>
public abstract class GoAniTransition : ZanView
{
    public const string EventOldPlanetMoveOut = "HandleAniEventOldPlanetMoveOut";
    public const string EventShowFinish = "HandleAniEventShowFinish";

    private Action? _oldPlanetMoveOut;
    private Action? _aniFinished;

    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    public void HandleAniEventOldPlanetMoveOut() => _oldPlanetMoveOut?.Invoke();

    public void HandleAniEventShowFinish()
    {
        _aniFinished?.Invoke();
        if (!IsDestroyed)
        {
            DestroyView();
        }
    }

    protected void Keep(Action? oldPlanetMoveOut, Action? aniFinished)
    {
        _oldPlanetMoveOut = oldPlanetMoveOut;
        _aniFinished = aniFinished;
    }

    protected override void Awake()
    {
        base.Awake();
        Animator.SetEventHandler(EventOldPlanetMoveOut, _ => HandleAniEventOldPlanetMoveOut());
        Animator.SetEventHandler(EventShowFinish, _ => HandleAniEventShowFinish());
    }
}
