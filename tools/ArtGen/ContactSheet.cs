/*
 * Builds one overview picture from many sprites. Compose works out a grid, paints the background,
 * then has Shrink scale each sprite to the icon size and stamps it centred in its cell, row by row
 * in list order. The source canvases are only read.
 */
using Engine.Rendering;

namespace ArtGen;

/// <summary>All drawn sprites side by side (64 px by default) on a panel colour, to judge them together.</summary>
internal static class ContactSheet
{
    public static Canvas Compose(IReadOnlyList<Canvas> sprites, int icon)
    {
        // The cell adds an eighth as margin: icon 64 gives 72, hence 1024 / 72 = 14 columns. Rows
        // round up, so 15 sprites take two.
        var cell = icon + icon / 8;
        var columns = Math.Max(4, 1024 / cell);
        var rows = (sprites.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * cell, rows * cell);
        sheet.Flood(_ => Ink.Hex("#13214A"));
        for (var i = 0; i < sprites.Count; i++)
        {
            var small = Shrink(sprites[i], icon);
            sheet.Stamp(small, i % columns * cell + (cell - small.Width) / 2, i / columns * cell + (cell - small.Height) / 2);
        }

        return sheet;
    }

    private static Canvas Shrink(Canvas source, int icon)
    {
        var texture = source.ToTexture("s");
        // The longer side becomes icon and the other keeps the proportion: 512 by 256 at 64 gives
        // 64 by 32. At least one pixel remains.
        var width = Math.Max(1, source.Width * icon / Math.Max(source.Width, source.Height));
        var height = Math.Max(1, source.Height * icon / Math.Max(source.Width, source.Height));
        var small = new Canvas(width, height);
        var step = (float)source.Width / width;
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0, n = 0;
                // A sprite smaller than its cell is spread out: each cell pixel takes at least the source pixel under it.
                for (var j = (int)(y * step); j < Math.Max((int)(y * step) + 1, (int)((y + 1) * step)); j++)
                {
                    for (var i = (int)(x * step); i < Math.Max((int)(x * step) + 1, (int)((x + 1) * step)); i++)
                    {
                        var c = texture.GetPixel(i, j);
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                        n++;
                    }
                }

                // Colours were summed weighted by alpha, so dividing by a keeps clear pixels from
                // darkening the edges.
                pixels[y * width + x] = a > 0 ? new Color(r / a, g / a, b / a, a / n) : Color.Clear;
            }
        }

        // Flood divides both axes by the width, so y is multiplied by width too, not height.
        small.Flood(p => pixels[Math.Min(height - 1, (int)(p.Y * width)) * width + Math.Min(width - 1, (int)(p.X * width))]);
        return small;
    }
}
