/*
 * Builds the node tree of the reward summary in code and fills the references that SetupView
 * writes to. Build makes the fixed-size root and adds the component, then BuildBox and BuildRes
 * each stretch one panel over that same root, so the two overlap and are meant to be shown one at
 * a time. Line and Chip make the repeated icon-and-number pieces and hand them back for BuildBox
 * to store. The reward's own pictures and amounts stay blank here until SetupView picks the panel
 * and fills it.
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
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.Rewards;

public sealed partial class UiLootBoxInfo
{
    /// <summary>
    /// BuildBox derives its text column from this size, while the offsets in BuildRes are plain
    /// numbers that need adjusting by hand if it changes.
    /// </summary>
    public static readonly Vector2 Size = new(780, 300);

    private const float Inset = 24f;
    private const float BoxSide = 240f;
    private const float LineHeight = 72f;
    private const float IconSide = 60f;
    private const float ChipSide = 52f;

    /// <summary>The summary of <see cref="Size"/> under <paramref name="parent"/>, part of the template that holds it.</summary>
    public static UiLootBoxInfo Build(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        // The scope closes only after both panels have filled the view's references.
        using (EngineLoop.Current.Build())
        {
            var root = UiBuilder.Box(parent, name, anchor, position, Size);
            var view = root.SceneObject.AddComponent<UiLootBoxInfo>();
            BuildBox(view, root);
            BuildRes(view, root);
            return view;
        }
    }

    private static void BuildBox(UiLootBoxInfo view, RectTransform root)
    {
        var box = UiBuilder.Stretched(root.SceneObject, "RewardBox");
        UiBuilder.Image(box, UiPalette.Cell, UiShapes.RoundedRect);
        view.GoRewardBox = box.SceneObject;
        view.ImgBoxIcon = UiBuilder.Image(UiBuilder.Box(box.SceneObject, "BoxIcon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(BoxSide, BoxSide)), Color.White);

        // The column starts past the picture and a margin on either side of it, 24 * 2 + 240 =
        // 288, which leaves 780 - 288 - 24 = 468 for its width.
        var left = Inset * 2 + BoxSide;
        var width = Size.X - left - Inset;
        var lines = UiBuilder.Box(box.SceneObject, "Lines", Anchor.MiddleLeft, new Vector2(left, 0), new Vector2(width, Size.Y - 2 * Inset));
        // Three lines of 72 and two gaps of 6 take 228 of the 252 units of height, so a fourth
        // line would not fit.
        var stack = lines.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6f;
        stack.FitContentLength = true;

        // The root is kept because ShowBox hides the whole line when there is neither an amount
        // nor a text for it.
        var sci = Line(lines.SceneObject, "Sci", width);
        view.GoGroupSci = sci.Root;
        view.ImgSciIcon = sci.Icon;
        view.TextSciAmount = sci.Text;

        // The root is dropped here, as ShowBox changes this line's icon and text but does not hide
        // it.
        var cards = Line(lines.SceneObject, "CardItems", width);
        view.ImgCardIcon = cards.Icon;
        view.TextCardItems = cards.Text;

        // Row and chips are stored apart: ShowBox hides the row when neither star count is above
        // 0, and each chip by its own count. Label, two chips and two gaps need 150 + 2 * 136 + 2
        // * 14 = 450 of the 468 units. A star's frame sits at index star - 1.
        var special = UiBuilder.Box(lines.SceneObject, "SpecialCards", Anchor.UpperLeft, Vector2.Zero, new Vector2(width, LineHeight));
        var row = special.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14f;
        row.ControlChildCrossSize = false;
        var atLeast = UiBuilder.Box(special.SceneObject, "AtLeast", Anchor.MiddleLeft, Vector2.Zero, new Vector2(150, LineHeight));
        var label = UiBuilder.Label(atLeast, "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft);
        label.Wrap = false;
        L10NText.Bind(label, "TEXT_BOX_AT_LEAST");
        (view.GoCardStar2, view.TextCardAmountStar2) = Chip(special.SceneObject, "CardStar2", InterfaceIcons.CardQualityFrames[1]);
        (view.GoCardStar3, view.TextCardAmountStar3) = Chip(special.SceneObject, "CardStar3", InterfaceIcons.CardQualityFrames[2]);
        view.GoSpecialCards = special.SceneObject;
    }

    private static void BuildRes(UiLootBoxInfo view, RectTransform root)
    {
        var res = UiBuilder.Stretched(root.SceneObject, "RewardRes");
        UiBuilder.Image(res, UiPalette.Cell, UiShapes.RoundedRect);
        view.ImgRewardResIcon = UiBuilder.Image(UiBuilder.Box(res.SceneObject, "Icon", Anchor.MiddleCenter, new Vector2(-150, 0), new Vector2(BoxSide * 0.8f, BoxSide * 0.8f)), Color.White);
        var amount = UiBuilder.Box(res.SceneObject, "Amount", Anchor.MiddleCenter, new Vector2(130, 0), new Vector2(340, 100));
        view.TextRewardResAmount = UiBuilder.Label(amount, "", UiMetrics.TitleSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        view.TextRewardResAmount.Wrap = false;
        view.GoRewardRes = res.SceneObject;
        // Both panels cover the same area, so this one starts hidden and the box panel shows until
        // SetupView chooses.
        res.SceneObject.SetActive(false);
    }

    private static (SceneObject Root, Image Icon, Text Text) Line(SceneObject parent, string name, float width)
    {
        var line = UiBuilder.Box(parent, name, Anchor.UpperLeft, Vector2.Zero, new Vector2(width, LineHeight));
        var icon = UiBuilder.Image(UiBuilder.Box(line.SceneObject, "Icon", Anchor.MiddleLeft, Vector2.Zero, new Vector2(IconSide, IconSide)), Color.White);
        var box = UiBuilder.Box(line.SceneObject, "Amount", Anchor.MiddleLeft, new Vector2(IconSide + 16, 0), new Vector2(width - IconSide - 16, LineHeight));
        var text = UiBuilder.Label(box, "", UiMetrics.HeadingSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        text.Wrap = false;
        return (line.SceneObject, icon, text);
    }

    // A star's frame as a small chip, and the number of its cards beside it.
    private static (SceneObject Root, Text Text) Chip(SceneObject parent, string name, string frame)
    {
        var chip = UiBuilder.Box(parent, name, Anchor.MiddleLeft, Vector2.Zero, new Vector2(ChipSide + 84, LineHeight));
        UiBuilder.Image(UiBuilder.Box(chip.SceneObject, "Frame", Anchor.MiddleLeft, Vector2.Zero, new Vector2(ChipSide, ChipSide)), Color.White, SpriteLibrary.Load(frame));
        // The number fills what the frame leaves of the chip: 52 + 8 + 76 = 136, the width given
        // above.
        var box = UiBuilder.Box(chip.SceneObject, "Amount", Anchor.MiddleLeft, new Vector2(ChipSide + 8, 0), new Vector2(76, LineHeight));
        var text = UiBuilder.Label(box, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        text.Wrap = false;
        return (chip.SceneObject, text);
    }
}
