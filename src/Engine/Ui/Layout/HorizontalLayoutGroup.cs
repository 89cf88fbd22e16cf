/*
 * Places children in one left-to-right pass when LayoutGroup.RefreshLayout finds a changed
 * signature. A running cursor holds the next left edge, and each child's pivot turns that edge
 * into an anchored position. The base then hashes again, so these writes don't trigger another
 * pass.
 */
using System.Numerics;

namespace Engine.Ui.Layout;

/// <summary>Lines up the active children from the left, each at its own width.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsHorizontal => true;

    protected override void Arrange()
    {
        var padding = Padding;
        var cursor = padding.X;
        var children = SceneObject.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].Transform is not RectTransform child || IsIgnored(child))
            {
                continue;
            }

            // Spacing goes only between placed children: left padding 10, spacing 5 and widths 100
            // and 50 give left edges 10 and 115.
            if (count++ > 0)
            {
                cursor += Spacing;
            }

            var pivot = child.Pivot;
            var width = PreferredLength(child, child.SizeDelta.X);
            if (ControlChildCrossSize)
            {
                child.AnchorMin = Vector2.Zero;
                child.AnchorMax = new Vector2(0f, 1f);
                child.SizeDelta = new Vector2(width, -(padding.Y + padding.W));
                // The pivot term offsets the negative size delta, leaving exactly the bottom and
                // top padding free.
                child.AnchoredPosition = new Vector2(cursor + pivot.X * width, padding.Y - pivot.Y * (padding.Y + padding.W));
            }
            else
            {
                child.AnchorMin = new Vector2(0f, 0.5f);
                child.AnchorMax = new Vector2(0f, 0.5f);
                child.SizeDelta = new Vector2(width, child.SizeDelta.Y);
                child.AnchoredPosition = new Vector2(cursor + pivot.X * width, (pivot.Y - 0.5f) * child.SizeDelta.Y);
            }

            cursor += width;
        }

        if (FitContentLength)
        {
            // Without placed children this is just left plus right padding.
            Rect.SetSizeWithCurrentAnchors(Axis.Horizontal, cursor + padding.Z);
        }
    }
}
