using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace VS2.Views.Kit;

/// <summary>
/// The frame of a list row: a rounded cell the width of its list with an icon on the left, a title and a line of
/// details beside it, and a slot on the right for the row's action (a price button, a badge, a state).
/// </summary>
public static class ListCellFrame
{
    private const float Inset = 16f;

    /// <summary>A row of <paramref name="height"/> (the theme's row height when none) for a vertical list's content.</summary>
    public static Parts Build(string name, float? height = null, float actionWidth = 280f)
    {
        var rowHeight = height ?? UiMetrics.RowHeight;
        var root = new RectTransform { SizeDelta = new Vector2(0, rowHeight) };
        _ = new SceneObject(name, null, root);
        var background = UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var side = rowHeight - 2 * Inset;
        var icon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(side, side)), Color.White);
        var action = UiBuilder.Box(root.SceneObject, "Action", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(actionWidth, side));
        var textLeft = side + 2 * Inset;
        var textRight = actionWidth + 2 * Inset;
        var title = Line(root, "Title", 0.5f, 1f, textLeft, textRight, UiMetrics.BodySize, UiPalette.TextPrimary, bold: true);
        var details = Line(root, "Details", 0f, 0.5f, textLeft, textRight, UiMetrics.CaptionSize, UiPalette.TextSecondary, bold: false);
        return new Parts(root, background, icon, title, details, action);
    }

    private static Text Line(RectTransform row, string name, float bottom, float top, float left, float right, float size, Color color, bool bold)
    {
        var rect = new RectTransform { AnchorMin = new Vector2(0f, bottom), AnchorMax = new Vector2(1f, top) };
        _ = new SceneObject(name, row.SceneObject, rect);
        rect.OffsetMin = new Vector2(left, bottom > 0f ? 0f : Inset);
        rect.OffsetMax = new Vector2(-right, top < 1f ? 0f : -Inset);
        var text = UiBuilder.Label(rect, "", size, color, TextAnchor.MiddleLeft, bold);
        text.Wrap = false;
        return text;
    }

    /// <summary>The row: its root, background, icon, title and details texts, and the action slot.</summary>
    public readonly record struct Parts(RectTransform Root, Image Background, Image Icon, Text Title, Text Details, RectTransform Action);
}
