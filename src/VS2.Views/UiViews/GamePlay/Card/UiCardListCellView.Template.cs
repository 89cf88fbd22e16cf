/*
 * Builds the object tree of one card cell in code and hands back the view with its references
 * filled in. Build makes the parts common to the layouts, a clickable face and the quality frame,
 * then branches on the status: a locked cell gets its lock and unlock line and returns early, the
 * other two get art, target disc and name, and an owned cell also gets what BuildOwned adds.
 * References a layout doesn't build stay null, and the view's refresh code checks for that. Texts
 * start empty and several parts start hidden until SetupView runs on a cell.
 */
using System.Numerics;
using Engine.Hosting;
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
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Card;

public sealed partial class UiCardListCellView
{
    /// <summary>A cell's size: four fit across the reference screen.</summary>
    public static readonly Vector2 CellSize = new(228, 318);

    /// <summary>
    /// Also the width of both bottom bars and the base of the text positions, so a change here
    /// moves the lines under the frame but not CellSize. In an owned cell the name starts 14 + 196
    /// + 6 = 216 below the top and is 44 high, ending at 260; the bar's top is at 318 - 14 - 40 =
    /// 264, which leaves 4 between them.
    /// </summary>
    private const float FrameSide = 196f;
    private const float BarHeight = 40f;

    // A card not met yet shows its art dimmed, as a silhouette against its frame.
    private static readonly Color NotOwnedTint = new(0.22f, 0.26f, 0.42f, 1f);

    /// <summary>
    /// A cell of <see cref="CellSize"/> named <paramref name="name"/> under <paramref name="parent"/> (none for a
    /// list's cell template) laid out for <paramref name="status"/>: the owned one with level and copies, the one not
    /// owned with art and name, the locked one with a lock and the level it opens at.
    /// </summary>
    public static UiCardListCellView Build(SceneObject? parent, string name, EStatus status)
    {
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { SizeDelta = CellSize };
            // The constructor ties root to the new object, and the lines below reach it through
            // root.SceneObject, so the result itself is not kept.
            _ = new SceneObject(name, parent, root);
            var face = UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
            var view = root.SceneObject.AddComponent<UiCardListCellView>();
            // SetupView, RefreshDisplay and IsOwned branch on this value, so it has to match the
            // parts built below.
            view.Status = status;
            view.Button = root.SceneObject.AddComponent<Button>();
            view.Button.TargetGraphic = face;

            var frame = UiBuilder.Box(root.SceneObject, "Quality", Anchor.UpperCenter, new Vector2(0, -14), new Vector2(FrameSide, FrameSide));
            view.UiQualityBg = UiCardQualityImage.Build(frame.SceneObject);
            // A locked cell stops here with ImgCardIcon, ImgFactoryIcon and TextName null;
            // SetupView likewise returns before art and badge for this status.
            if (status == EStatus.Locked)
            {
                BuildLocked(view, root, frame);
                return view;
            }

            // Art shows once a card in reach is set up.
            view.ImgCardIcon = UiBuilder.Image(UiBuilder.Box(frame.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(FrameSide - 34, FrameSide - 34)),
                status == EStatus.Owned ? Color.White : NotOwnedTint);
            view.ImgCardIcon.Enabled = false;
            // The icon must stay a direct child of this disc: SetupView switches the icon's parent
            // on or off, depending on whether the card's target has a sprite, so the disc never
            // shows empty.
            var target = UiBuilder.Box(frame.SceneObject, "Factory", Anchor.UpperLeft, new Vector2(-8, 8), new Vector2(64, 64));
            UiBuilder.Image(target, UiPalette.SpaceDeep, UiShapes.Circle);
            view.ImgFactoryIcon = UiBuilder.Image(UiBuilder.Box(target.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(50, 50)), Color.White);
            target.SceneObject.SetActive(false);
            view.TextName = Line(root, "Name", -14 - FrameSide - 6, UiMetrics.CaptionSize, UiPalette.TextPrimary);
            if (status == EStatus.Owned)
            {
                BuildOwned(view, root, frame);
            }

            return view;
        }
    }

    /// <summary>
    /// Adds the parts that RefreshDisplay and RefreshBadgeDisplay write to. The normal and the top
    /// level groups take the same place at the bottom of the cell, and RefreshDisplay turns one on
    /// as it turns the other off.
    /// </summary>
    private static void BuildOwned(UiCardListCellView view, RectTransform root, RectTransform frame)
    {
        // The New badge hangs from its top left corner: this point keeps it inside the cell's top right corner.
        var badge = new RectTransform { AnchorMin = Anchor.UpperRight, AnchorMax = Anchor.UpperRight, AnchoredPosition = new Vector2(-128, 8), SizeDelta = Vector2.Zero };
        _ = new SceneObject("BadgeNew", root.SceneObject, badge);
        // A point without size, 228 - 128 = 100 from the cell's left edge and 8 above its top,
        // that RefreshBadgeDisplay uses in place of the cell itself.
        view.TransBadgeNew = badge;

        var level = UiBuilder.Box(frame.SceneObject, "Level", Anchor.LowerLeft, new Vector2(-10, -6), new Vector2(88, 44));
        UiBuilder.Image(level, UiPalette.Accent, UiShapes.Pill);
        view.TextLv = UiBuilder.Label(level.SceneObject, "Text", "", UiMetrics.SmallSize, UiPalette.TextOnAccent, bold: true);
        view.TextLv.Wrap = false;

        var upgrade = UiBuilder.Box(frame.SceneObject, "CanUpgrade", Anchor.LowerRight, new Vector2(10, -6), new Vector2(60, 60));
        UiBuilder.Image(upgrade, Color.White, SpriteLibrary.Load(InterfaceIcons.BadgeUpgradable));
        view.GoCanUpgrade = upgrade.SceneObject;
        // Hidden until RefreshDisplay finds that the card could upgrade.
        upgrade.SceneObject.SetActive(false);

        var normal = UiBuilder.Box(root.SceneObject, "NormalLv", Anchor.LowerCenter, new Vector2(0, 14), new Vector2(FrameSide, BarHeight));
        UiBuilder.Image(normal, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(normal.SceneObject, "Fill"), UiPalette.Positive, UiShapes.Pill);
        // A horizontal fill lets the bar show a share of its width: 3 copies of 4 needed give a
        // progress of 0.75.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.AmountProgressbar = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        // Half the bar's height, here 20, so it follows BarHeight.
        view.AmountProgressbar.Offset = BarHeight * 0.5f;
        view.TextAmount = UiBuilder.Label(normal.SceneObject, "Amount", "", UiMetrics.SmallSize, UiPalette.TextPrimary, bold: true);
        view.TextAmount.Wrap = false;
        view.GoGroupNormalLv = normal.SceneObject;

        var max = UiBuilder.Box(root.SceneObject, "MaxLv", Anchor.LowerCenter, new Vector2(0, 14), new Vector2(FrameSide, BarHeight));
        var maxBadge = UiBuilder.Box(max.SceneObject, "Max", Anchor.MiddleLeft, Vector2.Zero, new Vector2(100, BarHeight));
        UiBuilder.Image(maxBadge, UiPalette.AccentBright, UiShapes.Pill);
        var maxText = UiBuilder.Label(maxBadge.SceneObject, "Text", "", UiMetrics.SmallSize, UiPalette.TextOnAccent, bold: true);
        maxText.Wrap = false;
        L10NText.Bind(maxText, "TEXT_MAX");
        // The badge takes 100 of the row's 196 and the copies 196 - 108 = 88, leaving a gap of 8;
        // a wider badge needs the 108 raised by as much.
        var copies = UiBuilder.Box(max.SceneObject, "Copies", Anchor.MiddleRight, Vector2.Zero, new Vector2(FrameSide - 108, BarHeight));
        view.TextLvMaxAmount = UiBuilder.Label(copies, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        view.TextLvMaxAmount.Wrap = false;
        view.GoGroupMaxLv = max.SceneObject;
        // The normal group starts shown and this one hidden, so the two don't overlap before the
        // first refresh.
        max.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The lock takes the place of the art inside the frame, and the line under it is filled by
    /// RefreshText with the card's unlock level.
    /// </summary>
    private static void BuildLocked(UiCardListCellView view, RectTransform root, RectTransform frame)
    {
        var lockIcon = UiBuilder.Box(frame.SceneObject, "Lock", Anchor.MiddleCenter, Vector2.Zero, new Vector2(96, 96));
        UiBuilder.Image(lockIcon, UiPalette.TextSecondary, SpriteLibrary.Load(InterfaceIcons.Lock));
        view.TextUnlockLv = Line(root, "UnlockLv", -14 - FrameSide - 24, UiMetrics.CaptionSize, UiPalette.TextSecondary);
    }

    /// <summary>
    /// A centred line that doesn't wrap, 228 - 16 = 212 wide and 44 high; top is measured from the
    /// cell's upper edge, so it is negative to go down.
    /// </summary>
    private static Text Line(RectTransform root, string name, float top, float size, Color color)
    {
        var box = UiBuilder.Box(root.SceneObject, name, Anchor.UpperCenter, new Vector2(0, top), new Vector2(CellSize.X - 16, 44));
        var text = UiBuilder.Label(box, "", size, color, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        return text;
    }
}
