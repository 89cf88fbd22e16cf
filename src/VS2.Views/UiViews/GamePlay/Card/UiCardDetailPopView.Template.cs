/*
 * Lays out the card detail pop-up in code and hands its parts to the view. BuildTemplate starts
 * from the common pop-up frame, adds the parts each card shows, then three groups stretched over
 * the same panel: not owned, below the top level, and at the top level. ResetUiDisplay leaves just
 * one of these groups visible, which is why they may occupy the same places. Labels created empty
 * are either bound to a localization key here or written later by SetupView and ResetUiDisplay.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

public sealed partial class UiCardDetailPopView : IViewTemplate<UiCardDetailPopView>
{
    private const float Width = 960f;
    private const float Height = 1200f;
    private const float Side = 48f;
    private const float FaceTop = -140f;
    /// <summary>
    /// The constants below repeat this 300 and 380 as literals, because a constant cannot read a
    /// Vector2 field; change them together.
    /// </summary>
    private static readonly Vector2 FaceSize = new(300, 380);
    /// <summary>
    /// 48 + 300 + 36 = 384, which leaves a column of 960 - 384 - 48 = 528 beside the face.
    /// </summary>
    private const float ColumnLeft = Side + 300f + 36f;
    private const float ColumnWidth = Width - ColumnLeft - Side;
    /// <summary>
    /// -140 - 380 - 40 = -560: the buff heading starts 40 below the face's lower edge.
    /// </summary>
    private const float BuffsTop = FaceTop - 380f - 40f;
    private const float BarHeight = 40f;

    /// <summary>
    /// The card's face with its level, beside it what it works on and its copies; the buff rows across the panel;
    /// at the bottom the way to the shop, the upgrade with its cost, or the exchange. Science and gems sit above.
    /// </summary>
    public static UiCardDetailPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiCardDetailPopView>(nameof(UiCardDetailPopView), new Vector2(Width, Height));
        var panel = frame.Panel.SceneObject;
        // The frame's body text has no use here; it is hidden before the reference is dropped,
        // since the reference is the way to reach it.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        // Kept by the view because an upgrade disables it until ResetUiDisplay enables it again;
        // the frame must therefore come with a close button.
        view.BtnClose = frame.Close!;
        // Placed on the frame's root, not the panel, 600 + 80 = 680 above the centre.
        view.UiHudOnPopView = UiHudOnPopView.Build(frame.Root, Anchor.MiddleCenter, new Vector2(0, Height * 0.5f + 80f));

        BuildFace(view, panel);
        // 110 high from the face's top; the groups place their own column content 140 below that
        // same top, leaving a gap of 30.
        var target = UiBuilder.Box(panel, "BuffTarget", Anchor.UpperLeft, new Vector2(ColumnLeft, FaceTop), new Vector2(ColumnWidth, 110));
        UiBuilder.Image(target, UiPalette.Cell, UiShapes.RoundedRect);
        // Has no picture until RefreshTexts sets the target's icon, and is switched off there when
        // the target has none.
        view.ImgBuffTargetIcon = UiBuilder.Image(UiBuilder.Box(target.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(20, 0), new Vector2(72, 72)), Color.White);
        var targetText = UiBuilder.Stretched(target.SceneObject, "Text");
        targetText.OffsetMin = new Vector2(112, 8);
        targetText.OffsetMax = new Vector2(-16, -8);
        view.TextBuffTarget = UiBuilder.Label(targetText, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);

        var heading = UiBuilder.Box(panel, "BuffTitle", Anchor.UpperLeft, new Vector2(Side, BuffsTop), new Vector2(Width - 2 * Side, 56));
        L10NText.Bind(UiBuilder.Label(heading, "", UiMetrics.BodySize, UiPalette.TextSecondary, TextAnchor.MiddleLeft, bold: true), "ALIEN_DETAIL_BUFF_TITLE");
        // The height starts at 0 and the layout group fits it to the rows: three rows take 3 * 100
        // + 2 * 12 = 324.
        var buffs = UiBuilder.Box(panel, "Buffs", Anchor.UpperLeft, new Vector2(Side, BuffsTop - 66), new Vector2(Width - 2 * Side, 0));
        var stack = buffs.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 12f;
        stack.FitContentLength = true;
        view.TransBuffParent = buffs;
        // The row to copy sits on the panel, not in the stack, so it takes no place among the
        // rows. SetupView hides it and makes one copy under TransBuffParent for each buff.
        view.BuffCellTemplate = UiCardBuffCell.Build(panel, "BuffCell");

        BuildNotOwned(view, panel);
        BuildNormalLv(view, panel);
        BuildMaxLv(view, panel);
        return view;
    }

    private static void BuildFace(UiCardDetailPopView view, SceneObject panel)
    {
        var face = UiBuilder.Box(panel, "Face", Anchor.UpperLeft, new Vector2(Side, FaceTop), FaceSize);
        UiBuilder.Image(face, UiPalette.SpaceDeep, UiShapes.RoundedRect);
        // The upgrade overlay also places its burst at the centre of this frame.
        view.QualityBg = UiCardQualityImage.Build(face.SceneObject);
        // A square of 260, raised by 20 so that its lower edge is 80 above the face's bottom; the
        // level pill reaches up to 18 + 56 = 74 and stays clear of it.
        var icon = UiBuilder.Box(face.SceneObject, "Icon", Anchor.MiddleCenter, new Vector2(0, 20), new Vector2(FaceSize.X - 40, FaceSize.X - 40));
        view.ImgIcon = UiBuilder.Image(icon, Color.White);
        // The level's pill goes with its text: a card not met shows neither.
        var level = UiBuilder.Box(face.SceneObject, "Lv", Anchor.LowerCenter, new Vector2(0, 18), new Vector2(FaceSize.X - 40, 56));
        UiBuilder.Image(level, UiPalette.Accent, UiShapes.Pill);
        view.GoLevel = level.SceneObject;
        view.TextLevel = UiBuilder.Label(level.SceneObject, "Text", "", UiMetrics.CaptionSize, UiPalette.TextOnAccent, bold: true, inset: 12f);
        view.TextLevel.Wrap = false;
    }

    private static void BuildNotOwned(UiCardDetailPopView view, SceneObject panel)
    {
        // Shown while the card's level is 0 or less.
        var group = UiBuilder.Stretched(panel, "GroupNotOwn");
        view.GoGroupNotOwn = group.SceneObject;
        var note = UiBuilder.Box(group.SceneObject, "Note", Anchor.UpperLeft, new Vector2(ColumnLeft, FaceTop - 140), new Vector2(ColumnWidth, 110));
        L10NText.Bind(UiBuilder.Label(note, "", UiMetrics.HeadingSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft, bold: true), "TEXT_NOT_OWNED");
        var get = UiBuilder.Button(UiBuilder.Box(group.SceneObject, "BtnGet", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(460, UiMetrics.ButtonHeight)), "");
        L10NText.Bind(get.Label, "TEXT_GO_GET_CARDS");
        // Shares its handler with BtnBuyCard: both ask for the shop's cards and then close the
        // pop-up.
        view.BtnGet = get.Button;
    }

    private static void BuildNormalLv(UiCardDetailPopView view, SceneObject panel)
    {
        // Shown for an owned card below its top level.
        var group = UiBuilder.Stretched(panel, "GroupNormalLv");
        view.GoGroupNormalLv = group.SceneObject;

        // Copies against those the next level needs, the bar under them and the shop's shortcut for more.
        var copies = UiBuilder.Box(group.SceneObject, "Copies", Anchor.UpperLeft, new Vector2(ColumnLeft, FaceTop - 140), new Vector2(ColumnWidth, 240));
        var label = UiBuilder.Box(copies.SceneObject, "Label", Anchor.UpperLeft, Vector2.Zero, new Vector2(ColumnWidth - 180, 50));
        L10NText.Bind(UiBuilder.Label(label, "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft), "ALIEN_DETAIL_OWN_COPY");
        var amount = UiBuilder.Box(copies.SceneObject, "Amount", Anchor.UpperRight, Vector2.Zero, new Vector2(180, 50));
        view.TextAmount = UiBuilder.Label(amount, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleRight, bold: true);
        view.TextAmount.Wrap = false;
        var track = UiBuilder.Box(copies.SceneObject, "Bar", Anchor.UpperLeft, new Vector2(0, -64), new Vector2(ColumnWidth, BarHeight));
        UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(track.SceneObject, "Fill"), UiPalette.Positive, UiShapes.Pill);
        // The bar shows owned copies over needed ones as a fill share, so 3 of 10 gives 0.3.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.CardAmountProgress = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        // Half the bar's height, so it follows BarHeight.
        view.CardAmountProgress.Offset = BarHeight * 0.5f;
        // At 64 on a track of 40 the mark stands out 12 above and below, and its offset carries it
        // 12 past the right end as well.
        var mark = UiBuilder.Box(track.SceneObject, "UpgradeableProgress", Anchor.MiddleRight, new Vector2(12, 0), new Vector2(64, 64));
        UiBuilder.Image(mark, Color.White, SpriteLibrary.Load(InterfaceIcons.BadgeUpgradable));
        view.UpgradeableProgress = mark.SceneObject;
        var buy = UiBuilder.Button(UiBuilder.Box(copies.SceneObject, "BtnBuyCard", Anchor.UpperRight, new Vector2(0, -130), new Vector2(260, 90)), "", ButtonStyle.Secondary);
        buy.Label.FontSize = UiMetrics.CaptionSize;
        L10NText.Bind(buy.Label, "ALIEN_DETAIL_BTN_BUY_CARD");
        // SetupView hides this button while the shop is locked.
        view.BtnBuyCard = buy.Button;

        // 216 up, 16 above the upgrade button, whose top is at 50 + 150. It names missing copies
        // first, then missing science, and otherwise says the card can be upgraded.
        var status = UiBuilder.Box(group.SceneObject, "Status", Anchor.LowerCenter, new Vector2(0, 50 + 150 + 16), new Vector2(Width - 2 * Side, 56));
        view.TextUpgradeStatus = UiBuilder.Label(status, "", UiMetrics.BodySize, UiPalette.AccentBright, bold: true);
        view.TextUpgradeStatus.Wrap = false;
        var upgrade = PriceButton.Build(group.SceneObject, "BtnUpgrade", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(460, 150));
        L10NText.Bind(upgrade.Caption, "TEXT_UPGRADE");
        ShowSciIcon(upgrade.Icon);
        // ResetUiDisplay enables it only when both the copies and the science suffice.
        view.BtnUpgrade = upgrade.Button;
        view.TextUpgradeCost = upgrade.Amount;
    }

    private static void BuildMaxLv(UiCardDetailPopView view, SceneObject panel)
    {
        // Shown at the card's top level, where spare copies can only be exchanged.
        var group = UiBuilder.Stretched(panel, "GroupMaxLv");
        view.GoGroupMaxLv = group.SceneObject;
        var held = UiBuilder.Box(group.SceneObject, "Held", Anchor.UpperLeft, new Vector2(ColumnLeft, FaceTop - 140), new Vector2(ColumnWidth, 80));
        UiBuilder.Image(held, UiPalette.Cell, UiShapes.RoundedRect);
        // The label ends at 20 + 328 = 348, just where the 160 wide amount begins, so the two meet
        // without overlapping.
        var heldLabel = UiBuilder.Box(held.SceneObject, "Label", Anchor.MiddleLeft, new Vector2(20, 0), new Vector2(ColumnWidth - 200, 60));
        L10NText.Bind(UiBuilder.Label(heldLabel, "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft), "ALIEN_DETAIL_OWN_COPY");
        var heldAmount = UiBuilder.Box(held.SceneObject, "OwnCardAmount", Anchor.MiddleRight, new Vector2(-20, 0), new Vector2(160, 60));
        view.TextOwnCardAmount = UiBuilder.Label(heldAmount, "", UiMetrics.HeadingSize, UiPalette.TextPrimary, TextAnchor.MiddleRight, bold: true);
        view.TextOwnCardAmount.Wrap = false;

        // Stacked from the bottom: the button, 24 of space, the rate of 72, then this rule 4 above
        // it.
        var rule = UiBuilder.Box(group.SceneObject, "Rule", Anchor.LowerCenter, new Vector2(0, 50 + UiMetrics.ButtonHeight + 100), new Vector2(Width - 2 * Side, 100));
        L10NText.Bind(UiBuilder.Label(rule, "", UiMetrics.CaptionSize, UiPalette.TextSecondary), "ALIEN_DETAIL_EXCHANGE_RULE");

        // The rate: so many copies give so much science.
        var rate = UiBuilder.Box(group.SceneObject, "Rate", Anchor.LowerCenter, new Vector2(0, 50 + UiMetrics.ButtonHeight + 24), new Vector2(520, 72));
        UiBuilder.Image(rate, UiPalette.Cell, UiShapes.Pill);
        var copies = UiBuilder.Box(rate.SceneObject, "RuleCardAmount", Anchor.MiddleLeft, new Vector2(24, 0), new Vector2(120, 60));
        view.TextRuleCardAmount = UiBuilder.Label(copies, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleRight, bold: true);
        view.TextRuleCardAmount.Wrap = false;
        var copyIcon = UiBuilder.Box(rate.SceneObject, "CardIcon", Anchor.MiddleLeft, new Vector2(152, 0), new Vector2(56, 56));
        // SetupView gives it the same sprite as the large picture on the face.
        view.ImgRuleCardIcon = UiBuilder.Image(copyIcon, Color.White);
        var equals = UiBuilder.Box(rate.SceneObject, "Equals", Anchor.MiddleCenter, Vector2.Zero, new Vector2(60, 60));
        UiBuilder.Label(equals, "=", UiMetrics.HeadingSize, UiPalette.TextSecondary, bold: true).Wrap = false;
        var sci = UiBuilder.Box(rate.SceneObject, "RuleSciAmountPerCard", Anchor.MiddleRight, new Vector2(-96, 0), new Vector2(140, 60));
        view.TextRuleSciAmountPerCard = UiBuilder.Label(sci, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleRight, bold: true);
        view.TextRuleSciAmountPerCard.Wrap = false;
        var sciIcon = UiBuilder.Box(rate.SceneObject, "SciIcon", Anchor.MiddleRight, new Vector2(-24, 0), new Vector2(56, 56));
        ShowSciIcon(UiBuilder.Image(sciIcon, Color.White));

        var sell = UiBuilder.Button(UiBuilder.Box(group.SceneObject, "BtnSellCard", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(640, UiMetrics.ButtonHeight)), "");
        sell.Label.FontSize = UiMetrics.BodySize;
        view.BtnSellCard = sell.Button;
        // The button's own label carries the sale's total, so ResetUiDisplay rewrites it as copies
        // change. Science is whole per copy: at 10 science for 4 copies each gives 2, and 7 copies
        // give 14.
        view.TextSellCardDetail = sell.Label;
    }

    /// <summary>
    /// Looks the science row up once, while the template is built. A missing row gives no sprite.
    /// </summary>
    private static void ShowSciIcon(Image image)
    {
        image.Sprite = SDR.Get(KeySci) is { } row ? SpriteHelper.SpriteRIcon(row) : null;
        // An image left without a sprite is switched off, the same rule RefreshTexts applies to
        // the target's icon.
        image.Enabled = image.Sprite is not null;
    }
}
