/*
 * Builds one overview picture from a list of named screens. Compose sizes a grid from the largest
 * screen, creates the sheet, floods it with the background, then goes through the list once,
 * stamping each shrunken screen into its cell and drawing its name beneath. The flood has to come
 * first, because stamps and labels overwrite only part of each cell and the gaps keep the
 * background.
 */
using Engine.Imaging;
using Engine.Rendering;

namespace ScreenTour;

/// <summary>Every captured screen at a third of its size, four to a row in tour order, each with its name below.</summary>
internal static class ContactSheet
{
    private const int Columns = 4;
    private const int Shrink = 3;
    private const int Gap = 16;
    private const int LabelScale = 2;
    private const int LabelHeight = PixelFont.Height * LabelScale + 12;

    private static readonly Color Background = Color.FromBytes(11, 16, 32, 255);
    private static readonly Color LabelColor = Color.FromBytes(220, 226, 240, 255);

    public static Texture Compose(IReadOnlyList<(string Name, Texture Screen)> screens)
    {
        // An empty list has no largest screen and would make the column count, a divisor below,
        // zero.
        ArgumentOutOfRangeException.ThrowIfZero(screens.Count);
        var cellWidth = screens.Max(s => s.Screen.Width) / Shrink;
        var cellHeight = screens.Max(s => s.Screen.Height) / Shrink;
        var columns = Math.Min(Columns, screens.Count);
        // Rounds up so a partly filled row still gets space: 5 screens in 4 columns give (5 + 3) /
        // 4 = 2 rows.
        var rows = (screens.Count + columns - 1) / columns;
        var sheet = new Texture(Gap + columns * (cellWidth + Gap), Gap + rows * (cellHeight + LabelHeight + Gap), name: "contact-sheet");
        Flood(sheet, Background);
        for (var i = 0; i < screens.Count; i++)
        {
            var (name, screen) = screens[i];
            // The remainder picks the column and the quotient the row: with four columns, index 5
            // lands in column 1 of row 1.
            var left = Gap + i % columns * (cellWidth + Gap);
            var top = Gap + i / columns * (cellHeight + LabelHeight + Gap);
            StampShrunk(sheet, screen, left, top);
            // A name wider than its cell at double scale is drawn at scale 1, which is not
            // measured again.
            var scale = PixelFont.Measure(name, LabelScale) <= cellWidth ? LabelScale : 1;
            PixelFont.Draw(sheet, name, left, top + cellHeight + 8, scale, LabelColor);
        }

        return sheet;
    }

    private static void Flood(Texture texture, Color color)
    {
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
    }

    // Each sheet pixel is the mean of a square of screen pixels.
    private static void StampShrunk(Texture sheet, Texture screen, int left, int top)
    {
        var source = screen.Pixels;
        var target = sheet.Pixels;
        // Integer division drops leftover edge pixels: a width of 1280 gives 426 columns and
        // ignores the last 2. A screen smaller than the largest leaves background at its cell's
        // right and bottom.
        for (var y = 0; y < screen.Height / Shrink; y++)
        {
            for (var x = 0; x < screen.Width / Shrink; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var j = 0; j < Shrink; j++)
                {
                    var row = ((y * Shrink + j) * screen.Width + x * Shrink) * 4;
                    for (var i = 0; i < Shrink; i++)
                    {
                        r += source[row + i * 4];
                        g += source[row + i * 4 + 1];
                        b += source[row + i * 4 + 2];
                    }
                }

                var at = ((top + y) * sheet.Width + left + x) * 4;
                // Nine bytes sum to at most 2295, and 2295 / 9 = 255, so the mean always fits a
                // byte.
                target[at] = (byte)(r / (Shrink * Shrink));
                target[at + 1] = (byte)(g / (Shrink * Shrink));
                target[at + 2] = (byte)(b / (Shrink * Shrink));
                target[at + 3] = 255;
            }
        }
    }
}
