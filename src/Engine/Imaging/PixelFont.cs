/*
 * Stamps text into a texture one lit cell at a time, with no font file or text renderer involved.
 * Draw looks up each character's bit pattern in Glyphs, and Fill turns each '1' into a square of
 * scale by scale pixels. Measure uses the same advance as Draw, so a caller can size or centre a
 * label before drawing it. The only shared state is the glyph table, which nothing here changes
 * after it is built.
 */
using Engine.Rendering;

namespace Engine.Imaging;

/// <summary>A 5x7 capital font for labels drawn straight into a texture by tools (letters, digits, hyphens, points and brackets).</summary>
public static class PixelFont
{
    /// <summary>
    /// Width + 1 serves twice: as the advance between letters (five columns and a gap) and as the
    /// step between rows inside a glyph string. At scale 2, two letters measure (2 * 6 - 1) * 2 =
    /// 22 pixels.
    /// </summary>
    public const int Width = 5;
    public const int Height = 7;

    /// <summary>
    /// Each glyph is seven groups of five digits, top row first, parted by one space. Draw indexes
    /// these strings by position, so a new glyph must keep exactly this layout, and a letter's key
    /// must be lower case because lookups are lowered first.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['a'] = "01110 10001 10001 11111 10001 10001 10001",
        ['b'] = "11110 10001 10001 11110 10001 10001 11110",
        ['c'] = "01110 10001 10000 10000 10000 10001 01110",
        ['d'] = "11110 10001 10001 10001 10001 10001 11110",
        ['e'] = "11111 10000 10000 11110 10000 10000 11111",
        ['f'] = "11111 10000 10000 11110 10000 10000 10000",
        ['g'] = "01110 10001 10000 10111 10001 10001 01111",
        ['h'] = "10001 10001 10001 11111 10001 10001 10001",
        ['i'] = "01110 00100 00100 00100 00100 00100 01110",
        ['j'] = "00111 00010 00010 00010 00010 10010 01100",
        ['k'] = "10001 10010 10100 11000 10100 10010 10001",
        ['l'] = "10000 10000 10000 10000 10000 10000 11111",
        ['m'] = "10001 11011 10101 10101 10001 10001 10001",
        ['n'] = "10001 10001 11001 10101 10011 10001 10001",
        ['o'] = "01110 10001 10001 10001 10001 10001 01110",
        ['p'] = "11110 10001 10001 11110 10000 10000 10000",
        ['q'] = "01110 10001 10001 10001 10101 10010 01101",
        ['r'] = "11110 10001 10001 11110 10100 10010 10001",
        ['s'] = "01111 10000 10000 01110 00001 00001 11110",
        ['t'] = "11111 00100 00100 00100 00100 00100 00100",
        ['u'] = "10001 10001 10001 10001 10001 10001 01110",
        ['v'] = "10001 10001 10001 10001 10001 01010 00100",
        ['w'] = "10001 10001 10001 10101 10101 10101 01010",
        ['x'] = "10001 10001 01010 00100 01010 10001 10001",
        ['y'] = "10001 10001 01010 00100 00100 00100 00100",
        ['z'] = "11111 00001 00010 00100 01000 10000 11111",
        ['0'] = "01110 10001 10011 10101 11001 10001 01110",
        ['1'] = "00100 01100 00100 00100 00100 00100 01110",
        ['2'] = "01110 10001 00001 00010 00100 01000 11111",
        ['3'] = "11111 00010 00100 00010 00001 10001 01110",
        ['4'] = "00010 00110 01010 10010 11111 00010 00010",
        ['5'] = "11111 10000 11110 00001 00001 10001 01110",
        ['6'] = "00110 01000 10000 11110 10001 10001 01110",
        ['7'] = "11111 00001 00010 00100 01000 01000 01000",
        ['8'] = "01110 10001 10001 01110 10001 10001 01110",
        ['9'] = "01110 10001 10001 01111 00001 00010 01100",
        ['-'] = "00000 00000 00000 11111 00000 00000 00000",
        ['.'] = "00000 00000 00000 00000 00000 01100 01100",
        ['('] = "00010 00100 01000 01000 01000 00100 00010",
        [')'] = "01000 00100 00010 00010 00010 00100 01000",
    };

    /// <summary>The width in pixels of a text at a whole-number scale, a pixel column between letters.</summary>
    public static int Measure(string text, int scale) => text.Length == 0 ? 0 : (text.Length * (Width + 1) - 1) * scale;

    /// <summary>Draws the text with its top-left corner at (x, y), rows from the top; characters without a glyph are left blank.</summary>
    public static void Draw(Texture target, string text, int x, int y, int scale, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // Skipping draws nothing but still uses up the cell, because the position below comes
            // from the index i; a space works this way.
            if (!Glyphs.TryGetValue(char.ToLowerInvariant(text[i]), out var glyph))
            {
                continue;
            }

            // With x = 10 and scale 2, the third character (i = 2) starts at 10 + 2 * 6 * 2 = 34.
            var left = x + i * (Width + 1) * scale;
            for (var row = 0; row < Height; row++)
            {
                for (var column = 0; column < Width; column++)
                {
                    // The row step of 6 jumps over the space between groups: row 3, column 0 reads
                    // position 18, the first digit of the fourth group.
                    if (glyph[row * (Width + 1) + column] == '1')
                    {
                        Fill(target, left + column * scale, y + row * scale, scale, color);
                    }
                }
            }
        }
    }

    private static void Fill(Texture target, int x, int y, int size, Color color)
    {
        for (var j = y; j < y + size; j++)
        {
            for (var i = x; i < x + size; i++)
            {
                // Clips pixel by pixel, so a label may hang over any edge and only its visible
                // part is written.
                if (i >= 0 && j >= 0 && i < target.Width && j < target.Height)
                {
                    target.SetPixel(i, j, color);
                }
            }
        }
    }
}
