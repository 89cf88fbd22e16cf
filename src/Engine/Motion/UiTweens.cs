/*
 * Extension methods that start a tween on an interface element by handing Tweens.To the matching
 * UiProperties entry. The element itself becomes the tween's target, so Tweens.Kill and
 * Tweens.IsTweening find the tween through that same object. Each method returns the started tween
 * to the caller. ScrollTo differs in that it moves the scroll area's content rather than the
 * scroll area.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace Engine.Motion;

/// <summary>Tweens on interface elements: start with the target, the end value and the duration.</summary>
public static class UiTweens
{
    public static PropertyTween<RectTransform, Vector2> AnchorPosTo(this RectTransform rect, Vector2 position, float duration) =>
        Tweens.To(rect, UiProperties.AnchoredPosition, position, duration);

    /// <summary>
    /// Shares its target with AnchorPosYTo, so killing by this rect stops both axes.
    /// </summary>
    public static PropertyTween<RectTransform, float> AnchorPosXTo(this RectTransform rect, float x, float duration) =>
        Tweens.To(rect, UiProperties.AnchoredPositionX, x, duration);

    public static PropertyTween<RectTransform, float> AnchorPosYTo(this RectTransform rect, float y, float duration) =>
        Tweens.To(rect, UiProperties.AnchoredPositionY, y, duration);

    public static PropertyTween<RectTransform, Vector2> SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        Tweens.To(rect, UiProperties.SizeDelta, sizeDelta, duration);

    public static PropertyTween<CanvasGroup, float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, UiProperties.GroupAlpha, alpha, duration);

    /// <summary>
    /// Targets the graphic's own colour alpha, whereas the CanvasGroup overload changes the group's
    /// Alpha.
    /// </summary>
    public static PropertyTween<Graphic, float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(graphic, UiProperties.GraphicAlpha, alpha, duration);

    public static PropertyTween<Graphic, Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(graphic, UiProperties.GraphicColor, color, duration);

    public static PropertyTween<Image, float> FillTo(this Image image, float amount, float duration) =>
        Tweens.To(image, UiProperties.FillAmount, amount, duration);

    /// <summary>Stops the scroll area's glide and tweens its content to <paramref name="offset"/> from the top.</summary>
    public static PropertyTween<RectTransform, float> ScrollTo(this ScrollRect scroll, float offset, float duration)
    {
        // Checked first, so a scroll area without content throws before its movement is stopped or
        // a tween starts.
        var content = scroll.Content ?? throw new InvalidOperationException($"Scroll area '{scroll.Name}' has no content to scroll");
        // Leftover glide would otherwise move the content while the tween is writing its position.
        scroll.StopMovement();
        // The target is the content's RectTransform, so kill the tween through that, not through
        // the ScrollRect.
        return content.AnchorPosYTo(offset, duration);
    }
}
