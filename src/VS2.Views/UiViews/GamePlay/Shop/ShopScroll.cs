using System.Collections;
using System.Numerics;
using Engine.Motion;
using Engine.Scheduling;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>Brings a section of a shop page to the top of its scroll area.</summary>
public static class ShopScroll
{
    public const float Duration = 0.5f;

    /// <summary>
    /// How far the content moves to show a section <paramref name="offset"/> below its top: no further than the
    /// content allows, and never above its top when the content is shorter than the viewport.
    /// </summary>
    public static float Target(float offset, float contentHeight, float viewportHeight) =>
        MathF.Max(0f, MathF.Min(offset, contentHeight - viewportHeight));

    /// <summary>The distance from the top of the scroll's content down to the top of <paramref name="section"/>.</summary>
    public static float OffsetOf(ScrollRect scroll, RectTransform section)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        ArgumentNullException.ThrowIfNull(section);
        var content = scroll.Content!;
        Span<Vector3> corners = stackalloc Vector3[4];
        section.GetWorldCorners(corners);
        var top = content.InverseTransformPoint(corners[1]);
        return content.Rect.YMax - top.Y;
    }

    /// <summary>Once the layout of this frame and the next is done, glides the content to the section (null: the top).</summary>
    public static IEnumerator ScrollTo(ScrollRect scroll, RectTransform? section)
    {
        yield return new WaitEndOfFrame();
        yield return new WaitEndOfFrame();
        var content = scroll.Content;
        var viewport = scroll.Viewport ?? (RectTransform)scroll.Transform;
        if (content is null)
        {
            yield break;
        }

        scroll.StopMovement();
        var offset = section is null ? 0f : OffsetOf(scroll, section);
        var target = Target(offset, content.Rect.Height, viewport.Rect.Height);
        content.AnchorPosYTo(target, Duration).SetLink(scroll);
    }
}
