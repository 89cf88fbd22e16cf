using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.Rewards;

/// <summary>Motion shared by the reveal's pieces: a burst of sparks from a point, and a fade in.</summary>
internal static class RewardClips
{
    private const int SparkCount = 8;

    /// <summary>Sparks under <paramref name="parent"/> named Spark0..7, each a soft dot of <paramref name="side"/>.</summary>
    public static void Sparks(SceneObject parent, float side, Color color)
    {
        for (var i = 0; i < SparkCount; i++)
        {
            var spark = UiBuilder.Box(parent, "Spark" + i, Anchor.MiddleCenter, Vector2.Zero, new Vector2(side, side));
            UiBuilder.Image(spark, color, UiShapes.Glow);
            spark.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Adds to <paramref name="clip"/> the sparks under <paramref name="path"/> flying out <paramref name="reach"/> from the middle between two times.</summary>
    public static AnimationClip Burst(this AnimationClip clip, string path, float from, float to, float reach)
    {
        var prefix = path.Length == 0 ? "" : path + "/";
        var mid = from + (to - from) * 0.3f;
        for (var i = 0; i < SparkCount; i++)
        {
            var angle = MathF.Tau * i / SparkCount + 0.3f;
            var distance = reach * (i % 2 == 0 ? 1f : 0.7f);
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            clip.AnchoredPosition(prefix + "Spark" + i,
                    new Keyframe<Vector2>(0f, Vector2.Zero),
                    new Keyframe<Vector2>(from, Vector2.Zero, Ease.OutQuad),
                    new Keyframe<Vector2>(to, end))
                .LocalScale(prefix + "Spark" + i,
                    new Keyframe<Vector3>(0f, Vector3.Zero),
                    new Keyframe<Vector3>(from, Vector3.Zero, Ease.OutQuad),
                    new Keyframe<Vector3>(mid, Vector3.One, Ease.InQuad),
                    new Keyframe<Vector3>(to, Vector3.Zero));
        }

        return clip;
    }

    /// <summary>The two states of a button's fade: hidden at once (its default) and faded in.</summary>
    public static AnimatorController FadeIn(float seconds)
    {
        var length = ViewClipTiming.Current.Length(seconds);
        return new AnimatorController()
            .State(new AnimationClip(nameof(Infos.EAniName.Hide), 0f).Alpha("", new Keyframe<float>(0f, 0f)))
            .State(new AnimationClip(nameof(Infos.EAniName.FadeIn), length)
                .Alpha("", new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(length, 1f)))
            .Default(nameof(Infos.EAniName.Hide));
    }
}
