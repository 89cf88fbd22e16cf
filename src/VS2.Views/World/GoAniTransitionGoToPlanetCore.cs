using Engine.Scene;
using VS2.Audio;

namespace VS2.Views.World;

/// <summary>After a prestige, the flight into the completed planet, down to the new planet's core inside it.</summary>
public sealed partial class GoAniTransitionGoToPlanetCore : GoAniTransition
{
    /// <summary>Creates the flight under <paramref name="parent"/>; it plays by itself.</summary>
    public static GoAniTransitionGoToPlanetCore Show(SceneObject parent, Action? oldPlanetMoveOut, Action? aniFinished)
    {
        var view = CreateInstance<GoAniTransitionGoToPlanetCore>();
        view.SetupView(oldPlanetMoveOut, aniFinished);
        view.SetParent(parent);
        return view;
    }

    public void SetupView(Action? oldPlanetMoveOut, Action? aniFinished) => Keep(oldPlanetMoveOut, aniFinished);

    protected override void Start()
    {
        base.Start();
        AudioManager.PlaySfxGoNextPlanetCore();
    }
}
