/*
 * Packs several sets of glyph sizes and checks that the atlas sides are powers of two and that
 * each glyph, widened by its padding, stays inside and apart from the others.
 */
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class GlyphPackingTests
{
    public static TheoryData<(int Width, int Height)[]> Sets => new()
    {
        // A few wide characters at a large size: the case that lost the last glyphs of a label.
        Enumerable.Repeat((44, 46), 15).ToArray(),
        Enumerable.Range(0, 200).Select(i => (8 + i % 13, 20 + i % 7)).ToArray(),
        new[] { (90, 96) },
        new[] { (0, 0), (30, 40), (0, 0) },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_lies_inside_the_atlas_with_a_clear_border_of_its_own((int Width, int Height)[] glyphs)
    {
        const int padding = 4;
        var places = new (int X, int Y)[glyphs.Length];

        // Pack returns the atlas size and writes each glyph's corner, without padding, into places
        // at the glyph's own index.
        var (width, height) = GlyphPacking.Pack(glyphs, padding, places);

        Assert.True(int.IsPow2(width) && int.IsPow2(height), $"{width}x{height}");
        // A 44x46 glyph with 4 on each side fills a 52x54 box; an empty one still claims 8x8.
        var boxes = glyphs.Select((g, i) => (Left: places[i].X - padding, Top: places[i].Y - padding, Right: places[i].X + g.Width + padding, Bottom: places[i].Y + g.Height + padding)).ToList();
        Assert.All(boxes, b => Assert.True(b.Left >= 0 && b.Top >= 0 && b.Right <= width && b.Bottom <= height, $"{b} outside {width}x{height}"));
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Strict comparisons let boxes share an edge.
                Assert.False(a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom, $"glyphs {i} and {j} overlap");
            }
        }
    }
}
