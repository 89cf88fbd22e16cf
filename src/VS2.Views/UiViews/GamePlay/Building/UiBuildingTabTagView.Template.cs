/*
 * Assembles the region tab in its narrow form and wires its parts to the view. The toggle and
 * layout element go on the root because the view's Awake looks for them there and throws without
 * them. Every group is built at once; Redraw later decides which are active, and the view switches
 * the preferred width between OffWidth and OnWidth as the toggle changes. Positions are therefore
 * chosen to suit both widths.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Audio;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingTabTagView : IViewTemplate<UiBuildingTabTagView>
{
    public const float Height = 96f;
    private const float IconSide = 56f;
    /// <summary>
    /// Centres the icon in a narrow tab: (80 - 56) / 2 = 12 on either side. The inset is measured
    /// from the left edge, so the icon stays put when the tab widens.
    /// </summary>
    private const float IconInset = (OffWidth - IconSide) / 2f;
    private const float LockSide = 40f;

    /// <summary>
    /// A narrow tab: the product's icon at its left, where a narrow tab centres it; the amount and the rate beside it
    /// (seen once the tab widens); a thin bar along its foot; and the locked cover, which takes the taps.
    /// </summary>
    public static UiBuildingTabTagView BuildTemplate()
    {
        var rect = new RectTransform { SizeDelta = new Vector2(OffWidth, Height) };
        var root = new SceneObject(nameof(UiBuildingTabTagView), null, rect);
        var background = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var on = UiBuilder.Image(UiBuilder.Stretched(root, "On"), UiPalette.AccentBright, UiShapes.RoundedOutline);
        var toggle = root.AddComponent<AudioSfxMainTabToggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = on;
        // The width a tab starts with; Awake and each toggle change overwrite it.
        root.AddComponent<LayoutElement>().PreferredWidth = OffWidth;

        var icon = UiBuilder.Image(UiBuilder.Box(root, "Icon", Anchor.MiddleLeft, Anchor.MiddleLeft, new Vector2(IconInset, 0), new Vector2(IconSide, IconSide)), Color.White);
        var amount = UiBuilder.Stretched(root, "GroupAmount");
        // The amounts start 12 + 56 + 8 = 76 from the left and end 8 short of the right. A wide
        // tab of 220 leaves them 136; a narrow one of 80 leaves no room, which is why Redraw shows
        // the group only while the tab is on.
        amount.OffsetMin = new Vector2(IconInset + IconSide + 8f, 8f);
        amount.OffsetMax = new Vector2(-8f, -8f);
        // The amount takes the upper half and the rate the lower; Redraw pulls the amount's lower
        // anchor down to 0 while there is no rate.
        var textAmount = Line(amount.SceneObject, "TextAmount", new Vector2(0f, 0.5f), Vector2.One, UiMetrics.CaptionSize, UiPalette.TextPrimary);
        var textSpeed = Line(amount.SceneObject, "TextSpeed", Vector2.Zero, new Vector2(1f, 0.5f), UiMetrics.SmallSize - 4, UiPalette.Positive);

        var progress = UiBuilder.Stretched(root, "GroupUnlockProgress");
        progress.AnchorMax = new Vector2(1f, 0f);
        progress.Pivot = Anchor.LowerCenter;
        // Relative to the stretched width: 80 - 24 = 56 in a narrow tab, the same as the bar's
        // fixed width below. Redraw shows the bar only on a tab that is off, so it need not follow
        // the wide form.
        progress.SizeDelta = new Vector2(-2 * IconInset, 10f);
        progress.AnchoredPosition = new Vector2(0f, 8f);
        var bar = ProgressBar.BuildGlow(progress.SceneObject, "Bar", Anchor.MiddleCenter, Vector2.Zero, new Vector2(OffWidth - 2 * IconInset, 10f), UiPalette.Accent, 5f);

        // Built last so that it lies over the icon, amounts and bar; its image takes raycasts,
        // keeping taps from the toggle beneath while the region is locked.
        var locked = UiBuilder.Stretched(root, "Locked");
        var cover = UiBuilder.Image(locked, UiPalette.Mask, UiShapes.RoundedRect, raycast: true);
        var btnLocked = locked.SceneObject.AddComponent<Engine.Ui.Widgets.Button>();
        btnLocked.TargetGraphic = cover;
        UiBuilder.Image(UiBuilder.Box(locked.SceneObject, "Lock", Anchor.MiddleCenter, Vector2.Zero, new Vector2(LockSide, LockSide)),
            Color.White, SpriteLibrary.Load(InterfaceIcons.Lock));

        // Awake adds a listener to BtnLocked, so the references below must be assigned before
        // Awake runs.
        var view = root.AddComponent<UiBuildingTabTagView>();
        view.ImgIcon = icon;
        view.GoGroupAmount = amount.SceneObject;
        view.TextAmount = textAmount;
        view.TextSpeed = textSpeed;
        view.GoGroupUnlockProgress = progress.SceneObject;
        view.UiUnlockProgress = bar;
        view.GoGroupLocked = locked.SceneObject;
        view.BtnLocked = btnLocked;
        return view;
    }

    /// <summary>
    /// Makes a single-line label filling the part of the parent between the two anchors, given as
    /// fractions of its size. Its text starts empty and is written by Redraw.
    /// </summary>
    private static Engine.Ui.Widgets.Text Line(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, float size, Color color)
    {
        var rect = UiBuilder.Stretched(parent, name);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        var text = UiBuilder.Label(rect, "", size, color, TextAnchor.MiddleLeft, bold: true);
        text.Wrap = false;
        return text;
    }
}
