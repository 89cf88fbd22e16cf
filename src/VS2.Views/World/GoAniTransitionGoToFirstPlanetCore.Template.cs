/*
 * Builds the object for the opening fly-in: a root with the animator and view, and a child camera
 * the clips move. The idle state holds the camera far out until GoToPlanetCoreWithAni plays
 * FlyInState; that clip's end event runs the finish callback and closes the view.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.World;
using ZanKit.Views;

namespace VS2.Views.World;

public sealed partial class GoAniTransitionGoToFirstPlanetCore : IViewTemplate<GoAniTransitionGoToFirstPlanetCore>
{
    private const float Length = 2.8f;

    /// <summary>Far out and above, looking down at the first planet still forming.</summary>
    private static readonly Vector3 FarPosition = new(0f, 3f, -19f);

    /// <summary>
    /// The pitch aims the camera at the root's origin: atan(3 / 19) is about 8.97 degrees. It has
    /// to be worked out again if FarPosition changes.
    /// </summary>
    private static readonly Vector3 FarLook = new(8.97f, 0f, 0f);

    /// <summary>A camera that holds a wide view of space until the fly-in swoops it down to the usual one.</summary>
    public static GoAniTransitionGoToFirstPlanetCore BuildTemplate()
    {
        var root = new SceneObject(nameof(GoAniTransitionGoToFirstPlanetCore));
        var animator = WorldClips.Timed(root.AddComponent<Animator>(), Length);
        var view = root.AddComponent<GoAniTransitionGoToFirstPlanetCore>();
        view.Animator = animator;
        var rig = new SceneObject("Rig", root);
        rig.Transform.LocalPosition = FarPosition;
        rig.Transform.LocalEulerAngles = FarLook;
        rig.AddComponent<VirtualCamera>().Priority = WorldCameras.CutScenePriority;
        // Clips find the camera by the child's name, "Rig". The fly-in starts from the idle pose,
        // so leaving idle causes no jump.
        animator.Controller = new AnimatorController()
            .State(new AnimationClip("Idle", 0f)
                .LocalPosition("Rig", new Keyframe<Vector3>(0f, FarPosition))
                .LocalEuler("Rig", new Keyframe<Vector3>(0f, FarLook)))
            .State(new AnimationClip(FlyInState, Length)
                .LocalPosition("Rig",
                    new Keyframe<Vector3>(0f, FarPosition, Ease.InOutCubic),
                    new Keyframe<Vector3>(Length, GoWorldRootController.CameraOffset))
                .LocalEuler("Rig",
                    new Keyframe<Vector3>(0f, FarLook, Ease.InOutCubic),
                    new Keyframe<Vector3>(Length, Vector3.Zero))
                .EndEvent(EventShowFinish))
            .Default("Idle");
        return view;
    }
}
