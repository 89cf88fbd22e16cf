namespace Engine.Ui.Typography;

/// <summary>Widths of text runs, so that labels can wrap and align before they are drawn.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of one line of <paramref name="text"/> at <paramref name="size"/> (line height).</summary>
    float MeasureText(Font font, ReadOnlySpan<char> text, float size);
}
