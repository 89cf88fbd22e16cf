using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Geometry;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace TestSupport;

/// <summary>
/// Whether the texts of a view fit their boxes as the window draws them: laid out with the real fonts' widths, every
/// shown text must lie inside its own rectangle, inside every clipping mask above it and on the screen.
/// </summary>
public static class TextFit
{
    private const float Tolerance = 0.5f;

    // Loading the fonts takes a while; every check of the process shares them.
    private static readonly Lazy<FontFaces> WindowFonts = new(() => new FontFaces());

    /// <summary>Adds one line for every text under <paramref name="root"/> that does not fit, naming the view, the label and the language.</summary>
    public static void Collect(SceneObject root, string view, string language, List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(problems);
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        var system = UiSystem.Current;
        var measurer = system.TextMeasurer;
        system.TextMeasurer = WindowFonts.Value;
        try
        {
            foreach (var text in texts)
            {
                if (text.IsActiveAndEnabled && text.Value.Length > 0 && Problem(text) is { } problem)
                {
                    problems.Add($"{view}: '{PathOf(root, text.SceneObject)}' in {language} {problem} (\"{text.Value}\")");
                }
            }
        }
        finally
        {
            system.TextMeasurer = measurer;
        }
    }

    private static string? Problem(Text text)
    {
        var rect = text.RectTransform.Rect;
        var drawn = Drawn(text, rect);
        if (drawn.X < rect.X - Tolerance || drawn.XMax > rect.XMax + Tolerance || drawn.Y < rect.Y - Tolerance || drawn.YMax > rect.YMax + Tolerance)
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"overflows its box: needs {drawn.Width:0}x{drawn.Height:0} in {text.Layout.LineCount} line(s), has {rect.Width:0}x{rect.Height:0}");
        }

        var world = ToWorld(text.RectTransform, drawn);
        var scrolled = false;
        for (var node = text.SceneObject.Parent; node is not null; node = node.Parent)
        {
            scrolled |= Scrolls(node);
            if (node.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && node.Transform is RectTransform mask && !Inside(world, mask.WorldRect, scrolled))
            {
                // A scroll list shows its rows a part at a time: above or below its view is scrolled away, not cut.
                if (node.GetComponent<ScrollRect>() is null || world.X < mask.WorldRect.X - Tolerance || world.XMax > mask.WorldRect.XMax + Tolerance)
                {
                    return $"is cut by the mask of '{node.Name}'";
                }

                return null;
            }
        }

        return Inside(world, new Rect(0, 0, Screen.Width, Screen.Height), scrolled) ? null : "runs off the screen";
    }

    // The glyphs' extent in the label's own space, placed as the label draws them.
    private static Rect Drawn(Text text, Rect rect)
    {
        var layout = text.Layout;
        var lineHeight = text.FontSize * text.LineSpacing;
        var total = layout.LineCount * lineHeight;
        var top = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.YMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.Y + total,
            _ => rect.Center.Y + total * 0.5f,
        };
        var leading = (lineHeight - text.FontSize) * 0.5f;
        var width = layout.WidestLine;
        var left = text.Alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.X + (rect.Width - width) * 0.5f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax - width,
            _ => rect.X,
        };
        return new Rect(left, top - total + leading, width, total - 2 * leading);
    }

    private static Rect ToWorld(RectTransform rect, Rect local)
    {
        var matrix = rect.LocalToWorld;
        var min = Vector3.Transform(new Vector3(local.X, local.Y, 0f), matrix);
        var max = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), matrix);
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private static bool Inside(Rect inner, Rect outer, bool scrollsVertically = false) =>
        inner.X >= outer.X - Tolerance && inner.XMax <= outer.XMax + Tolerance
        && (scrollsVertically || (inner.Y >= outer.Y - Tolerance && inner.YMax <= outer.YMax + Tolerance));

    // A scroll list and the masks around it cut off, above and below, whatever is scrolled out of sight: only their width must hold a text.
    private static bool Scrolls(SceneObject node) => node.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true };

    private static string PathOf(SceneObject root, SceneObject node) =>
        node == root || node.Parent is null ? node.Name : PathOf(root, node.Parent) + "/" + node.Name;
}
