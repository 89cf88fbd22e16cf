/*
 * Builds the object tree of one hangar list cell in code and fills the view's references. Build
 * makes the tappable face, the ship's picture and the name, then BuildLocked and BuildOwned add
 * two groups over the same area. The owned group is split again into an idle and an exploring
 * group, the latter from BuildExploring. Groups that exclude each other share the same space, and
 * nothing is hidden here: the view's refresh methods switch them on and off. Row, Line and
 * ActionButton hold the shared placement to the right of the picture.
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

namespace VS2.Views.UiViews.GamePlay.Ship;

public sealed partial class UiShipListCellView
{
    public const float Height = 330f;

    private const float Inset = 24f;
    private const float IconSide = 240f;
    /// <summary>
    /// Text starts after the picture with a margin on both sides of it: 240 + 2 * 24 = 288.
    /// </summary>
    private const float TextLeft = IconSide + 2 * Inset;
    private const float ButtonWidth = 320f;
    private const float ButtonHeight = 100f;
    private const float LineHeight = 52f;

    /// <summary>
    /// A cell the width of its list: the ship on the left (a tap anywhere opens its detail), its name and level
    /// along the top, and below them the state groups, each with its action button in the lower right corner.
    /// </summary>
    public static UiShipListCellView Build(SceneObject? parent, string name)
    {
        // Awake attaches listeners to all five buttons, four of which are created after the
        // component is added, so the cell has to be completed inside this scope.
        using (EngineLoop.Current.Build())
        {
            // The cell fixes its height alone; its width is left to the list.
            var root = new RectTransform { SizeDelta = new Vector2(0, Height) };
            _ = new SceneObject(name, parent, root);
            // Takes raycasts because it is the target graphic of the button that covers the whole
            // cell.
            var face = UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
            var view = root.SceneObject.AddComponent<UiShipListCellView>();
            view.BtnShipDetail = root.SceneObject.AddComponent<Button>();
            view.BtnShipDetail.TargetGraphic = face;

            var iconBg = UiBuilder.Box(root.SceneObject, "IconBg", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(IconSide, IconSide));
            UiBuilder.Image(iconBg, UiPalette.SpaceDeep, UiShapes.Circle);
            view.TranIconBg = iconBg;
            view.ImgIcon = UiBuilder.Image(UiBuilder.Box(iconBg.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(IconSide - 40, IconSide - 40)), Color.White);

            // Ends 24 + 180 = 204 short of the right edge, which clears the level pill (160 wide,
            // 24 in) by 20.
            view.TextName = Line(root.SceneObject, "Name", -Inset, Inset + 180, LineHeight + 8, UiMetrics.HeadingSize, UiPalette.TextPrimary, bold: true);
            BuildLocked(view, root.SceneObject);
            BuildOwned(view, root.SceneObject);
            return view;
        }
    }

    /// <summary>
    /// Shown while the ship is not owned: the veil, and either the unlock condition or the shop
    /// button, as RefreshLockedStatus decides.
    /// </summary>
    private static void BuildLocked(UiShipListCellView view, SceneObject root)
    {
        var locked = UiBuilder.Stretched(root, "GroupLocked").SceneObject;
        // A dark veil over the ship with the lock on it, in the icon's place.
        var veil = UiBuilder.Box(locked, "Veil", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(IconSide, IconSide));
        UiBuilder.Image(veil, UiPalette.SpaceDeep.WithAlpha(0.6f), UiShapes.Circle);
        UiBuilder.Image(UiBuilder.Box(veil.SceneObject, "Lock", Anchor.MiddleCenter, Vector2.Zero, new Vector2(96, 96)), UiPalette.TextPrimary, SpriteLibrary.Load(InterfaceIcons.Lock));

        // Starts at -(24 + 52 + 16) = -92, below the name, and is two lines or 104 high. It ends
        // at -196, just above the button area, which begins at -206.
        view.TextUnlockCondition = Line(locked, "UnlockCondition", -(Inset + LineHeight + 16), Inset, 2 * LineHeight, UiMetrics.CaptionSize, UiPalette.TextSecondary, bold: false);
        // Line turns wrapping off, but a condition may need both lines, so it is turned on again
        // and the text aligned to the top.
        view.TextUnlockCondition.Wrap = true;
        view.TextUnlockCondition.Alignment = TextAnchor.UpperLeft;
        view.BtnGoShop = ActionButton(locked, "BtnGoShop", "TEXT_GO_SHOP_GET_SHIP", ButtonStyle.Secondary);
        view.GoGroupLocked = locked;
    }

    private static void BuildOwned(UiShipListCellView view, SceneObject root)
    {
        var owned = UiBuilder.Stretched(root, "GroupOwned").SceneObject;
        view.GoGroupOwned = owned;

        var normal = UiBuilder.Box(owned, "LvNormal", Anchor.UpperRight, new Vector2(-Inset, -Inset), new Vector2(160, LineHeight));
        UiBuilder.Image(normal, UiPalette.Accent, UiShapes.Pill);
        view.TextLv = UiBuilder.Label(normal.SceneObject, "Lv", "", UiMetrics.CaptionSize, UiPalette.TextOnAccent, bold: true);
        view.TextLv.Wrap = false;
        view.GoLvGroupNormal = normal.SceneObject;
        // Lies exactly where the normal level pill does; RefreshUiNormalStatus shows one of the
        // two.
        var max = UiBuilder.Box(owned, "LvMax", Anchor.UpperRight, new Vector2(-Inset, -Inset), new Vector2(160, LineHeight));
        UiBuilder.Image(max, UiPalette.AccentBright, UiShapes.Pill);
        var maxText = UiBuilder.Label(max.SceneObject, "Max", "", UiMetrics.CaptionSize, UiPalette.TextOnAccent, bold: true);
        maxText.Wrap = false;
        L10NText.Bind(maxText, "TEXT_MAX");
        view.GoLvGroupMax = max.SceneObject;

        var idle = UiBuilder.Stretched(owned, "GroupIdle").SceneObject;
        // Room for two buff lines of 52 with the stack's spacing of 8 between them, 112 in all.
        // Change the three together.
        var buffs = Row(idle, "Buffs", -(Inset + LineHeight + 16), Inset, 2 * LineHeight + 8);
        var stack = buffs.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 8f;
        view.UiBuff1 = UiShipCurBuffCell.Build(buffs.SceneObject, "Buff1", LineHeight);
        view.UiBuff2 = UiShipCurBuffCell.Build(buffs.SceneObject, "Buff2", LineHeight);
        view.BtnGoExplore = ActionButton(idle, "BtnGoExplore", "TEXT_GO_EXPLORE", ButtonStyle.Primary);
        view.GoGroupIdle = idle;

        BuildExploring(view, owned);
    }

    /// <summary>
    /// Shown while the ship has an expedition, including one that is back but not claimed. From the
    /// top: planet and status, progress bar, then the button.
    /// </summary>
    private static void BuildExploring(UiShipListCellView view, SceneObject owned)
    {
        var exploring = UiBuilder.Stretched(owned, "GroupExploring").SceneObject;
        var top = -(Inset + LineHeight + 16);
        var planet = UiBuilder.Box(exploring, "Planet", Anchor.UpperLeft, new Vector2(TextLeft, top), new Vector2(64, 64));
        view.ImgPlanetIcon = UiBuilder.Image(planet, Color.White);
        view.TextExpStatus = Line(exploring, "ExpStatus", top, Inset, 64, UiMetrics.CaptionSize, UiPalette.TextPrimary, bold: true);
        // Moves just the left edge, past the planet icon's 64 units and a gap of 16; the right
        // edge stays.
        view.TextExpStatus.RectTransform.OffsetMin += new Vector2(80, 0);

        // The bar starts 80 below the status line's top, which is its height of 64 and a gap of
        // 16.
        var bar = Row(exploring, "ExpProgress", top - 80, Inset, 36);
        UiBuilder.Image(bar, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(bar.SceneObject, "Fill"), UiPalette.Secondary, UiShapes.Pill);
        // A filled image can be drawn in part, here along the horizontal, to show the progress.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.UiExpProgressBar = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        view.UiExpProgressBar.Offset = 18f;
        // A full bar in another colour over the same area, shown once the expedition can be
        // claimed.
        var done = UiBuilder.Image(UiBuilder.Stretched(bar.SceneObject, "CanClaim"), UiPalette.Positive, UiShapes.Pill);
        view.GoCanClaimProgress = done.SceneObject;

        // Both buttons sit in the same corner; RefreshUiExpDisplay keeps one of them active.
        view.BtnExploreAcc = ActionButton(exploring, "BtnExploreAcc", "TEXT_ACCELERATION", ButtonStyle.Secondary);
        view.BtnExploreClaim = ActionButton(exploring, "BtnExploreClaim", "TEXT_CLAIM", ButtonStyle.Primary);
        view.GoGroupExploring = exploring;
    }

    /// <summary>
    /// The label is created empty and gets its text from the key bound to it, so callers pass a
    /// localization key and not a text.
    /// </summary>
    private static Button ActionButton(SceneObject group, string name, string key, ButtonStyle style)
    {
        var button = UiBuilder.Button(UiBuilder.Box(group, name, Anchor.LowerRight, new Vector2(-Inset, Inset), new Vector2(ButtonWidth, ButtonHeight)), "", style);
        button.Label.FontSize = UiMetrics.CaptionSize;
        L10NText.Bind(button.Label, key);
        return button.Button;
    }

    // A strip right of the icon, from `top` (below the cell's top) down by `height`, ending `right` short of the cell's edge.
    private static RectTransform Row(SceneObject parent, string name, float top, float right, float height)
    {
        var rect = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0, 1) };
        _ = new SceneObject(name, parent, rect);
        // Offsets run upwards from the cell's top edge, so the lower edge is top minus height: a
        // top of -92 and a height of 112 give a strip from -92 to -204.
        rect.OffsetMin = new Vector2(TextLeft, top - height);
        rect.OffsetMax = new Vector2(-right, top);
        return rect;
    }

    /// <summary>
    /// A single line by default; a caller that needs more turns wrapping on afterwards.
    /// </summary>
    private static Text Line(SceneObject parent, string name, float top, float right, float height, float size, Color color, bool bold)
    {
        var text = UiBuilder.Label(Row(parent, name, top, right, height), "", size, color, TextAnchor.MiddleLeft, bold);
        text.Wrap = false;
        return text;
    }
}
