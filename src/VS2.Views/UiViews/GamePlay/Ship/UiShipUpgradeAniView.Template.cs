/*
 * Builds the overlay played over an upgraded ship and the one clip that drives it. BuildTemplate
 * stacks the glow, the ring and the word inside the burst object, then gives the animator the
 * controller from Clip. That clip scales and fades the burst as a whole, lifts the word
 * separately, and raises the events that time the rest of the celebration.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

public sealed partial class UiShipUpgradeAniView : IViewTemplate<UiShipUpgradeAniView>
{
    private const float Seconds = 1.1f;
    private const float BurstSide = 460f;

    /// <summary>A glow that bursts around the ship and the word of the upgrade rising from it; no part of it takes taps.</summary>
    public static UiShipUpgradeAniView BuildTemplate()
    {
        var (view, burst, animator) = BuildOverlay<UiShipUpgradeAniView>(new Vector2(BurstSide, BurstSide));
        UiBuilder.Image(UiBuilder.Stretched(burst.SceneObject, "Glow"), UiPalette.AccentBright.WithAlpha(0.8f), UiShapes.Glow);
        var ring = UiBuilder.Box(burst.SceneObject, "Ring", Anchor.MiddleCenter, Vector2.Zero, new Vector2(BurstSide * 0.7f, BurstSide * 0.7f));
        UiBuilder.Image(ring, UiPalette.Accent.WithAlpha(0.35f), UiShapes.Circle);
        AddWord(burst, 560);
        animator.Controller = Clip();
        return view;
    }

    // The events come in order through the clip: lift the buff, show the new values, close.
    private static AnimatorController Clip()
    {
        // Key and event times are fractions of this length, so their order holds whatever length
        // the timing returns. At 1.1 seconds the buff event falls at 0.44, the value refresh at
        // 0.825 and the end at 1.1.
        var length = ViewClipTiming.Current.Length(Seconds);
        var small = new Vector3(0.4f, 0.4f, 1f);
        var big = new Vector3(1.25f, 1.25f, 1f);
        // The paths name scene objects, so renaming Burst or Word means changing them here too.
        // The fade-out starts at 0.7 of the clip, just before the refresh event at 0.75.
        return new AnimatorController()
            .State(new AnimationClip("Upgrade", length)
                .LocalScale("Burst", new Keyframe<Vector3>(0f, small, Ease.OutBack), new Keyframe<Vector3>(length * 0.35f, Vector3.One), new Keyframe<Vector3>(length, big))
                .Alpha("Burst", new Keyframe<float>(0f, 0f), new Keyframe<float>(length * 0.15f, 1f), new Keyframe<float>(length * 0.7f, 1f, Ease.InQuad), new Keyframe<float>(length, 0f))
                .AnchoredPosition("Burst/Word", new Keyframe<Vector2>(0f, Vector2.Zero, Ease.OutQuad), new Keyframe<Vector2>(length, new Vector2(0, 150)))
                .Event(length * 0.4f, AniEventStartBuffAni)
                .Event(length * 0.75f, AniEventRefreshUiValue)
                .EndEvent(AniEventUpgradeFinished))
            .Default("Upgrade");
    }
}
