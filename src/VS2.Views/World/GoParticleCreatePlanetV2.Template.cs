/*
 * Builds the object tree of one planet-creation effect: the root carries both the animator and the
 * view, and its children are a core point, gathering light, a flare and a ring. The controller's
 * single state plays a clip timed by Length and ChangeAt.
 */
using Engine.Effects;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using ZanKit.Views;

namespace VS2.Views.World;

public sealed partial class GoParticleCreatePlanetV2 : IViewTemplate<GoParticleCreatePlanetV2>
{
    public const float Length = 2.6f;
    public const float ChangeAt = 1.35f;

    private static readonly Color Light = new(0.7f, 0.92f, 1f);

    public static GoParticleCreatePlanetV2 BuildTemplate()
    {
        var root = new SceneObject(nameof(GoParticleCreatePlanetV2));
        var animator = WorldClips.Timed(root.AddComponent<Animator>(), Length);
        var view = root.AddComponent<GoParticleCreatePlanetV2>();
        view.Animator = animator;
        var core = new SceneObject("Core", root);
        core.Transform.LocalPosition = WorldEffectParts.FrontOfPlanet;
        // The value passed is 1.35 - 0.3 = 1.05, so it follows ChangeAt and stays 0.3 short of the
        // change.
        WorldEffectParts.Gathering(root, "Gather", WorldEffectParts.FrontOfPlanet, core.Transform, Light, ChangeAt - 0.3f, radius: 6f);
        WorldEffectParts.Glow(root, "Flare", ParticleTextures.Glow, Color.White, WorldEffectParts.FrontOfPlanet);
        WorldEffectParts.Glow(root, "Ring", ParticleTextures.Halo, Light, WorldEffectParts.FrontOfPlanet);
        animator.Controller = new AnimatorController().State(CreationClip.Build("Create", Length, ChangeAt, Light));
        return view;
    }
}
