/*
 * Builds the flight into a completed planet as a single clip on a child camera with a flare fixed
 * in front of it. The clip reports twice through the base class: at MoveOutAt, when the old planet
 * is to go, and at its end, when the finish callback runs and the view closes.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;
using ZanKit.Views;

namespace VS2.Views.World;

public sealed partial class GoAniTransitionGoToPlanetCore : IViewTemplate<GoAniTransitionGoToPlanetCore>
{
    private const float Length = 3.4f;
    /// <summary>
    /// The dive takes the first 1.5 seconds and the way back out the remaining 1.9. Position, field
    /// of view, flare and the move-out event share this moment, so they shift together when it
    /// changes.
    /// </summary>
    private const float MoveOutAt = 1.5f;

    /// <summary>Just outside a finished planet's atmosphere.</summary>
    private static readonly Vector3 AtTheSurface = new(0f, 0f, -2.6f);

    private static readonly Color FlareColor = new(1f, 0.86f, 0.62f);

    /// <summary>
    /// A camera that takes over from the others: it dives at the completed planet, widening its view, flashes as it
    /// breaks through to the core, then draws back out to the usual distance, rolling once on the way.
    /// </summary>
    public static GoAniTransitionGoToPlanetCore BuildTemplate()
    {
        var root = new SceneObject(nameof(GoAniTransitionGoToPlanetCore));
        var animator = WorldClips.Timed(root.AddComponent<Animator>(), Length);
        var view = root.AddComponent<GoAniTransitionGoToPlanetCore>();
        view.Animator = animator;
        var rig = new SceneObject("Rig", root);
        rig.Transform.LocalPosition = GoWorldRootController.CameraOffset;
        rig.AddComponent<VirtualCamera>().Priority = WorldCameras.CutScenePriority;
        // As a child of the rig the flare travels and rolls with the camera, and its track path is
        // "Rig/Flare". It starts with zero alpha, so nothing shows before the flash.
        var flare = WorldEffectParts.Glow(rig, "Flare", ParticleTextures.Glow, FlareColor.WithAlpha(0f), new Vector3(0f, 0f, 1.2f), queue: 3900);
        flare.Transform.LocalScale = new Vector3(3.2f);
        // The flare brightens from 1.05 s, peaks at 1.5 s just as the move-out event fires, which
        // covers the change of planet, and is gone by 2.2 s. The roll ends at 360 degrees, the
        // same orientation as at the start.
        animator.Controller = new AnimatorController().State(new AnimationClip("Fly", Length)
            .LocalPosition("Rig",
                new Keyframe<Vector3>(0f, GoWorldRootController.CameraOffset, Ease.InCubic),
                new Keyframe<Vector3>(MoveOutAt, AtTheSurface, Ease.OutCubic),
                new Keyframe<Vector3>(Length, GoWorldRootController.CameraOffset))
            .LocalEuler("Rig",
                new Keyframe<Vector3>(0f, Vector3.Zero, Ease.InOutQuad),
                new Keyframe<Vector3>(Length, new Vector3(0f, 0f, 360f)))
            .Track<VirtualCamera, float>("Rig", static (c, v) => c.FieldOfView = v, Blend.Float,
                new Keyframe<float>(0f, 60f, Ease.InCubic),
                new Keyframe<float>(MoveOutAt, 78f, Ease.OutCubic),
                new Keyframe<float>(Length, 60f))
            .Track<BillboardRenderer, Color>("Rig/Flare", static (g, v) => g.Color = v, Blend.Color,
                new Keyframe<Color>(0f, FlareColor.WithAlpha(0f)),
                new Keyframe<Color>(MoveOutAt - 0.45f, FlareColor.WithAlpha(0f), Ease.InQuad),
                new Keyframe<Color>(MoveOutAt, FlareColor, Ease.OutQuad),
                new Keyframe<Color>(MoveOutAt + 0.7f, FlareColor.WithAlpha(0f)))
            .Event(MoveOutAt, EventOldPlanetMoveOut)
            .EndEvent(EventShowFinish));
        return view;
    }
}
