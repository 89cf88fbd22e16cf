using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;

namespace VS2.Views.World;

/// <summary>Pieces the world's effects are built from: glows that a clip scales and fades, and particle emitters.</summary>
public static class WorldEffectParts
{
    /// <summary>Just in front of a finished planet (radius 2), toward the camera.</summary>
    public static readonly Vector3 FrontOfPlanet = new(0f, 0f, -2.6f);

    /// <summary>An additive glow of unit size (its object's scale sizes it), hidden until a clip scales it up.</summary>
    public static BillboardRenderer Glow(SceneObject parent, string name, Texture texture, Color color, Vector3 position, int queue = 3100)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalScale = Vector3.Zero;
        var glow = node.AddComponent<BillboardRenderer>();
        glow.Sprite = new Sprite(texture);
        glow.Color = color;
        glow.Blend = BlendMode.Additive;
        glow.RenderQueue = queue;
        return glow;
    }

    /// <summary>Light gathering from all around toward <paramref name="target"/>, for as long as <paramref name="seconds"/>.</summary>
    public static ParticleEmitter Gathering(SceneObject parent, string name, Vector3 position, Transform target, Color color, float seconds, float radius)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = position;
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 160;
        emitter.RateOverTime = 110f;
        emitter.Looping = false;
        emitter.Duration = seconds;
        emitter.StartLifetime = 1.4f;
        emitter.StartSpeed = 0.6f;
        emitter.Spread = 1f;
        emitter.ShapeRadius = radius;
        emitter.StartSize = 0.14f;
        emitter.SizeVariation = 0.5f;
        emitter.EndSizeScale = 0.4f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0.2f);
        emitter.AttractTarget = target;
        emitter.AttractStrength = 9f;
        emitter.AttractKillRadius = 0.35f;
        emitter.RenderQueue = 3050;
        return emitter;
    }
}
