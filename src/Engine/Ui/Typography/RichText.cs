/*
 * Turns a tagged string into runs that index into that same string, so tags drop out of the
 * visible text without any copying. Parse scans once from left to right and asks TryReadTag at
 * each '<'; a recognised tag closes the current run through AddRun and then changes the style for
 * what follows. Colours and bold are tracked separately, so the two kinds of tag may overlap
 * without being properly nested.
 */
using Engine.Rendering;

namespace Engine.Ui.Typography;

/// <summary>
/// Splits text with the tags &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt; ... &lt;/color&gt; and &lt;b&gt; ... &lt;/b&gt;
/// into styled runs. Tags nest; anything else that looks like a tag stays visible as written.
/// </summary>
public static class RichText
{
    private const int MaxDepth = 16;

    public static void Parse(string text, bool enabled, List<TextRun> runs)
    {
        runs.Clear();
        if (!enabled)
        {
            runs.Add(new TextRun(0, text.Length, null, false));
            return;
        }

        // Closing a colour has to restore the one around it, hence a stack; bold is only on or
        // off, so a counter is enough.
        Span<Color> colors = stackalloc Color[MaxDepth];
        var colorDepth = 0;
        var boldDepth = 0;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<' || !TryReadTag(text.AsSpan(i), out var tagLength, out var tag, out var color))
            {
                i++;
                continue;
            }

            // The run before the tag must be stored before the switch changes the style. For
            // "a<b>x</b>" this gives (0, 1) plain, then (4, 1) bold.
            AddRun(runs, runStart, i - runStart, colorDepth > 0 ? colors[colorDepth - 1] : null, boldDepth > 0);
            // A tag whose guard fails, such as a closing tag with nothing open, changes no style
            // but is still left out of the visible text.
            switch (tag)
            {
                case Tag.ColorOpen when colorDepth < MaxDepth:
                    colors[colorDepth++] = color;
                    break;
                case Tag.ColorClose when colorDepth > 0:
                    colorDepth--;
                    break;
                case Tag.BoldOpen:
                    boldDepth++;
                    break;
                case Tag.BoldClose when boldDepth > 0:
                    boldDepth--;
                    break;
            }

            i += tagLength;
            runStart = i;
        }

        AddRun(runs, runStart, text.Length - runStart, colorDepth > 0 ? colors[colorDepth - 1] : null, boldDepth > 0);
    }

    private static void AddRun(List<TextRun> runs, int start, int length, Color? color, bool bold)
    {
        if (length > 0)
        {
            runs.Add(new TextRun(start, length, color, bold));
        }
    }

    /// <summary>
    /// On false, the caller ignores length and colour and moves on by one character, so the '&lt;'
    /// stays visible.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> text, out int length, out Tag tag, out Color color)
    {
        color = default;
        tag = default;
        length = text.IndexOf('>') + 1;
        // No '>' gives 0 and "<>" gives 2; neither has a body to compare.
        if (length <= 2)
        {
            return false;
        }

        var body = text[1..(length - 1)];
        if (body.SequenceEqual("/color"))
        {
            tag = Tag.ColorClose;
            return true;
        }

        if (body.SequenceEqual("b"))
        {
            tag = Tag.BoldOpen;
            return true;
        }

        if (body.SequenceEqual("/b"))
        {
            tag = Tag.BoldClose;
            return true;
        }

        if (body.StartsWith("color=") && TryParseColor(body["color=".Length..].Trim('"'), out color))
        {
            tag = Tag.ColorOpen;
            return true;
        }

        return false;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        // Color.Clear marks an unknown name here, which makes the tag stay as plain text.
        color = value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => new Color(1f, 0f, 0f),
            "green" => new Color(0f, 0.5f, 0f),
            "blue" => new Color(0f, 0f, 1f),
            "yellow" => new Color(1f, 0.92f, 0.016f),
            "orange" => new Color(1f, 0.65f, 0f),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }

    private enum Tag
    {
        ColorOpen,
        ColorClose,
        BoldOpen,
        BoldClose,
    }
}
