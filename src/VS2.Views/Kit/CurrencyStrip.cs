using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;

namespace VS2.Views.Kit;

/// <summary>
/// The science and gem counters side by side; each counter is a shortcut into the shop, with a round "+" mark at
/// its right end that shows it: the heads-up display carries them.
/// </summary>
public static class CurrencyStrip
{
    public const string Science = "sci";
    public const string Gems = "hc";

    private static readonly Vector2 CounterSize = new(300, 84);

    public static Parts Build(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var root = UiBuilder.Box(parent, name, anchor, position, new Vector2(2 * CounterSize.X + UiMetrics.Spacing, CounterSize.Y));
        var science = Counter(root, "Sci", Anchor.MiddleLeft, Science);
        var gems = Counter(root, "Gem", Anchor.MiddleRight, Gems);
        return new Parts(root, science, gems);
    }

    private static CounterParts Counter(RectTransform strip, string name, Vector2 anchor, string resourceKey)
    {
        var amount = ResourceAmount.Build(strip.SceneObject, name, anchor, Vector2.Zero, CounterSize);
        amount.ShowIcon(resourceKey);
        var side = CounterSize.Y - 20;
        var text = amount.Amount.RectTransform;
        text.SizeDelta -= new Vector2(side + 10, 0);
        text.AnchoredPosition -= new Vector2(side + 10, 0);
        amount.Amount.FontSize = UiMetrics.HeadingSize;
        amount.Amount.Alignment = TextAnchor.MiddleCenter;
        var cell = amount.Root.SceneObject.GetComponent<Image>()!;
        cell.RaycastTarget = true;
        var button = amount.Root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = cell;
        button.SceneObject.Name = "BtnAdd" + name;
        var mark = UiBuilder.Box(amount.Root.SceneObject, "ImgAdd" + name, Anchor.MiddleRight, new Vector2(-10, 0), new Vector2(side, side));
        UiBuilder.Image(mark, Color.White, SpriteLibrary.Load(InterfaceIcons.Plus));
        return new CounterParts(amount, button, mark.SceneObject);
    }

    /// <summary>One counter: its amount cell, the shortcut button over the cell and the "+" mark on it.</summary>
    public readonly record struct CounterParts(ResourceAmount.Parts Amount, Button Add, SceneObject AddMark);

    /// <summary>The strip: its root and the science and gem counters.</summary>
    public readonly record struct Parts(RectTransform Root, CounterParts Science, CounterParts Gems);
}
