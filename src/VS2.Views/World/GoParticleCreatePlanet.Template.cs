/*
 * Builds the one-shot particle burst; emitter and view share one object because the view's Awake
 * looks for the emitter there and throws without it.
 */
using Engine.Effects;
using Engine.Scene;
using ZanKit.Views;

namespace VS2.Views.World;

public sealed partial class GoParticleCreatePlanet : IViewTemplate<GoParticleCreatePlanet>
{
    public static GoParticleCreatePlanet BuildTemplate()
    {
        var root = new SceneObject(nameof(GoParticleCreatePlanet));
        root.Transform.LocalPosition = WorldEffectParts.FrontOfPlanet;
        var ps = root.AddComponent<ParticleEmitter>();
        ps.PlayOnAwake = false;
        // The view destroys itself once the emitter has stopped, which a looping one would not do.
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.BurstCount = 60;
        ps.RateOverTime = 30f;
        ps.StartLifetime = 1.2f;
        ps.StartSpeed = 3f;
        ps.Spread = 1f;
        ps.StartSize = 0.16f;
        ps.EndSizeScale = 0.2f;
        ps.Drag = 1.2f;
        var view = root.AddComponent<GoParticleCreatePlanet>();
        view.DelayPlay = 0.2f;
        return view;
    }
}
