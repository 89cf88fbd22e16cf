using System.Numerics;

namespace Engine.Ui.Layout;

/// <summary>
/// Places the active children in rows of cells of one size, left to right then top down, as many to a row as the
/// group's width holds (at least one); the rows are centred across the group. Fitting its length sets the group's
/// height to its rows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Space between two rows; <see cref="LayoutGroup.Spacing"/> is the space between two cells of a row.</summary>
    public float RowSpacing { get; set; }

    /// <summary>Cells of one row for a group of <paramref name="width"/>.</summary>
    public int ColumnsFor(float width)
    {
        var inner = width - Padding.X - Padding.Z;
        return Math.Max(1, (int)MathF.Floor((inner + Spacing) / (CellSize.X + Spacing)));
    }

    protected override bool IsHorizontal => false;

    protected override void Arrange()
    {
        var padding = Padding;
        var width = Rect.Rect.Width;
        var columns = ColumnsFor(width);
        var count = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].Transform is RectTransform child && !IsIgnored(child))
            {
                count++;
            }
        }

        var used = Math.Min(columns, Math.Max(count, 1));
        var rowWidth = used * CellSize.X + (used - 1) * Spacing;
        var left = padding.X + (width - padding.X - padding.Z - rowWidth) * 0.5f;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].Transform is not RectTransform child || IsIgnored(child))
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            var pivot = child.Pivot;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = CellSize;
            child.AnchoredPosition = new Vector2(
                left + column * (CellSize.X + Spacing) + pivot.X * CellSize.X,
                -padding.W - row * (CellSize.Y + RowSpacing) - (1f - pivot.Y) * CellSize.Y);
            index++;
        }

        if (FitContentLength)
        {
            var rows = (count + columns - 1) / columns;
            var height = rows == 0 ? 0f : rows * CellSize.Y + (rows - 1) * RowSpacing;
            Rect.SetSizeWithCurrentAnchors(Axis.Vertical, padding.W + height + padding.Y);
        }
    }
}
