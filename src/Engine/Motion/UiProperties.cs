/*
 * Pairs each animated interface value with a getter, a setter and a blend function in a shared
 * TweenProperty. The lambdas capture nothing and receive the element as an argument, so one
 * instance serves any number of elements. UiTweens passes these to Tweens.To with the element, end
 * value and duration.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace Engine.Motion;

/// <summary>The interface properties that tweens and clips move.</summary>
public static class UiProperties
{
    public static readonly TweenProperty<RectTransform, Vector2> AnchoredPosition =
        new(static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, Blend.Vector2);

    /// <summary>
    /// The setter re-reads the position and replaces X alone, so a Y tween can run on the same
    /// element; an AnchoredPosition tween writes both axes and would compete with it.
    /// </summary>
    public static readonly TweenProperty<RectTransform, float> AnchoredPositionX =
        new(static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, Blend.Float);

    public static readonly TweenProperty<RectTransform, float> AnchoredPositionY =
        new(static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, Blend.Float);

    public static readonly TweenProperty<RectTransform, Vector2> SizeDelta =
        new(static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, Blend.Vector2);

    public static readonly TweenProperty<CanvasGroup, float> GroupAlpha =
        new(static g => g.Alpha, static (g, v) => g.Alpha = v, Blend.Float);

    public static readonly TweenProperty<Graphic, Color> GraphicColor =
        new(static g => g.Color, static (g, v) => g.Color = v, Blend.Color);

    /// <summary>
    /// Keeps the red, green and blue held at the moment of writing; GraphicColor writes alpha too,
    /// so the two overlap.
    /// </summary>
    public static readonly TweenProperty<Graphic, float> GraphicAlpha =
        new(static g => g.Color.A, static (g, v) => g.Color = g.Color.WithAlpha(v), Blend.Float);

    public static readonly TweenProperty<Image, float> FillAmount =
        new(static i => i.FillAmount, static (i, v) => i.FillAmount = v, Blend.Float);
}
