namespace Engine.Ui.Typography;

/// <summary>
/// Breaks styled runs into lines: at newlines always, and, when wrapping, at spaces and around wide (CJK)
/// characters, but never before a closing mark (。，」) nor after an opening one (「（). Results are kept in reused
/// lists; layout happens only when its inputs change.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextRun> _runs = [];
    private readonly List<TextSegment> _segments = [];
    private readonly List<float> _lineWidths = [];

    public IReadOnlyList<TextSegment> Segments => _segments;

    public int LineCount => _lineWidths.Count;

    /// <summary>Width of each line, in the order of the lines.</summary>
    public IReadOnlyList<float> LineWidths => _lineWidths;

    public float WidestLine { get; private set; }

    public void Build(string text, bool richText, Font font, Font boldFont, float size, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        RichText.Parse(text, richText, _runs);
        _segments.Clear();
        _lineWidths.Clear();
        WidestLine = 0f;
        var line = 0;
        var x = 0f;
        // The spaces a line ends with: a line broken there is as wide as its last visible character.
        var trailing = 0f;
        for (var r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            var runFont = run.Bold ? boldFont : font;
            var end = run.Start + run.Length;
            var i = run.Start;
            while (i < end)
            {
                if (text[i] == '\n')
                {
                    EndLine(ref line, ref x, 0f);
                    trailing = 0f;
                    i++;
                    continue;
                }

                var tokenLength = TokenLength(text, i, end);
                var token = text.AsSpan(i, tokenLength);
                var width = measurer.MeasureText(runFont, token, size);
                var isSpace = text[i] == ' ';
                if (wrap && x > 0f && x + width > maxWidth && !isSpace)
                {
                    EndLine(ref line, ref x, trailing);
                }

                // Spaces that would start a wrapped line are dropped.
                if (!(isSpace && wrap && x == 0f && line > 0))
                {
                    Append(i, tokenLength, line, x, width, run);
                    x += width;
                    trailing = isSpace ? trailing + width : 0f;
                }

                i += tokenLength;
            }
        }

        _lineWidths.Add(x);
        WidestLine = MathF.Max(WidestLine, x);
    }

    private void EndLine(ref int line, ref float x, float trailing)
    {
        _lineWidths.Add(x - trailing);
        WidestLine = MathF.Max(WidestLine, x - trailing);
        line++;
        x = 0f;
    }

    private void Append(int start, int length, int line, float x, float width, TextRun run)
    {
        if (_segments.Count > 0)
        {
            var last = _segments[^1];
            if (last.Line == line && last.Start + last.Length == start && last.Color == run.Color && last.Bold == run.Bold)
            {
                _segments[^1] = last with { Length = last.Length + length, Width = last.Width + width };
                return;
            }
        }

        _segments.Add(new TextSegment(start, length, line, x, width, run.Color, run.Bold));
    }

    // A word, a stretch of spaces or a single wide character, with the marks that may not be parted from it: the
    // opening marks before it and the closing marks after it.
    private static int TokenLength(string text, int start, int end)
    {
        var i = start;
        while (i + 1 < end && TextScript.IsNoBreakAfter(text[i]) && text[i + 1] != ' ' && text[i + 1] != '\n')
        {
            i++;
        }

        var first = text[i];
        if (first == ' ')
        {
            while (i < end && text[i] == ' ')
            {
                i++;
            }

            return i - start;
        }

        i++;
        if (!TextScript.IsWide(first))
        {
            while (i < end && text[i] != '\n' && text[i] != ' ' && !TextScript.IsWide(text[i]))
            {
                i++;
            }
        }

        while (i < end && TextScript.IsNoBreakBefore(text[i]))
        {
            i++;
        }

        return i - start;
    }
}
