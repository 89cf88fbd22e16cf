/*
 * Paints small signs about a given point, scaled by a size measured outwards from the centre
 * rather than across. The methods keep no state and do not depend on each other. Parts joined with
 * Union before Ink.Body get one outline round the whole sign; Clock and Hourglass also layer
 * details over a base, so there the order of calls counts.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>Small signs laid over icons: plus, percent, arrows, clock, hourglass, stars.</summary>
internal static class Glyphs
{
    public static void Plus(Canvas c, float x, float y, float size, Color color)
    {
        var plus = Union(Box(x - size, y - size * 0.32f, size * 2f, size * 0.64f, size * 0.15f), Box(x - size * 0.32f, y - size, size * 0.64f, size * 2f, size * 0.15f));
        Ink.Body(c, plus, color, 0.015f);
    }

    public static void Percent(Canvas c, float x, float y, float size, Color color)
    {
        var sign = Union(
            Segment(x + size * 0.6f, y - size, x - size * 0.6f, y + size, size * 0.2f),
            Circle(x - size * 0.55f, y - size * 0.55f, size * 0.38f).Minus(Circle(x - size * 0.55f, y - size * 0.55f, size * 0.16f)),
            Circle(x + size * 0.55f, y + size * 0.55f, size * 0.38f).Minus(Circle(x + size * 0.55f, y + size * 0.55f, size * 0.16f)));
        Ink.Body(c, sign, color, 0.012f);
    }

    public static void Arrow(Canvas c, float x, float y, float size, bool up, Color color)
    {
        var s = up ? -1f : 1f;
        // Box takes its top edge, which Min finds for either direction: with y 0.63 and size 0.1,
        // an up arrow has its shaft from 0.62 to 0.73 and its tip at 0.53.
        var arrow = Union(Box(x - size * 0.3f, MathF.Min(y - s * size, y + s * 0.1f * size), size * 0.6f, size * 1.1f, size * 0.1f),
            Polygon(x - size * 0.8f, y + s * 0.1f * size, x + size * 0.8f, y + s * 0.1f * size, x, y + s * size));
        Ink.Body(c, arrow, color, 0.02f);
    }

    public static void Clock(Canvas c, float x, float y, float r, Color face)
    {
        Ink.Body(c, Circle(x, y, r), face, 0.04f);
        Ink.Flat(c, Circle(x, y, r * 0.8f), Ink.White);
        for (var i = 0; i < 12; i += 3)
        {
            // Steps of three hours, 30 degrees each, put the marks at 3, 6, 9 and 12 o'clock.
            var a = i * MathF.PI / 6f;
            Ink.Flat(c, Circle(x + MathF.Cos(a) * r * 0.66f, y + MathF.Sin(a) * r * 0.66f, r * 0.06f), Ink.SteelDark);
        }

        Ink.Flat(c, Segment(x, y, x, y - r * 0.55f, r * 0.07f), Ink.Outline);
        Ink.Flat(c, Segment(x, y, x + r * 0.4f, y + r * 0.1f, r * 0.07f), Ink.Outline);
        Ink.Flat(c, Circle(x, y, r * 0.1f), Ink.Accent);
    }

    public static void Hourglass(Canvas c, float x, float y, float h, Color sand)
    {
        var w = h * 0.55f;
        Ink.Body(c, Polygon(x - w, y - h, x + w, y - h, x + w * 0.15f, y, x + w, y + h, x - w, y + h, x - w * 0.15f, y), Ink.Glass.WithAlpha(0.9f), 0.03f);
        // The sand stays inside the glass: at 0.55h above the waist the glass reaches 0.15w +
        // 0.85w * 0.55 ≈ 0.62w to each side, the sand 0.6w.
        Ink.Flat(c, Polygon(x - w * 0.6f, y - h * 0.55f, x + w * 0.6f, y - h * 0.55f, x, y - h * 0.05f), sand);
        Ink.Flat(c, Polygon(x - w * 0.85f, y + h * 0.9f, x + w * 0.85f, y + h * 0.9f, x, y + h * 0.45f), sand);
        Ink.Body(c, Box(x - w * 1.25f, y - h - h * 0.16f, w * 2.5f, h * 0.18f, h * 0.05f), Ink.Hex("#B07A40"), 0.02f);
        Ink.Body(c, Box(x - w * 1.25f, y + h - h * 0.02f, w * 2.5f, h * 0.18f, h * 0.05f), Ink.Hex("#B07A40"), 0.02f);
    }

    public static void Stars(Canvas c, float x, float y, int count, float r)
    {
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x: three stars sit at -2.3r, 0 and 2.3r, two at -1.15r and 1.15r.
            // Dividing by 2f keeps the half; a count of zero draws nothing.
            var sx = x + (i - (count - 1) / 2f) * r * 2.3f;
            Ink.Body(c, Star(sx, y, r, 5, r * 0.45f), Ink.AccentBright, 0.01f, 0.014f);
        }
    }

    public static void Gear(Canvas c, float x, float y, float r, Color color)
    {
        // The star's inner radius equals the disc's, so the teeth rise straight from the rim. The
        // hole is cut last, through disc and star alike.
        var gear = Union(Circle(x, y, r * 0.78f), Star(x, y, r, 8, r * 0.78f)).Minus(Circle(x, y, r * 0.32f));
        Ink.Body(c, gear, color, 0.03f);
    }
}
