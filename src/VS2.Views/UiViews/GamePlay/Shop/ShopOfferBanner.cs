/*
 * Lays out a store offer's banner and returns the pieces its caller has to fill. Build places the
 * picture at the left and the store button at the right, and gives the name and the line below it
 * the width between them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The look of the store offers' banners: picture, name, a line below it, and the store price button.</summary>
public static class ShopOfferBanner
{
    public const float Height = 240f;

    public static Parts Build(SceneObject parent, string name, string sprite)
    {
        var root = ShopWidgets.Banner(parent, name, Height);
        // The picture is 240 - 48 = 192 wide and the texts start at 192 + 48 = 240. Their width is
        // what remains of the reference width after the button and the margins, so a wider button
        // narrows both.
        var side = Height - 48;
        UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(24, 0), new Vector2(side, side)), Color.White, SpriteHelper.SpriteUiByPath(sprite));
        var left = side + 48;
        var textWidth = UiMetrics.ReferenceWidth - 72 - left - ShopWidgets.BuyButtonSize.X - 48;
        var title = ShopWidgets.Line(root.SceneObject, "TextName", Anchor.UpperLeft, new Vector2(left, -36), new Vector2(textWidth, 64), UiMetrics.HeadingSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        ((RectTransform)title.Transform).Pivot = Anchor.UpperLeft;
        var line = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "TextLine", Anchor.UpperLeft, new Vector2(left, -108), new Vector2(textWidth, 100)), "",
            UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.UpperLeft);
        ((RectTransform)line.Transform).Pivot = Anchor.UpperLeft;
        var buy = ShopWidgets.StoreButton(root.SceneObject, "BtnBuy", Anchor.MiddleRight, new Vector2(-24, 0));
        return new Parts(root, title, line, buy.Button, buy.Label);
    }

    /// <summary>
    /// The name, line and price are handed back as widgets because Build takes no texts for them.
    /// </summary>
    public readonly record struct Parts(RectTransform Root, Text Name, Text Line, Button Buy, Text Price);
}
