using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;

namespace VS2.Views.Kit;

/// <summary>A button that buys something: a caption above the price, written as the resource's icon and amount.</summary>
public static class PriceButton
{
    public static Parts Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ButtonStyle style = ButtonStyle.Primary)
    {
        var (button, caption) = UiBuilder.Button(UiBuilder.Box(parent, name, anchor, position, size), "", style);
        var (_, ink) = Engine.Ui.Style.UiTheme.Current.Button(style);
        caption.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        caption.FontSize = UiMetrics.CaptionSize;
        var row = UiBuilder.Box(button.SceneObject, "Price", Anchor.LowerCenter, new Vector2(0, 8), new Vector2(size.X - 24, size.Y * 0.5f - 8));
        var side = row.SizeDelta.Y;
        var icon = UiBuilder.Image(UiBuilder.Box(row.SceneObject, "Icon", Anchor.MiddleLeft, Vector2.Zero, new Vector2(side, side)), Color.White);
        var amount = UiBuilder.Label(UiBuilder.Box(row.SceneObject, "Amount", Anchor.MiddleRight, Vector2.Zero, new Vector2(row.SizeDelta.X - side - 8, side)),
            "", UiMetrics.BodySize, ink, TextAnchor.MiddleCenter, bold: true);
        amount.Wrap = false;
        return new Parts(button, caption, icon, amount);
    }

    /// <summary>The button, its caption, and the icon and amount of its price.</summary>
    public readonly record struct Parts(Button Button, Text Caption, Image Icon, Text Amount)
    {
        /// <summary>Shows a price of one resource; the button can be pressed only while the player can pay it.</summary>
        public void ShowPrice(SNU price, bool affordable)
        {
            var row = SDR.Get(price.K);
            Icon.Sprite = row is null ? null : SpriteHelper.SpriteRIcon(row);
            Icon.Enabled = row is not null;
            Amount.Value = Utils.FormatAmount(price.V);
            Button.Interactable = affordable;
        }
    }
}
