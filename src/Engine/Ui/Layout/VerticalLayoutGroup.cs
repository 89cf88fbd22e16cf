/*
 * Places children in one top-down pass when LayoutGroup.RefreshLayout finds a changed signature.
 * The cursor counts distance down from the group's top edge, so it is negated for the upward y
 * axis. IsHorizontal makes PreferredLength read the preferred height.
 */
using System.Numerics;

namespace Engine.Ui.Layout;

/// <summary>Stacks the active children from the top down, each at its own height.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsHorizontal => false;

    protected override void Arrange()
    {
        var padding = Padding;
        var cursor = padding.W;
        var children = SceneObject.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].Transform is not RectTransform child || IsIgnored(child))
            {
                continue;
            }

            // Skipped children never reach this count, so they leave no gap.
            if (count++ > 0)
            {
                cursor += Spacing;
            }

            var pivot = child.Pivot;
            var height = PreferredLength(child, child.SizeDelta.Y);
            if (ControlChildCrossSize)
            {
                child.AnchorMin = new Vector2(0f, 1f);
                child.AnchorMax = Vector2.One;
                child.SizeDelta = new Vector2(-(padding.X + padding.Z), height);
                // With cursor 10, height 40 and pivot 0.5, y is -10 - 20 = -30, which puts the top
                // edge at -10.
                child.AnchoredPosition = new Vector2(padding.X - pivot.X * (padding.X + padding.Z), -cursor - (1f - pivot.Y) * height);
            }
            else
            {
                child.AnchorMin = new Vector2(0.5f, 1f);
                child.AnchorMax = new Vector2(0.5f, 1f);
                child.SizeDelta = new Vector2(child.SizeDelta.X, height);
                // The x term keeps the child centred whatever its pivot: pivot 0 and width 80 give
                // -40.
                child.AnchoredPosition = new Vector2((pivot.X - 0.5f) * child.SizeDelta.X, -cursor - (1f - pivot.Y) * height);
            }

            cursor += height;
        }

        if (FitContentLength)
        {
            Rect.SetSizeWithCurrentAnchors(Axis.Vertical, cursor + padding.Y);
        }
    }
}
