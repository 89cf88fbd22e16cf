/*
 * Registers the world view's templates: seven view types by type alone, and the tap effect by name
 * with a builder. The builder hangs the emitter on a child, and the view on the root destroys the
 * whole object once that emitter stops.
 */
using Engine.Effects;
using Engine.Rendering;
using Engine.Scene;
using VS2.Common;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>The world view's templates: the world itself, its transitions and its effects.</summary>
public static class WorldViewTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<GoWorldRootController>();
        ViewTemplates.Register<GoAniTransitionPlanet>();
        ViewTemplates.Register<GoAniTransitionGoToPlanetCore>();
        ViewTemplates.Register<GoAniTransitionGoToFirstPlanetCore>();
        ViewTemplates.Register<GoParticleCreatePlanetV2>();
        ViewTemplates.Register<GoParticleCreatePlanetV3>();
        ViewTemplates.Register<GoParticleCreatePlanet>();
        ViewTemplates.Register(GoWorldRootController.TapEffectTemplate, BuildTapEffect);
    }

    // A quick spray of sparks where the planet was tapped, in front of it (the tap lands on the plane through its centre).
    private static ParticleAutoDestroyAfterStop BuildTapEffect()
    {
        var root = new SceneObject(GoWorldRootController.TapEffectTemplate);
        var sparks = new SceneObject("Sparks", root);
        // The offset sits on the child, so moving the root keeps it.
        sparks.Transform.LocalPosition = WorldEffectParts.FrontOfPlanet;
        var ps = sparks.AddComponent<ParticleEmitter>();
        ps.Looping = false;
        ps.Duration = 0.05f;
        // No steady emission: the single burst of 14 supplies the sparks and exactly fills
        // MaxParticles.
        ps.RateOverTime = 0f;
        ps.BurstCount = 14;
        ps.MaxParticles = 14;
        ps.StartLifetime = 0.45f;
        ps.LifetimeVariation = 0.3f;
        ps.StartSpeed = 3.5f;
        ps.SpeedVariation = 0.5f;
        ps.Spread = 1f;
        ps.Texture = ParticleTextures.Glow;
        ps.StartSize = 0.4f;
        ps.SizeVariation = 0.3f;
        ps.EndSizeScale = 0.25f;
        ps.Drag = 2f;
        ps.StartColor = new Color(1f, 0.9f, 0.6f);
        // Alpha falls to 0, so sparks fade out instead of popping away.
        ps.EndColor = new Color(1f, 0.6f, 0.2f, 0f);
        var view = root.AddComponent<ParticleAutoDestroyAfterStop>();
        // Must be set before the first Update: Awake searches only the root, which has no emitter,
        // and a null Ps destroys the effect at once.
        view.Ps = ps;
        return view;
    }
}
