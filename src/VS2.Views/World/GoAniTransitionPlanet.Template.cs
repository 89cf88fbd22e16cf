/*
 * Builds the slide between neighbouring planets: the clips drive the offset and scale of a
 * PlanetParentSlide on the root and call back at the midway change and at the end. The resting
 * state has no tracks or events, so nothing moves until SetupView plays a direction.
 */
using Engine.Motion;
using Engine.Scene;
using ZanKit.Views;

namespace VS2.Views.World;

public sealed partial class GoAniTransitionPlanet : IViewTemplate<GoAniTransitionPlanet>
{
    private const float Length = 1f;
    private const float MoveOutAt = 0.42f;
    private const float Shrunk = 0.6f;

    /// <summary>Going forward the planets pass to the left, going back to the right.</summary>
    public static GoAniTransitionPlanet BuildTemplate()
    {
        var root = new SceneObject(nameof(GoAniTransitionPlanet));
        var animator = WorldClips.Timed(root.AddComponent<Animator>(), Length);
        // Sits on the root because the slide tracks use an empty path.
        root.AddComponent<PlanetParentSlide>();
        var view = root.AddComponent<GoAniTransitionPlanet>();
        view.Animator = animator;
        // State names come from EAniName because SetupView plays the enum value's name. For ToNext
        // the offset runs from 0 to -1, jumps to 1 at 0.42 s as the move-out event fires, then
        // returns to 0.
        animator.Controller = new AnimatorController()
            .State(new AnimationClip(nameof(EAniName.Normal), 0f))
            .State(Slide(nameof(EAniName.ToPre), 1f))
            .State(Slide(nameof(EAniName.ToNext), -1f))
            .Default(nameof(EAniName.Normal));
        return view;
    }

    // The old planet leaves toward the side of the sign, shrinking; the new one comes in from the other side.
    private static AnimationClip Slide(string name, float side) =>
        new AnimationClip(name, Length)
            .Track<PlanetParentSlide, float>("", static (s, v) => s.Offset = v, Blend.Float,
                new Keyframe<float>(0f, 0f, Ease.InQuad),
                new Keyframe<float>(MoveOutAt, side),
                new Keyframe<float>(MoveOutAt, -side, Ease.OutCubic),
                new Keyframe<float>(Length, 0f))
            .Track<PlanetParentSlide, float>("", static (s, v) => s.Scale = v, Blend.Float,
                new Keyframe<float>(0f, 1f, Ease.InQuad),
                new Keyframe<float>(MoveOutAt, Shrunk),
                new Keyframe<float>(MoveOutAt, Shrunk, Ease.OutCubic),
                new Keyframe<float>(Length, 1f))
            .Event(MoveOutAt, EventOldPlanetMoveOut)
            .EndEvent(EventShowFinish);
}
