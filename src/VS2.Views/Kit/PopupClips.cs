using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using VS2.Infos;

namespace VS2.Views.Kit;

/// <summary>
/// The clips of the game's pop-ups, which report their state through the animation event
/// <see cref="StatusEvent"/>: AniShow fades the pop-up in and pops its panel up to size (it starts by itself),
/// AniHide shrinks and fades it out and ends reporting Hide, which closes the pop-up; Show and Hide set either pose at once.
/// </summary>
public static class PopupClips
{
    public const string StatusEvent = "OnAniEventStatusChanged";

    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.18f;

    /// <summary>Gives a pop-up's root its fade and its clips; <paramref name="panel"/> is the path of the part that scales.</summary>
    public static Animator Add(SceneObject root, string panel = "Panel")
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller(panel);
        return animator;
    }

    public static AnimatorController Controller(string panel)
    {
        var timing = ViewClipTiming.Current;
        var show = timing.Length(ShowSeconds);
        var hide = timing.Length(HideSeconds);
        var small = new Vector3(0.86f, 0.86f, 1f);
        return new AnimatorController()
            .State(new AnimationClip(nameof(EAniName.AniShow), show)
                .Alpha("", new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(show * 0.6f, 1f))
                .LocalScale(panel, new Keyframe<Vector3>(0f, small, Ease.OutBack), new Keyframe<Vector3>(show, Vector3.One))
                .Event(0f, StatusEvent, nameof(EAniName.AniShow))
                .EndEvent(StatusEvent, nameof(EAniName.Show)))
            .State(new AnimationClip(nameof(EAniName.AniHide), hide)
                .Alpha("", new Keyframe<float>(0f, 1f, Ease.InQuad), new Keyframe<float>(hide, 0f))
                .LocalScale(panel, new Keyframe<Vector3>(0f, Vector3.One, Ease.InQuad), new Keyframe<Vector3>(hide, small))
                .Event(0f, StatusEvent, nameof(EAniName.AniHide))
                .EndEvent(StatusEvent, nameof(EAniName.Hide)))
            .State(Pose(nameof(EAniName.Show), 1f, Vector3.One, panel))
            .State(Pose(nameof(EAniName.Hide), 0f, small, panel))
            .Default(nameof(EAniName.AniShow));
    }

    private static AnimationClip Pose(string name, float alpha, Vector3 scale, string panel) =>
        new AnimationClip(name, 0f)
            .Alpha("", new Keyframe<float>(0f, alpha))
            .LocalScale(panel, new Keyframe<Vector3>(0f, scale))
            .EndEvent(StatusEvent, name);
}
