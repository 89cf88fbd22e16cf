namespace Engine.Raylib;

/// <summary>
/// Places glyph images on rows of an atlas whose width is a power of two near the square root of their area, with a
/// clear border of <c>padding</c> around each; the height follows from the rows, so every glyph always fits.
/// </summary>
internal static class GlyphPacking
{
    public static (int Width, int Height) Pack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding, Span<(int X, int Y)> places)
    {
        if (places.Length < glyphs.Length)
        {
            throw new ArgumentException($"Places need room for {glyphs.Length} glyphs, not {places.Length}", nameof(places));
        }

        long area = 0;
        var widest = 0;
        foreach (var (width, height) in glyphs)
        {
            area += (long)(width + 2 * padding) * (height + 2 * padding);
            widest = Math.Max(widest, width + 2 * padding);
        }

        var atlasWidth = PowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (width, height) = glyphs[i];
            if (x + width + 2 * padding > atlasWidth)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }

            places[i] = (x + padding, y + padding);
            x += width + 2 * padding;
            rowHeight = Math.Max(rowHeight, height + 2 * padding);
        }

        return (atlasWidth, PowerOfTwo(Math.Max(1, y + rowHeight)));
    }

    private static int PowerOfTwo(int value)
    {
        var power = 1;
        while (power < value)
        {
            power <<= 1;
        }

        return power;
    }
}
