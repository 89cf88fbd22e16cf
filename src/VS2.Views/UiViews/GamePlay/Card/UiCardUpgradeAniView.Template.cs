/*
 * Builds the upgrade overlay and the single clip that plays on it. BuildTemplate puts a glow, two
 * flares and the word under the burst, then hands the animator the controller that Clip makes. The
 * clip finds its targets by path, so the names given to the parts here must stay equal to the
 * "Burst/..." paths there. The clip also drives the logic: its events are what tell the view to
 * start the buffs, refresh the values and finish.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

public sealed partial class UiCardUpgradeAniView : IViewTemplate<UiCardUpgradeAniView>
{
    /// <summary>
    /// The nominal length; Clip passes it through ViewClipTiming, so the played length can differ.
    /// </summary>
    private const float Seconds = 1.2f;
    /// <summary>
    /// The glow is twice this side, 600, and the word ends its rise at 300 * 0.5 + 40 = 190.
    /// </summary>
    private const float FrameSide = 300f;

    /// <summary>A glow behind the card, its frame flaring outwards twice and the word of the upgrade rising over it; no part takes taps.</summary>
    public static UiCardUpgradeAniView BuildTemplate()
    {
        var (view, burst, animator) = BuildOverlay<UiCardUpgradeAniView>(new Vector2(FrameSide, FrameSide));
        var glow = UiBuilder.Box(burst.SceneObject, "Glow", Anchor.MiddleCenter, Vector2.Zero, new Vector2(FrameSide * 2f, FrameSide * 2f));
        UiBuilder.Image(glow, UiPalette.AccentBright.WithAlpha(0.7f), UiShapes.Glow);
        Flare(burst, "FlareA", UiPalette.AccentBright);
        Flare(burst, "FlareB", UiPalette.Positive);
        AddWord(burst, 600);
        animator.Controller = Clip();
        return view;
    }

    /// <summary>
    /// Both flares are stretched over the burst and start at the same size; the clip alone sets
    /// them apart in time.
    /// </summary>
    private static void Flare(RectTransform burst, string name, Color color)
    {
        var flare = UiBuilder.Stretched(burst.SceneObject, name);
        flare.SceneObject.AddComponent<CanvasGroup>();
        UiBuilder.Image(flare, color, UiShapes.RoundedOutline);
    }

    // The events come in order through the clip: lift the buffs, show the new level, close.
    private static AnimatorController Clip()
    {
        // Key times are fractions of this length, so a changed timing keeps the proportions. At
        // 1.2 seconds the buffs start at 0.42 and the values refresh at 0.84, before the burst
        // begins to fade at 0.9.
        var length = ViewClipTiming.Current.Length(Seconds);
        var grown = new Vector3(1.45f, 1.45f, 1f);
        return new AnimatorController()
            .State(new AnimationClip("Upgrade", length)
                .Alpha("Burst", new Keyframe<float>(0f, 0f), new Keyframe<float>(length * 0.12f, 1f), new Keyframe<float>(length * 0.75f, 1f, Ease.InQuad), new Keyframe<float>(length, 0f))
                .LocalScale("Burst/Glow", new Keyframe<Vector3>(0f, new Vector3(0.5f, 0.5f, 1f), Ease.OutBack), new Keyframe<Vector3>(length * 0.4f, Vector3.One))
                .LocalScale("Burst/FlareA", new Keyframe<Vector3>(0f, Vector3.One, Ease.OutQuad), new Keyframe<Vector3>(length * 0.45f, grown))
                .Alpha("Burst/FlareA", new Keyframe<float>(0f, 1f, Ease.InQuad), new Keyframe<float>(length * 0.45f, 0f))
                .LocalScale("Burst/FlareB", new Keyframe<Vector3>(length * 0.2f, Vector3.One, Ease.OutQuad), new Keyframe<Vector3>(length * 0.65f, grown))
                .Alpha("Burst/FlareB", new Keyframe<float>(0f, 0f), new Keyframe<float>(length * 0.2f, 1f, Ease.InQuad), new Keyframe<float>(length * 0.65f, 0f))
                .AnchoredPosition("Burst/Word", new Keyframe<Vector2>(0f, new Vector2(0, -40), Ease.OutQuad), new Keyframe<Vector2>(length, new Vector2(0, FrameSide * 0.5f + 40)))
                .Event(length * 0.35f, AniEventStartBuffAni)
                .Event(length * 0.7f, AniEventRefreshUiValue)
                .EndEvent(AniEventUpgradeFinished))
            .Default("Upgrade");
    }
}
