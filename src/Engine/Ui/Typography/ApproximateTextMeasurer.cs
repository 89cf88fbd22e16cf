namespace Engine.Ui.Typography;

/// <summary>
/// Widths without glyph data (headless runs, before the first frame): wide scripts a full em, narrow ones a little
/// over half. Deterministic, so layout under the headless host is the same on every machine.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureText(Font font, ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var character in text)
        {
            width += TextScript.IsWide(character) ? size : character == ' ' ? size * 0.3f : size * 0.55f;
        }

        return width;
    }
}
