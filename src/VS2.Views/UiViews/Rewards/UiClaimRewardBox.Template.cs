/*
 * Builds the reward box's objects and the animator that hides it, drops it in and opens it. Build
 * fills the lid and base image lists that SetupView later gives sprites, and PlayAni selects a
 * state by its enum name. The clips drive the logic through named events handled in Awake: the end
 * of AniIn allows opening, a point inside AniOut reports the box opened, and the end of AniOut
 * deactivates the object.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.Rewards;

public sealed partial class UiClaimRewardBox
{
    private const float Side = 540f;
    private const float InSeconds = 0.6f;
    private const float OutSeconds = 1.1f;

    /// <summary>The box in the middle of <paramref name="parent"/>, hidden until it drops in.</summary>
    public static UiClaimRewardBox Build(SceneObject parent)
    {
        using (EngineLoop.Current.Build())
        {
            var root = UiBuilder.Box(parent, nameof(UiClaimRewardBox), Anchor.MiddleCenter, Vector2.Zero, new Vector2(Side, Side));
            // Gives the root one alpha, which the clips' tracks with an empty path fade for lid,
            // base, flash and sparks together.
            root.SceneObject.AddComponent<CanvasGroup>();
            var animator = root.SceneObject.AddComponent<Animator>();
            var view = root.SceneObject.AddComponent<UiClaimRewardBox>();
            // Awake sets its event handlers on this animator, so the reference must be filled in
            // here.
            view.Animator = animator;

            // The names given to these children are the paths used by the clips in Controller;
            // renaming one means changing its tracks too.
            var flash = UiBuilder.Box(root.SceneObject, "Flash", Anchor.MiddleCenter, Vector2.Zero, new Vector2(Side, Side));
            UiBuilder.Image(flash, UiPalette.AccentBright.WithAlpha(0f), UiShapes.Glow);
            // Hide and AniIn have no track for the flash, so its zero scale and clear colour keep
            // it unseen until AniOut.
            flash.LocalScale = Vector3.Zero;
            var box = UiBuilder.Stretched(root.SceneObject, "Box");
            view.ImgBoxBottom.Add(UiBuilder.Image(UiBuilder.Stretched(box.SceneObject, "Bottom"), Color.White));
            view.ImgBoxTop.Add(UiBuilder.Image(UiBuilder.Stretched(box.SceneObject, "Top"), Color.White));
            var sparks = UiBuilder.Box(root.SceneObject, "Sparks", Anchor.MiddleCenter, new Vector2(0, Side * 0.2f), Vector2.Zero);
            sparks.Pivot = new Vector2(0.5f, 0.5f);
            // Creates the children that Burst finds by name under "Sparks" when the opening clip
            // is put together.
            RewardClips.Sparks(sparks.SceneObject, 90f, UiPalette.AccentBright);

            animator.Controller = Controller();
            return view;
        }
    }

    private static AnimatorController Controller()
    {
        var timing = ViewClipTiming.Current;
        var inLength = timing.Length(InSeconds);
        var outLength = timing.Length(OutSeconds);
        // Turns a share of the opening into a time, so the steps keep their order when the timing
        // changes the length: for a length of 1.1, At(0.32) is 0.352.
        float At(float fraction) => outLength * fraction;
        // Where the lid ends, relative to its rest: 60 sideways and 405 up.
        var lidOff = new Vector2(60, Side * 0.75f);
        var shake = new Vector3(0f, 0f, 7f);
        // AniIn's single keys on "Box/Top" put the lid back, since AniOut leaves it moved, turned
        // and transparent. In AniOut the shaking ends at 0.32, where lid, flash and sparks all
        // start. The opened event comes at 0.42, while the lid is still flying and before its fade
        // begins at 0.45, so listeners act during the motion. The root fades from 0.7, and only
        // the end event deactivates the object.
        return new AnimatorController()
            .State(new AnimationClip(nameof(Infos.EAniName.Hide), 0f).Alpha("", new Keyframe<float>(0f, 0f)))
            .State(new AnimationClip(nameof(Infos.EAniName.AniIn), inLength)
                .Alpha("", new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(inLength * 0.3f, 1f))
                .AnchoredPosition("Box", new Keyframe<Vector2>(0f, new Vector2(0, Side), Ease.OutBounce), new Keyframe<Vector2>(inLength, Vector2.Zero))
                .AnchoredPosition("Box/Top", new Keyframe<Vector2>(0f, Vector2.Zero))
                .LocalEuler("Box/Top", new Keyframe<Vector3>(0f, Vector3.Zero))
                .GraphicColor("Box/Top", new Keyframe<Color>(0f, Color.White))
                .EndEvent(EventInFinished))
            .State(new AnimationClip(nameof(Infos.EAniName.AniOut), outLength)
                .LocalEuler("Box",
                    new Keyframe<Vector3>(0f, Vector3.Zero),
                    new Keyframe<Vector3>(At(0.07f), -shake),
                    new Keyframe<Vector3>(At(0.14f), shake),
                    new Keyframe<Vector3>(At(0.21f), -shake),
                    new Keyframe<Vector3>(At(0.28f), shake),
                    new Keyframe<Vector3>(At(0.32f), Vector3.Zero))
                .LocalScale("Box", new Keyframe<Vector3>(0f, Vector3.One, Ease.InQuad), new Keyframe<Vector3>(At(0.32f), new Vector3(1.08f, 0.94f, 1f), Ease.OutBack), new Keyframe<Vector3>(At(0.45f), Vector3.One))
                .AnchoredPosition("Box/Top", new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(At(0.32f), Vector2.Zero, Ease.OutQuad), new Keyframe<Vector2>(At(0.7f), lidOff))
                .LocalEuler("Box/Top", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(At(0.32f), Vector3.Zero), new Keyframe<Vector3>(At(0.7f), new Vector3(0f, 0f, -28f)))
                .GraphicColor("Box/Top", new Keyframe<Color>(0f, Color.White), new Keyframe<Color>(At(0.45f), Color.White), new Keyframe<Color>(At(0.75f), Color.White.WithAlpha(0f)))
                .LocalScale("Flash", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(At(0.32f), Vector3.Zero, Ease.OutQuad), new Keyframe<Vector3>(At(0.6f), new Vector3(2.2f, 2.2f, 1f)))
                .GraphicColor("Flash",
                    new Keyframe<Color>(0f, UiPalette.AccentBright.WithAlpha(0f)),
                    new Keyframe<Color>(At(0.32f), UiPalette.AccentBright.WithAlpha(0.9f)),
                    new Keyframe<Color>(At(0.8f), UiPalette.AccentBright.WithAlpha(0f)))
                .Burst("Sparks", At(0.32f), At(0.9f), Side * 0.8f)
                .Alpha("", new Keyframe<float>(0f, 1f), new Keyframe<float>(At(0.7f), 1f), new Keyframe<float>(outLength, 0f))
                .Event(At(0.42f), EventBoxOpenedName)
                .EndEvent(EventHide))
            .Default(nameof(Infos.EAniName.Hide));
    }
}
