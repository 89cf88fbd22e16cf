/*
 * Builds the small status button straight into a given parent and returns its view with the
 * references filled. The whole chip is one button whose background takes the taps and later swaps
 * between two sprites, both loaded here. Its text and bar start without values; SetupView on the
 * returned view must run before they show a game's state.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.GamePlay.Stargate;

public sealed partial class UiStargateWorkingStatusView
{
    public static readonly Vector2 Size = new(376, 96);

    /// <summary>
    /// The icon's side and the inset also fix where the text starts and how wide it is, so the text
    /// and bar follow when either changes.
    /// </summary>
    private const float IconSide = 64f;
    private const float Inset = 16f;

    /// <summary>
    /// The button as a chip of <see cref="Size"/> in the top left corner of <paramref name="parent"/>, beside its
    /// title (above the panel it would cover the display's counters): the gate's icon, the buff (or "0") on up to two
    /// lines and, while a gate runs, a thin bar along its foot.
    /// </summary>
    public static UiStargateWorkingStatusView Build(SceneObject parent)
    {
        var root = UiBuilder.Box(parent, "StargateWorkingStatus", Anchor.UpperLeft, new Vector2(UiMetrics.Spacing, -UiMetrics.Spacing), Size);
        var working = SpriteLibrary.Load(InterfaceIcons.StargateStatusWorking);
        var idle = SpriteLibrary.Load(InterfaceIcons.StargateStatusIdle);
        var background = UiBuilder.Image(root, Color.White, idle, raycast: true);
        var button = root.SceneObject.AddComponent<Button>();
        // The same image serves as the button's graphic and as ImgBg, whose sprite
        // RefreshUiDisplay changes.
        button.TargetGraphic = background;
        var icon = UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(IconSide, IconSide));
        UiBuilder.Image(icon, Color.White, SpriteLibrary.Load(InterfaceIcons.TabStargate));
        // 16 + 64 + 10 puts the text at 90, and 376 - 90 - 16 leaves it 270 wide. The bar's track
        // uses the same two numbers and so lines up under the text.
        var textLeft = Inset + IconSide + 10f;
        var textWidth = Size.X - textLeft - Inset;
        // The box covers 8 to 68 from the top of the 96 high chip; the track, 10 high and 12 above
        // the foot, covers 74 to 84, so two lines of text stay clear of it.
        var text = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "Multiplier", Anchor.UpperLeft, new Vector2(textLeft, -8), new Vector2(textWidth, 60)),
            "", UiMetrics.SmallSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        text.LineSpacing = 1.05f;
        var track = UiBuilder.Box(root.SceneObject, "Progress", Anchor.LowerLeft, new Vector2(textLeft, 12), new Vector2(textWidth, 10));
        UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(track.SceneObject, "Fill"), UiPalette.AccentBright, UiShapes.Pill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        // Half of the track's height of 10; a change to one needs the other.
        bar.Offset = 5f;

        var view = root.SceneObject.AddComponent<UiStargateWorkingStatusView>();
        view.Button = button;
        view.ImgBg = background;
        view.SprWorkingBg = working;
        view.SprIdleBg = idle;
        view.TextMultiplier = text;
        // The reference is to the track, not the fill, so hiding it while idle removes the whole
        // bar.
        view.GoGroupProgress = track.SceneObject;
        view.UiProgress = bar;
        return view;
    }
}
