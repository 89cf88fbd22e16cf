using System.Numerics;
using Engine.Effects;
using Engine.Motion;
using Engine.Rendering;

namespace VS2.Views.World;

/// <summary>
/// The clip both planet-creation effects share: their "Flare" swells to a flash at the moment the planet changes
/// and their "Ring" rings out after it; the effect reports that moment and its own end.
/// </summary>
public static class CreationClip
{
    public static AnimationClip Build(string name, float length, float changeAt, Color ring) =>
        new AnimationClip(name, length)
            .LocalScale("Flare",
                new Keyframe<Vector3>(0f, Vector3.Zero, Ease.InQuad),
                new Keyframe<Vector3>(changeAt - 0.25f, new Vector3(1.6f), Ease.InExpo),
                new Keyframe<Vector3>(changeAt, new Vector3(9f), Ease.OutQuad),
                new Keyframe<Vector3>(changeAt + 0.55f, Vector3.Zero))
            .LocalScale("Ring",
                new Keyframe<Vector3>(changeAt, Vector3.Zero, Ease.OutCubic),
                new Keyframe<Vector3>(length - 0.2f, new Vector3(16f)))
            .Track<BillboardRenderer, Color>("Ring", static (g, v) => g.Color = v, Blend.Color,
                new Keyframe<Color>(changeAt, ring),
                new Keyframe<Color>(length - 0.2f, ring.WithAlpha(0f)))
            .Event(changeAt, GoParticleCreatePlanetV2.EventChangePlanetModel)
            .EndEvent(GoParticleCreatePlanetV2.EventDestroyObject);
}
