using System.Numerics;
using Engine.Motion;
using VS2.Infos;

namespace VS2.Views.Kit;

/// <summary>
/// The show and hide clips of the gameplay screen's animated views: Show and Hide set the pose at once, AniShow
/// and AniHide slide and fade to it; each ends with the event that reports the end of a show or of a hide.
/// </summary>
public static class ViewClips
{
    public const float SlideSeconds = 0.3f;

    /// <summary>
    /// The four states for a view whose root is at <paramref name="shown"/> when shown and at
    /// <paramref name="hidden"/> when hidden (anchored positions); the root needs a canvas group for the fade.
    /// </summary>
    public static AnimatorController Slide(Vector2 shown, Vector2 hidden, EAniName initial = EAniName.Hide)
    {
        var length = ViewClipTiming.Current.Length(SlideSeconds);
        return new AnimatorController()
            .State(Pose(nameof(EAniName.Show), shown, 1f, UiAnimatedView.ClipShowEnd))
            .State(Pose(nameof(EAniName.Hide), hidden, 0f, UiAnimatedView.ClipHideEnd))
            .State(new AnimationClip(nameof(EAniName.AniShow), length)
                .AnchoredPosition("", new Keyframe<Vector2>(0f, hidden, Ease.OutQuad), new Keyframe<Vector2>(length, shown))
                .Alpha("", new Keyframe<float>(0f, 0f), new Keyframe<float>(length, 1f))
                .EndEvent(UiAnimatedView.ClipShowEnd))
            .State(new AnimationClip(nameof(EAniName.AniHide), length)
                .AnchoredPosition("", new Keyframe<Vector2>(0f, shown, Ease.InQuad), new Keyframe<Vector2>(length, hidden))
                .Alpha("", new Keyframe<float>(0f, 1f), new Keyframe<float>(length, 0f))
                .EndEvent(UiAnimatedView.ClipHideEnd))
            .Default(initial.ToString());
    }

    private static AnimationClip Pose(string name, Vector2 position, float alpha, string endEvent) =>
        new AnimationClip(name, 0f)
            .AnchoredPosition("", new Keyframe<Vector2>(0f, position))
            .Alpha("", new Keyframe<float>(0f, alpha))
            .EndEvent(endEvent);
}
