/*
 * Draws a string as separately coloured, optionally bold segments, one DrawText call per segment.
 * Draw, Layout and the two preferred sizes share one TextLayout, which EnsureTextLayout rebuilds
 * when the inputs recorded in the _built fields differ from the current ones. Property setters do
 * no layout work, so a change takes effect at the next draw or measurement. Segments hold offsets
 * into Value, so the layout must be brought up to date before they are used to slice it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Canvases;
using Engine.Ui.Templates;
using Engine.Ui.Typography;

namespace Engine.Ui.Widgets;

/// <summary>
/// A text label: font with fallbacks, size, alignment, colour, wrapping and &lt;color&gt;/&lt;b&gt; tags. Lines are laid out
/// again only when the text, its style or the rectangle's width changed. Text follows the object's position and
/// scale but not its rotation.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    [NotCloned]
    private string? _builtText;
    [NotCloned]
    private Font? _builtFont;
    [NotCloned]
    private float _builtSize;
    [NotCloned]
    private float _builtWidth;
    [NotCloned]
    private bool _builtWrap;
    [NotCloned]
    private bool _builtRich;
    [NotCloned]
    private ITextMeasurer? _builtMeasurer;

    public string Value { get; set; } = "";

    public Font Font { get; set; } = FontLibrary.Regular;

    public Font BoldFont { get; set; } = FontLibrary.Bold;

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    public TextLayout Layout
    {
        get
        {
            EnsureTextLayout();
            return _layout;
        }
    }

    /// <summary>The width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        // Turns Wrap off just for this build and leaves the shared layout unwrapped. If Wrap is
        // on, the next Layout read or Draw sees the mismatch and builds again, so reading this
        // every frame costs two builds per frame.
        get
        {
            var wrap = Wrap;
            Wrap = false;
            EnsureTextLayout();
            var width = _layout.WidestLine;
            Wrap = wrap;
            return width;
        }
    }

    /// <summary>The height of all lines at the current width.</summary>
    public float PreferredHeight => Layout.LineCount * FontSize * LineSpacing;

    protected internal override void Draw(IRenderer2D renderer, float alpha)
    {
        if (Value.Length == 0)
        {
            return;
        }

        EnsureTextLayout();
        var rect = RectTransform.Rect;
        var matrix = RectTransform.LocalToWorld;
        // Length of the transformed x axis, which rotation leaves unchanged: at scale 2 a size of
        // 28 is drawn at 56.
        var scale = new Vector2(matrix.M11, matrix.M12).Length();
        var lineHeight = FontSize * LineSpacing;
        var total = _layout.LineCount * lineHeight;
        // Upper edge of the whole block, with y pointing up. Two middle-aligned lines of 33.6
        // total 67.2, so the block starts 33.6 above the centre.
        var top = Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.YMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.Y + total,
            _ => rect.Center.Y + total * 0.5f,
        };

        var segments = _layout.Segments;
        var lineWidths = _layout.LineWidths;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            // The width of the full line, not of the segment, so that segments on one line share a
            // left edge and segment.X places them along it.
            var lineWidth = lineWidths[segment.Line];
            var left = Alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.X + (rect.Width - lineWidth) * 0.5f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax - lineWidth,
                _ => rect.X,
            };
            var bottom = top - (segment.Line + 1) * lineHeight + (lineHeight - FontSize) * 0.5f;
            var world = Vector3.Transform(new Vector3(left + segment.X, bottom, 0f), matrix);
            // A tag replaces the label's own colour but not its alpha, so fading Color fades
            // tagged words too.
            var color = segment.Color is { } tag ? (tag * StateTint).WithAlpha(tag.A * StateTint.A * Color.A * alpha) : Tinted(alpha);
            if (color.A > 0f)
            {
                renderer.DrawText(segment.Bold ? BoldFont : Font, Value.AsSpan(segment.Start, segment.Length),
                    new Vector2(world.X, world.Y), FontSize * scale, color);
            }
        }
    }

    private void EnsureTextLayout()
    {
        var measurer = UiSystem.Current.TextMeasurer;
        var width = RectTransform.Rect.Width;
        // Value is compared by reference, so an equal string in another instance still rebuilds.
        // Width counts only while wrapping.
        if (ReferenceEquals(_builtText, Value) && _builtFont == Font && _builtSize == FontSize && _builtWrap == Wrap
            && _builtRich == RichText && _builtMeasurer == measurer && (!Wrap || _builtWidth == width))
        {
            return;
        }

        _layout.Build(Value, RichText, Font, BoldFont, FontSize, width, Wrap, measurer);
        _builtText = Value;
        _builtFont = Font;
        _builtSize = FontSize;
        _builtWidth = width;
        _builtWrap = Wrap;
        _builtRich = RichText;
        _builtMeasurer = measurer;
    }
}
