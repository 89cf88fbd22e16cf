/*
 * Builds the swirling creation effect in two levels: the root holds the view, and a child holds
 * the animator, its own view and the visible parts. The child view handles the animator's events
 * and emits its own, which the root view listens for, so both references are set here.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using ZanKit.Views;

namespace VS2.Views.World;

public sealed partial class GoParticleCreatePlanetV3 : IViewTemplate<GoParticleCreatePlanetV3>
{
    public const float Length = 2.8f;
    public const float ChangeAt = 1.5f;

    private const float SwirlRadius = 4.5f;

    private static readonly Color Light = new(1f, 0.78f, 0.4f);

    /// <summary>Three arms of light wind in to a point that flares as the planet changes.</summary>
    public static GoParticleCreatePlanetV3 BuildTemplate()
    {
        var root = new SceneObject(nameof(GoParticleCreatePlanetV3));
        var view = root.AddComponent<GoParticleCreatePlanetV3>();
        var animated = new SceneObject("Animator", root);
        var animator = WorldClips.Timed(animated.AddComponent<Animator>(), Length);
        var child = animated.AddComponent<GoParticleCreatePlanetV3Animator>();
        child.Animator = animator;
        view.V3Animator = child;
        var core = new SceneObject("Core", animated);
        core.Transform.LocalPosition = WorldEffectParts.FrontOfPlanet;
        var swirl = new SceneObject("Swirl", animated);
        swirl.Transform.LocalPosition = WorldEffectParts.FrontOfPlanet;
        for (var arm = 0; arm < 3; arm++)
        {
            // Spaces the arms 120 degrees apart: arm 1 starts at about (-2.25, 3.9) on the 4.5
            // radius.
            var angle = arm * MathF.Tau / 3f;
            var emitter = WorldEffectParts.Gathering(swirl, "Arm", new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * SwirlRadius, core.Transform, Light, ChangeAt - 0.3f, radius: 0.3f);
            // Set after Gathering returns, so these values replace whatever it chose for the
            // emitter.
            emitter.RateOverTime = 45f;
            emitter.Spread = 0.1f;
            emitter.StartSpeed = 0.2f;
        }

        WorldEffectParts.Glow(animated, "Flare", ParticleTextures.Glow, Color.White, WorldEffectParts.FrontOfPlanet);
        WorldEffectParts.Glow(animated, "Ring", ParticleTextures.Halo, Light, WorldEffectParts.FrontOfPlanet);
        // Turns the swirl 300 degrees about Z by 1.5, ending as the planet changes. The arms are
        // its children and turn with it, while the core is a sibling and stays put.
        animator.Controller = new AnimatorController().State(CreationClip.Build("Create", Length, ChangeAt, Light)
            .LocalEuler("Swirl",
                new Keyframe<Vector3>(0f, Vector3.Zero, Ease.InQuad),
                new Keyframe<Vector3>(ChangeAt, new Vector3(0f, 0f, 300f))));
        return view;
    }
}
