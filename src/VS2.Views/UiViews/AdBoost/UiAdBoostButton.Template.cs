/*
 * Builds the boost button's objects in code and hands the view the parts it later updates. Build
 * makes the tappable root, the icon, the multiplier, and a bottom line holding both the name and
 * the time box; Pulse supplies the icon's two animation states. The multiplier and the time start
 * empty and are written by SetupView and RefreshDisplay, while the name follows its localization
 * key.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.AdBoost;

public sealed partial class UiAdBoostButton
{
    public const string IconPath = "Sprites/BuffAttr/attr_ad_ratio";
    private const float IconSide = 76f;
    private const float PulseSeconds = 1.2f;

    /// <summary>
    /// The button filling <paramref name="parent"/>: the boost's icon, which pulses while more time fits, the
    /// multiplier over the boost's name, and the time left at the right.
    /// </summary>
    public static UiAdBoostButton Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, nameof(UiAdBoostButton));
        var background = UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        root.SceneObject.AddComponent<AudioSfxButton>();
        UiBuilder.Image(UiBuilder.Stretched(root.SceneObject, "Frame"), UiPalette.Accent, UiShapes.RoundedOutline);

        // The position is that of the icon's centre, 12 + 76 / 2 = 50, so its left edge lies at 12
        // and the pulse grows evenly to all sides.
        var icon = UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, Anchor.MiddleCenter, new Vector2(12 + IconSide / 2, 0), new Vector2(IconSide, IconSide));
        UiBuilder.Image(icon, Color.White, SpriteHelper.SpriteUiByPath(IconPath));

        const float textLeft = 12 + IconSide + 10;
        // Text starts at 12 + 76 + 10 = 98; a slot 420 wide leaves 420 - 98 - 12 = 310 for a line.
        var lineWidth = AdBoostWidth(parent) - textLeft - 12;
        var value = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "TextBoostValue", Anchor.UpperLeft, new Vector2(textLeft, -4), new Vector2(lineWidth, 46)),
            "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        value.Wrap = false;

        // The bottom line: the boost's name, or while a boost runs the time it has left.
        var name = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "Name", Anchor.LowerLeft, new Vector2(textLeft, 8), new Vector2(lineWidth, 36)),
            "", UiMetrics.SmallSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft);
        name.Wrap = false;
        L10NText.Bind(name, "POP_TITLE_AD_BOOST");
        // Shares the bottom line with the name, so only one of the two may be active;
        // RefreshDisplay switches them together.
        var time = UiBuilder.Box(root.SceneObject, "TimeInfo", Anchor.LowerLeft, new Vector2(textLeft - 6, 6), new Vector2(150, 40));
        UiBuilder.Image(time, UiPalette.SpaceDeep, UiShapes.Pill);
        var left = UiBuilder.Label(time.SceneObject, "TextLeftTime", "", UiMetrics.SmallSize, UiPalette.TextPrimary, bold: true, inset: 4f);
        left.Wrap = false;

        icon.SceneObject.AddComponent<Animator>().Controller = Pulse();
        var animator = icon.SceneObject.AddComponent<UiAnimator>();
        animator.CurAniName = EAniName.Normal;

        // The view's Awake looks for a Button on this object and throws without one, so the button
        // is added first.
        var view = root.SceneObject.AddComponent<UiAdBoostButton>();
        view.Animator = animator;
        view.TextBoostValue = value;
        view.GoTimeInfo = time.SceneObject;
        view.GoName = name.SceneObject;
        view.TextLeftTime = left;
        return view;
    }

    // The slot's width; a parent that stretches (no width of its own) gets the building panel's.
    private static float AdBoostWidth(SceneObject parent) => parent.Transform is RectTransform { SizeDelta.X: > 0 } rect ? rect.SizeDelta.X : 420f;

    // Normal rests; Loop beats while another ad would add time.
    private static AnimatorController Pulse()
    {
        // The timing setting may change the length, so the middle key is taken from the result: a
        // length of 1.2 puts the keys at 0, 0.6 and 1.2. The first and last scale are equal, which
        // lets the loop repeat without a jump.
        var length = ViewClipTiming.Current.Length(PulseSeconds);
        // State names must equal the EAniName names, because RefreshDisplay compares against them.
        // Normal has no length but still sets the scale to one, so an icon stopped in mid-beat
        // returns to its size.
        return new AnimatorController()
            .State(new AnimationClip(nameof(EAniName.Normal), 0f).LocalScale("", new Keyframe<Vector3>(0f, Vector3.One)))
            .State(new AnimationClip(nameof(EAniName.Loop), length, loop: true).LocalScale("",
                new Keyframe<Vector3>(0f, Vector3.One, Ease.InOutQuad),
                new Keyframe<Vector3>(length / 2, new Vector3(1.14f, 1.14f, 1f), Ease.InOutQuad),
                new Keyframe<Vector3>(length, Vector3.One)))
            .Default(nameof(EAniName.Normal));
    }
}
