using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;

namespace VS2.Views.Kit;

/// <summary>
/// The science and gem counters side by side, each with its "add" shortcut (a round button with a "+" mark) at
/// its right end: the heads-up display carries one, and so do the pop-ups that show what the player holds.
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
        amount.Amount.RectTransform.AnchoredPosition -= new Vector2(CounterSize.Y - 16, 0);
        var side = CounterSize.Y - 20;
        var add = UiBuilder.Box(amount.Root.SceneObject, "BtnAdd" + name, Anchor.MiddleRight, new Vector2(-10, 0), new Vector2(side, side));
        var button = UiBuilder.Image(add, UiPalette.Accent, UiShapes.Circle, raycast: true).SceneObject.AddComponent<Button>();
        button.TargetGraphic = add.SceneObject.GetComponent<Image>();
        var mark = UiBuilder.Label(add.SceneObject, "ImgAdd" + name, "+", UiMetrics.HeadingSize, UiPalette.TextOnAccent, bold: true);
        return new CounterParts(amount, button, mark.SceneObject);
    }

    /// <summary>One counter: its amount cell, its shortcut button and the "+" mark on it.</summary>
    public readonly record struct CounterParts(ResourceAmount.Parts Amount, Button Add, SceneObject AddMark);

    /// <summary>The strip: its root and the science and gem counters.</summary>
    public readonly record struct Parts(RectTransform Root, CounterParts Science, CounterParts Gems);
}
