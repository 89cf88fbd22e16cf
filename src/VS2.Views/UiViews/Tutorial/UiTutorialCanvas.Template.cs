/*
 * Builds the tutorial overlay's object trees in code: the canvas with its mask, tips box and
 * arrow, and the separate tapping finger. BuildTemplate on the canvas calls the Build methods of
 * its parts and stores the results in the view's template references, which the behaviour halves
 * of these partial classes rely on. Looping animations (pulse, bob, tap) run from their default
 * states, while the tips box has named states that are played on request. Clip paths such as
 * "Content" and "Graphic" repeat the child names given here, so the two must change together.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

public sealed partial class UiTutorialCanvas : IViewTemplate<UiTutorialCanvas>
{
    /// <summary>
    /// A canvas of its own above the pop-ups (steps point into them): the clear catcher on the root, then the mask,
    /// the finger's place, the tips box and the arrow, none of which takes a tap.
    /// </summary>
    public static UiTutorialCanvas BuildTemplate()
    {
        var canvas = UiBuilder.Canvas(nameof(UiTutorialCanvas), SceneLayout.TutorialCanvasOrder);
        var root = canvas.SceneObject;
        root.AddComponent<UiCanvasScalerAdapter>();
        // UiTutorialCanvas.Awake takes this image from its own object and throws without it, so it
        // belongs on the root. It starts disabled, letting taps through until RefreshUiDisplay
        // enables it for a shown step.
        UiBuilder.Image(canvas.RectTransform, Color.Clear, raycast: true).Enabled = false;
        var view = root.AddComponent<UiTutorialCanvas>();
        view.MaskView = UiTutorialMaskView.Build(root);
        view.TransFingerParent = UiBuilder.Stretched(root, "FingerParent").SceneObject;
        view.TipsView = UiTutorialTipsView.Build(root);
        view.TransParentMiddle = UiBuilder.Stretched(root, "ParentMiddle").SceneObject;
        view.ArrowView = UiTutorialArrow.Build(view.TransParentMiddle);
        return view;
    }
}

public sealed partial class UiTutorialMaskView
{
    private const float HolePadding = 12f;

    public static UiTutorialMaskView Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "Mask").SceneObject;
        var view = root.AddComponent<UiTutorialMaskView>();
        // The canvas switches this child on and off and HoldsScreen reads its active state, while
        // the object that carries the view stays active.
        var content = UiBuilder.Stretched(root, "Content");
        view.GoContent = content.SceneObject;
        var mask = content.SceneObject.AddComponent<HoleMask>();
        mask.Color = Color.Black.WithAlpha(0f);
        mask.Padding = HolePadding;
        view.ImgBgMask = mask;
        return view;
    }
}

public sealed partial class UiTutorialTipsView
{
    public const float Width = 960f;
    public const float MinHeight = 200f;
    public const float Inset = 40f;
    public const float ContinueHeight = 52f;

    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.2f;

    public static UiTutorialTipsView Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "Tips").SceneObject;
        // The show and hide clips fade the whole box through this group; alpha 0 keeps it unseen
        // from the start.
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        var view = root.AddComponent<UiTutorialTipsView>();
        var content = UiBuilder.Box(root, "Content", Anchor.MiddleCenter, Vector2.Zero, new Vector2(Width, MinHeight));
        UiBuilder.Image(content, UiPalette.SpaceDeep.WithAlpha(0.95f), UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Stretched(content.SceneObject, "Frame"), UiPalette.Accent, UiShapes.RoundedOutline);
        view.RtContent = content;
        var text = UiBuilder.Label(content.SceneObject, "TextTips", "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
        // Keeps the inset on all sides and, below the text, the height of the continue line as
        // well: in the starting box of 960 by 200 the text gets 880 by 68, beginning 92 above the
        // lower edge.
        text.RectTransform.OffsetMin = new Vector2(Inset, Inset + ContinueHeight);
        text.RectTransform.OffsetMax = new Vector2(-Inset, -Inset);
        view.TextTips = text;
        // Hung by its lower right corner 40 in and 20 up, the marker covers heights 20 to 72 and
        // so ends 20 below the text area.
        var marker = UiBuilder.Box(content.SceneObject, "Tap2Continue", Anchor.LowerRight, new Vector2(1f, 0f), new Vector2(-Inset, Inset / 2f), new Vector2(Width / 2f, ContinueHeight));
        var caption = UiBuilder.Label(marker, "", UiMetrics.CaptionSize, UiPalette.AccentBright, TextAnchor.MiddleRight);
        caption.Wrap = false;
        L10NText.Bind(caption, SDText.TEXT_TAP_TO_CONTINUE);
        // The first and last keys are both alpha 1, so the loop restarts without a jump.
        marker.SceneObject.AddComponent<Animator>().Controller = new AnimatorController()
            .State(new AnimationClip("Pulse", 1.2f, loop: true)
                .Alpha("", new Keyframe<float>(0f, 1f, Ease.InOutSine), new Keyframe<float>(0.6f, 0.45f, Ease.InOutSine), new Keyframe<float>(1.2f, 1f)))
            .Default("Pulse");
        marker.SceneObject.AddComponent<CanvasGroup>();
        marker.SceneObject.SetActive(false);
        view.GoTap2Continue = marker.SceneObject;
        view.Animator = root.AddComponent<Animator>();
        view.Animator.Controller = Clips();
        return view;
    }

    /// <summary>
    /// State names come from the EAniName members, so a renamed member carries its state along.
    /// Show and Hide are zero-length poses without events, for steps that follow each other at
    /// once; AniShow and AniHide fade and raise a start and a finish event.
    /// </summary>
    private static AnimatorController Clips()
    {
        // The adjusted lengths also serve as the time of the last key, so a fade ends exactly with
        // its clip whatever length comes back.
        var show = ViewClipTiming.Current.Length(ShowSeconds);
        var hide = ViewClipTiming.Current.Length(HideSeconds);
        return new AnimatorController()
            .State(new AnimationClip(nameof(EAniName.Show), 0f).Alpha("", new Keyframe<float>(0f, 1f)))
            .State(new AnimationClip(nameof(EAniName.Hide), 0f).Alpha("", new Keyframe<float>(0f, 0f)))
            .State(new AnimationClip(nameof(EAniName.AniShow), show)
                .Event(0f, EventShowStart)
                .Alpha("", new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(show, 1f))
                .LocalScale("Content", new Keyframe<Vector3>(0f, new Vector3(0.92f, 0.92f, 1f), Ease.OutBack), new Keyframe<Vector3>(show, Vector3.One))
                .EndEvent(EventShowFinish))
            .State(new AnimationClip(nameof(EAniName.AniHide), hide)
                .Event(0f, EventHideStart)
                .Alpha("", new Keyframe<float>(0f, 1f, Ease.InQuad), new Keyframe<float>(hide, 0f))
                .EndEvent(EventHideFinish))
            .Default(nameof(EAniName.Hide));
    }
}

public sealed partial class UiTutorialArrow
{
    private const float Side = 120f;
    private const float Bob = 18f;

    public static UiTutorialArrow Build(SceneObject parent)
    {
        // The root fills its parent and is the space in which RefreshContentPosition measures the
        // target; only Content is moved and turned.
        var root = UiBuilder.Stretched(parent, "Arrow").SceneObject;
        var view = root.AddComponent<UiTutorialArrow>();
        // Pivot at the tip: the arrow turns about the point it points at.
        var content = UiBuilder.Box(root, "Content", Anchor.MiddleCenter, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Side, Side));
        // The bob moves this inner box, leaving Content's position to the placement code. As the
        // box turns with Content, it bobs away from the target in each direction: with the margin
        // of 20, the tip swings between 20 and 38 from the edge.
        var graphic = UiBuilder.Box(content.SceneObject, "Graphic", Anchor.LowerCenter, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Side, Side));
        UiBuilder.Image(graphic, Color.White, SpriteLibrary.Load(InterfaceIcons.TutorialArrow));
        content.SceneObject.AddComponent<Animator>().Controller = new AnimatorController()
            .State(new AnimationClip("Bob", 0.8f, loop: true)
                .AnchoredPosition("Graphic", new Keyframe<Vector2>(0f, new Vector2(0f, Bob), Ease.InOutSine),
                    new Keyframe<Vector2>(0.4f, Vector2.Zero, Ease.InOutSine), new Keyframe<Vector2>(0.8f, new Vector2(0f, Bob))))
            .Default("Bob");
        view.RtContent = content;
        return view;
    }
}

public sealed partial class UiTutorialFinger : IViewTemplate<UiTutorialFinger>
{
    private const float Side = 170f;

    /// <summary>The finger tapping the planet in the middle of the screen.</summary>
    public static UiTutorialFinger BuildTemplate()
    {
        // Made without a parent; Show attaches the instance later, and the stretched rect then
        // fills whatever parent it is given.
        var root = new SceneObject(nameof(UiTutorialFinger), null, new RectTransform());
        var rect = (RectTransform)root.Transform;
        rect.StretchToParent();
        var view = root.AddComponent<UiTutorialFinger>();
        // The pivot lies 51 from the left and 144.5 from the bottom of the 170 square. That point
        // sits 60 below the screen's centre and stays still while the tap clip scales the hand
        // around it.
        var hand = UiBuilder.Box(root, "Hand", Anchor.MiddleCenter, new Vector2(0.3f, 0.85f), new Vector2(0f, -60f), new Vector2(Side, Side));
        UiBuilder.Image(hand, Color.White, SpriteLibrary.Load(InterfaceIcons.TutorialFinger));
        // One tap takes the first half second, down to 0.86 and back; the equal keys at 0.5 and 1
        // make the pause before the next.
        hand.SceneObject.AddComponent<Animator>().Controller = new AnimatorController()
            .State(new AnimationClip("Tap", 1f, loop: true)
                .LocalScale("", new Keyframe<Vector3>(0f, Vector3.One, Ease.InOutSine), new Keyframe<Vector3>(0.25f, new Vector3(0.86f, 0.86f, 1f), Ease.InOutSine),
                    new Keyframe<Vector3>(0.5f, Vector3.One), new Keyframe<Vector3>(1f, Vector3.One)))
            .Default("Tap");
        return view;
    }
}
