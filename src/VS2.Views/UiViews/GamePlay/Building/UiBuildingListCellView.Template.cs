/*
 * Builds the whole object tree of a building row and wires its parts into the cell's template
 * references. Build starts from the shared list frame, adds the cards and the product amount, then
 * one stretched group for each of the three states: locked, level 0 and built. RefreshUiDisplay
 * later keeps one of those groups active, so they may share the same space. The bubbles are added
 * last so that they lie over the icon. Small helpers make the parts that repeat, such as glow
 * bars, text lines and bubbles, and the clips are built here too, under the names that PlayAni
 * uses.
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
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingListCellView
{
    /// <summary>The height of a cell in the list.</summary>
    public const float Height = 180f;

    private const float Inset = 16f;
    /// <summary>
    /// 180 - 32 = 148, so the icon fills the row's height between the insets.
    /// </summary>
    private const float IconSide = Height - 2 * Inset;
    private const float ActionWidth = 300f;
    private const float CardSide = 56f;
    /// <summary>
    /// Where the middle column starts: 148 + 32 = 180, past the icon and an inset on both sides of
    /// it.
    /// </summary>
    private const float Left = IconSide + 2 * Inset;
    private const float RowHeight = 44f;
    private const float AmountWidth = 190f;
    private const float HighlightSeconds = 1.2f;

    /// <summary>A cell as the list's cell template: a row of the list's width, its top at its pivot.</summary>
    public static UiBuildingListCellView Build(SceneObject parent)
    {
        var frame = ListCellFrame.Build("BuildingCell", Height, ActionWidth);
        var root = frame.Root;
        root.Pivot = Anchor.UpperCenter;
        root.SceneObject.SetParent(parent);
        // The frame comes with a details part that this cell does not use.
        frame.Details.SceneObject.SetActive(false);
        // What remains for the middle column once the page margins, the icon column (180), the
        // action button (300) and its two insets (32) are taken off the reference width.
        var middleWidth = UiMetrics.ReferenceWidth - 2 * UiMetrics.Margin - Left - ActionWidth - 2 * Inset;

        var view = root.SceneObject.AddComponent<UiBuildingListCellView>();
        view.ImgIcon = frame.Icon;
        view.TextName = frame.Title;
        view.TextName.FontSize = UiMetrics.CaptionSize + 2;
        var title = frame.Title.RectTransform;
        title.AnchorMin = Anchor.UpperLeft;
        title.OffsetMin = new Vector2(Left, -Inset - RowHeight);
        // The title gives way to the cards: 300 + 32 + 112 + 16 = 460 from the right, while the
        // first card's left edge lies at 452, which leaves a gap of 8.
        title.OffsetMax = new Vector2(-(ActionWidth + 2 * Inset + 2 * CardSide + 16), -Inset);
        view.CardInfo0 = UiBuildingCellBriefCardView.Build(root.SceneObject, "CardInfo0", new Vector2(Left + middleWidth - 2 * CardSide - 8, -Inset), CardSide);
        view.CardInfo1 = UiBuildingCellBriefCardView.Build(root.SceneObject, "CardInfo1", new Vector2(Left + middleWidth - CardSide, -Inset), CardSide);
        view.UiProductAmount = ResourceAmount.BuildView(root.SceneObject, "ProductAmount", Anchor.LowerLeft, new Vector2(Left, Inset), new Vector2(AmountWidth, RowHeight));

        // Bars begin 12 after the product amount, at 180 + 190 + 12 = 382, and run to the end of
        // the middle column.
        var barLeft = Left + AmountWidth + 12;
        var barWidth = middleWidth - AmountWidth - 12;
        // The order of these calls is the drawing order: the locked group must follow the shared
        // icon, title, cards and amount to shade them, and the bubbles must come last to stay on
        // top and take taps.
        BuildLocked(view, root.SceneObject);
        BuildLv0(view, root.SceneObject, barLeft, barWidth);
        BuildNormal(view, root.SceneObject, barLeft, barWidth, middleWidth);
        BuildBubbles(view, root.SceneObject);

        view.Animator = root.SceneObject.AddComponent<Animator>();
        // With no default state the row stays still until PlayAni asks for Highlight.
        view.Animator.Controller = new AnimatorController()
            .State(Highlight(frame.Background))
            .Default(null);
        return view;
    }

    private static void BuildLocked(UiBuildingListCellView view, SceneObject root)
    {
        var group = UiBuilder.Stretched(root, "GroupLocked");
        view.GoGroupLocked = group.SceneObject;
        // Shades the shared parts: the building is only a preview of what comes.
        UiBuilder.Image(group, UiPalette.Mask, UiShapes.RoundedRect);
        // Half the icon's side, 74, centred on the icon: 16 + 37 = 53 to its left edge, so both
        // centres lie at 90.
        var lockSide = IconSide * 0.5f;
        UiBuilder.Image(UiBuilder.Box(group.SceneObject, "Lock", Anchor.MiddleLeft, new Vector2(Inset + (IconSide - lockSide) / 2, 0), new Vector2(lockSide, lockSide)),
            Color.White, SpriteLibrary.Load(InterfaceIcons.Lock));
        var text = UiBuilder.Box(group.SceneObject, "UnlockLv", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(ActionWidth, IconSide));
        UiBuilder.Image(text, UiPalette.SpaceDeep.WithAlpha(0.7f), UiShapes.RoundedRect);
        view.TextUnlockLv = UiBuilder.Label(text.SceneObject, "TextUnlockLv", "", UiMetrics.CaptionSize, UiPalette.AccentBright, TextAnchor.MiddleCenter, bold: true, inset: 12f);
    }

    /// <summary>
    /// The group of an unlocked building at level 0: a bar for how much of the price is held, and a
    /// button that shows either the price or the free label.
    /// </summary>
    private static void BuildLv0(UiBuildingListCellView view, SceneObject root, float barLeft, float barWidth)
    {
        var group = UiBuilder.Stretched(root, "GroupLv0");
        view.GoGroupLv0 = group.SceneObject;
        // Inset by 4 above and below, so the 36 high bar is centred in the 44 high row.
        view.UnlockProgress = GlowBar(group.SceneObject, "UnlockProgress", new Vector2(barLeft, Inset + 4), new Vector2(barWidth, RowHeight - 8), UiPalette.Positive);

        var button = PriceButton.Build(group.SceneObject, "BtnUnlock", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(ActionWidth, IconSide));
        view.BtnUnlock = button.Button;
        view.TextLv0UpgradeInfo = button.Caption;
        // The icon's parent is taken as the whole price part, so that RefreshUiDisplay can hide
        // the price with a single SetActive when the building is free. This relies on PriceButton
        // keeping the icon and amount under a parent of their own.
        var price = button.Icon.RectTransform.SceneObject.Parent!;
        view.GoGroupUnlockInfo = price;
        // Left without a unit here; RefreshUnlock sets it up once it has read a price.
        var cost = price.AddComponent<UiResAmountView>();
        cost.ImgIcon = button.Icon;
        cost.TextAmount = button.Amount;
        view.UiUnlockedCostAmount = cost;
        var (_, ink) = UiTheme.Current.Button(ButtonStyle.Primary);
        // Uses the primary button's own ink so that the label reads like the rest of the button.
        var free = UiBuilder.Label(button.Button.SceneObject, "Free", "", UiMetrics.BodySize, ink, TextAnchor.MiddleCenter, bold: true);
        var freeRect = free.RectTransform;
        freeRect.AnchorMin = Vector2.Zero;
        // Limits the label to the lower half of the button, leaving the upper half to the caption.
        freeRect.AnchorMax = new Vector2(1f, 0.5f);
        L10NText.Bind(free, "TEXT_FREE");
        view.GoFree = free.SceneObject;
        // The free label is listed too, so it dims with the button just as the price does.
        Dims(button.Button, button.Caption, button.Icon, button.Amount, free);
    }

    /// <summary>
    /// The group of a built building: level and boost bar in the middle row, the production cycle
    /// in the bottom row beside the product amount, and the upgrade button at the right.
    /// </summary>
    private static void BuildNormal(UiBuildingListCellView view, SceneObject root, float barLeft, float barWidth, float middleWidth)
    {
        var group = UiBuilder.Stretched(root, "GroupNormalLv");
        view.GoGroupNormalLv = group.SceneObject;

        // The middle row starts at 16 + 44 + 6 = 66 and ends at 110, below the title row that
        // starts at 120.
        var middleY = Inset + RowHeight + 6;
        view.TextLv = Line(group.SceneObject, "TextLv", new Vector2(Left, middleY), new Vector2(AmountWidth, RowHeight), UiMetrics.CaptionSize, UiPalette.AccentBright, TextAnchor.MiddleLeft);
        // Keeps 110 free for the boost text, a gap of 10 and a width of 100, so the text ends
        // where the cycle bar below it ends.
        var boostWidth = middleWidth - AmountWidth - 12 - 110;
        // Centres the 18 high bar on its 44 high row: 66 + 22 - 9 = 79.
        view.LvBoostProgress = GlowBar(group.SceneObject, "BoostProgress", new Vector2(barLeft, middleY + RowHeight / 2 - 9), new Vector2(boostWidth, 18), UiPalette.AccentBright);
        view.TextBoostProgress = Line(group.SceneObject, "TextBoostProgress", new Vector2(barLeft + boostWidth + 10, middleY), new Vector2(100, RowHeight), UiMetrics.SmallSize, UiPalette.TextSecondary, TextAnchor.MiddleRight);

        var cycle = ProgressBar.Build(group.SceneObject, "Cycle", Anchor.LowerLeft, new Vector2(barLeft, Inset), new Vector2(barWidth, RowHeight));
        view.ImgProgress = cycle.Fill;
        // A full bar laid over the cycle fill. RefreshCycle turns it on for cycles too short to
        // follow by eye, and then hides the countdown.
        var continuous = UiBuilder.Stretched(cycle.Root.SceneObject, "Continuous");
        UiBuilder.Image(continuous, UiPalette.Positive, UiShapes.Pill);
        UiBuilder.Image(UiBuilder.Stretched(continuous.SceneObject, "Glow"), Color.White.WithAlpha(0.35f), UiShapes.Glow);
        view.GoProgressContinuous = continuous.SceneObject;
        view.TextCd = UiBuilder.Label(cycle.Root.SceneObject, "TextCd", "", UiMetrics.SmallSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        view.TextCd.Wrap = false;

        var button = PriceButton.Build(group.SceneObject, "BtnUpgrade", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(ActionWidth, IconSide));
        view.BtnUpgrade = button.Button;
        view.TextUpgradeLv = button.Caption;
        view.ImgCostIcon = button.Icon;
        view.TextUpgradeCost = button.Amount;
        Dims(button.Button, button.Caption, button.Icon, button.Amount);
    }

    private static void BuildBubbles(UiBuildingListCellView view, SceneObject root)
    {
        // Reaches 6 past the icon on each side (10 to 170 against 16 to 164). It covers 6 to 62
        // from the bottom and the science bubble 6 to 58 from the top, so in a 180 high row both
        // can show without touching.
        var collect = Bubble(root, "CollectResBubble", Anchor.LowerLeft, new Vector2(Inset - 6, 6), new Vector2(IconSide + 12, 56), UiPalette.Positive);
        view.UiCollectResBubble = collect.Bubble;
        view.BtnCollect = collect.Button;
        var amount = collect.Amount.Root.SceneObject.AddComponent<UiResAmountView>();
        amount.ImgIcon = collect.Amount.Icon;
        amount.TextAmount = collect.Amount.Amount;
        view.UiCollectAmount = amount;

        var sci = Bubble(root, "CollectSciBubble", Anchor.UpperLeft, new Vector2(Inset - 6, -6), new Vector2(IconSide + 12, 52), UiPalette.Secondary);
        view.UiCollectSciBubble = sci.Bubble;
        view.BtnCollectSci = sci.Button;
        // Science has one fixed icon, so it is set once here; RefreshSciBubble writes only the
        // number. The resource bubble uses an amount view instead, because its resource differs by
        // building.
        sci.Amount.ShowIcon(SciKey);
        view.ImgSciIcon = sci.Amount.Icon;
        view.TextSciAmount = sci.Amount.Amount;
    }

    /// <summary>A bubble that pops in and out, holding a button that is an amount cell of the bubble's colour.</summary>
    private static (UiBuildingBubbleAni Bubble, Button Button, ResourceAmount.Parts Amount) Bubble(SceneObject root, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = UiBuilder.Box(root, name, anchor, position, size);
        rect.SceneObject.AddComponent<CanvasGroup>();
        var animator = rect.SceneObject.AddComponent<Animator>();
        animator.Controller = BubbleClips();
        // Must be added after the Animator and its controller: the bubble's Awake throws if it
        // finds no Animator, and its OnEnable plays AniIn.
        var bubble = rect.SceneObject.AddComponent<UiBuildingBubbleAni>();
        var amount = ResourceAmount.Build(rect.SceneObject, name == "CollectResBubble" ? "BtnCollect" : "BtnCollectSci", Anchor.MiddleCenter, Vector2.Zero, size);
        // Relies on ResourceAmount.Build putting an Image on its root; without one the next line
        // fails on null.
        var background = amount.Root.SceneObject.GetComponent<Image>()!;
        background.Color = color;
        // The image is the button's target, so it has to receive raycasts for taps to arrive.
        background.RaycastTarget = true;
        var button = amount.Root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        amount.Amount.Alignment = TextAnchor.MiddleCenter;
        return (bubble, button, amount);
    }

    /// <summary>
    /// The two clips of a bubble, named after the EAniName values because PlayAni looks a state up
    /// by the value's name. AniOut ends with the event on which UiBuildingBubbleAni deactivates the
    /// object; without it the bubble would stay active, shrunk and transparent.
    /// </summary>
    private static AnimatorController BubbleClips()
    {
        var timing = ViewClipTiming.Current;
        var inLength = timing.Length(0.25f);
        var outLength = timing.Length(0.15f);
        var small = new Vector3(0.5f, 0.5f, 1f);
        return new AnimatorController()
            .State(new AnimationClip(nameof(EAniName.AniIn), inLength)
                .LocalScale("", new Keyframe<Vector3>(0f, small, Ease.OutBack), new Keyframe<Vector3>(inLength, Vector3.One))
                .Alpha("", new Keyframe<float>(0f, 0f), new Keyframe<float>(inLength * 0.5f, 1f)))
            .State(new AnimationClip(nameof(EAniName.AniOut), outLength)
                .LocalScale("", new Keyframe<Vector3>(0f, Vector3.One, Ease.InQuad), new Keyframe<Vector3>(outLength, small))
                .Alpha("", new Keyframe<float>(0f, 1f), new Keyframe<float>(outLength, 0f))
                .EndEvent(UiBuildingBubbleAni.OutFinished))
            .Default(nameof(EAniName.AniIn));
    }

    /// <summary>
    /// Pulses the row's background twice. At 1.2 seconds the bright peaks fall at 0.3 and 0.9, and
    /// the last key returns to the normal colour so that no tint remains.
    /// </summary>
    private static AnimationClip Highlight(Image background)
    {
        var length = ViewClipTiming.Current.Length(HighlightSeconds);
        // Read while the cell is being built, so the clip returns to the colour the frame was
        // given.
        var normal = background.Color;
        var bright = UiPalette.CellHighlight;
        return new AnimationClip(nameof(EAniName.Highlight), length)
            .GraphicColor("", new Keyframe<Color>(0f, normal, Ease.InOutQuad), new Keyframe<Color>(length * 0.25f, bright, Ease.InOutQuad),
                new Keyframe<Color>(length * 0.5f, normal, Ease.InOutQuad), new Keyframe<Color>(length * 0.75f, bright, Ease.InOutQuad),
                new Keyframe<Color>(length, normal));
    }

    /// <summary>
    /// A dark track with a coloured fill that UiGlowProgressBar drives from 0 to 1 through its
    /// Progress.
    /// </summary>
    private static UiGlowProgressBar GlowBar(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var track = UiBuilder.Box(parent, name, Anchor.LowerLeft, position, size);
        UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(track.SceneObject, "Fill"), color, UiShapes.Pill);
        // The fill method below has an effect only on an image of the Filled type.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        // Half the bar's height: 18 for the unlock bar and 9 for the boost bar.
        bar.Offset = size.Y * 0.5f;
        return bar;
    }

    private static Text Line(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment)
    {
        var rect = UiBuilder.Box(parent, name, Anchor.LowerLeft, position, size);
        var text = UiBuilder.Label(rect, "", fontSize, color, alignment, bold: true);
        // Keeps a long value on its single row instead of breaking into the row below.
        text.Wrap = false;
        return text;
    }

    // The caption and price fade with the button while it cannot be pressed.
    private static void Dims(Button button, params Graphic[] graphics)
    {
        var dims = button.SceneObject.AddComponent<UiButtonDisableTransition>();
        dims.GraphicChildren = [.. graphics];
    }
}
