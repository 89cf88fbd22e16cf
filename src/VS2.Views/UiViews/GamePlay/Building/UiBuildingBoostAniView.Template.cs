/*
 * Builds the pop-up that shows a boost factor and the one clip that moves it. The label sits in a
 * box named "Value", which the clip scales up and lifts while the whole view fades. ShowAni in the
 * other half of the class writes the text, and the clip's end event leads to the view being
 * destroyed.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingBoostAniView : IViewTemplate<UiBuildingBoostAniView>
{
    private const float Seconds = 1.1f;

    /// <summary>Over its cell: the factor pops up beside the boost bar, rises and fades.</summary>
    public static UiBuildingBoostAniView BuildTemplate()
    {
        var root = new SceneObject(nameof(UiBuildingBoostAniView), null, new RectTransform());
        root.AddComponent<CanvasGroup>();
        // The clip finds this box by its name, so the name here and in the tracks below must stay
        // the same.
        var value = UiBuilder.Box(root, "Value", Anchor.MiddleCenter, Vector2.Zero, new Vector2(300, 90));
        var view = root.AddComponent<UiBuildingBoostAniView>();
        view.TextBoostValue = UiBuilder.Label(value, "", UiMetrics.TitleSize + 8, UiPalette.AccentBright, TextAnchor.MiddleCenter, bold: true);
        view.TextBoostValue.Wrap = false;
        view.Animator = root.AddComponent<Animator>();
        // Keyframes are fractions of this length: at 1.1 seconds the pop ends at 0.275 and the
        // fade begins at 0.66.
        var length = ViewClipTiming.Current.Length(Seconds);
        view.Animator.Controller = new AnimatorController()
            .State(new AnimationClip("Rise", length)
                .LocalScale("Value", new Keyframe<Vector3>(0f, new Vector3(0.4f, 0.4f, 1f), Ease.OutBack), new Keyframe<Vector3>(length * 0.25f, Vector3.One))
                .AnchoredPosition("Value", new Keyframe<Vector2>(0f, Vector2.Zero, Ease.OutQuad), new Keyframe<Vector2>(length, new Vector2(0, 70)))
                .Alpha("", new Keyframe<float>(0f, 1f), new Keyframe<float>(length * 0.6f, 1f, Ease.InQuad), new Keyframe<float>(length, 0f))
                .EndEvent(AniFinished));
        return view;
    }
}
