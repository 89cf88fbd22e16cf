using Engine.Scene;
using VS2.Audio;

namespace VS2.Views.World;

/// <summary>The move from one planet to its neighbour: the old planet slides out and the new one slides in.</summary>
public sealed partial class GoAniTransitionPlanet : GoAniTransition
{
    /// <summary>The transition's own states.</summary>
    public enum EAniName
    {
        Normal = 0,
        ToPre = 1,
        ToNext = 2,
    }

    /// <summary>Creates the transition under <paramref name="parent"/> and plays <paramref name="name"/>.</summary>
    public static GoAniTransitionPlanet Show(SceneObject parent, EAniName name, Action? oldPlanetMoveOut, Action? aniFinished)
    {
        var view = CreateInstance<GoAniTransitionPlanet>();
        view.SetParent(parent);
        view.SetupView(name, oldPlanetMoveOut, aniFinished);
        return view;
    }

    public void SetupView(EAniName name, Action? oldPlanetMoveOut, Action? aniFinished)
    {
        Keep(oldPlanetMoveOut, aniFinished);
        Animator.Play(name.ToString());
        AudioManager.PlaySfxSwitchPlanet();
    }
}
