using Engine.Scene;
using VS2.Audio;

namespace VS2.Views.World;

/// <summary>The opening fly-in: the camera waits far out until the tutorial asks, then flies in to the first planet.</summary>
public sealed partial class GoAniTransitionGoToFirstPlanetCore : GoAniTransition
{
    public const string FlyInState = "AniHide";

    /// <summary>Creates the fly-in under <paramref name="parent"/>, waiting.</summary>
    public static GoAniTransitionGoToFirstPlanetCore Create(SceneObject parent, Action? aniFinished)
    {
        var view = CreateInstance<GoAniTransitionGoToFirstPlanetCore>();
        view.SetupView(aniFinished);
        view.SetParent(parent);
        return view;
    }

    public void SetupView(Action? aniFinished) => Keep(null, aniFinished);

    public void GoToPlanetCoreWithAni()
    {
        Animator.Play(FlyInState);
        AudioManager.PlaySfxGoNextPlanetCore();
    }
}
