/*
 * Turns a position, a size and a colour into the shapes of one building part and paints them on
 * the canvas, mainly through Ink. Parts keep no state and know nothing of each other, so the
 * caller's order decides what is in front. Only GlassDome builds on another part, Plant. As y runs
 * downwards, heights are subtracted from a base line, and x is the middle of a part except in
 * Pipe, which takes two end points.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>The parts buildings are put together from, all standing on the ground line.</summary>
internal static class BuildingKit
{
    /// <summary>
    /// Default base line for parts, four fifths of the way down. BuildingArt also writes 0.8f
    /// directly in its own shapes, so changing this alone would pull the two apart.
    /// </summary>
    public const float Ground = 0.8f;

    /// <summary>
    /// Must come before the building, as it would otherwise cover the feet of the parts. A letter
    /// other than 'a' or 'b' gets the green mound and raises no error.
    /// </summary>
    public static void Pad(Canvas c, char region)
    {
        Ink.GroundShadow(c, 0.5f, Ground + 0.07f, 0.44f, 0.07f);
        switch (region)
        {
            case 'a':
                Ink.Body(c, Polygon(0.06f, 0.88f, 0.14f, 0.78f, 0.36f, 0.74f, 0.64f, 0.75f, 0.86f, 0.77f, 0.94f, 0.88f), Ink.Hex("#9C6B45"), 0.03f);
                Ink.Flat(c, Circle(0.2f, 0.84f, 0.02f), Ink.Hex("#6E4730"));
                Ink.Flat(c, Circle(0.8f, 0.85f, 0.025f), Ink.Hex("#6E4730"));
                break;
            case 'b':
                Ink.Body(c, Polygon(0.1f, 0.8f, 0.9f, 0.8f, 0.84f, 0.9f, 0.16f, 0.9f), Ink.SteelDark, 0.03f);
                Ink.Flat(c, Box(0.14f, 0.8f, 0.72f, 0.025f), Ink.AccentBright);
                break;
            default:
                Ink.Body(c, Ellipse(0.5f, 0.86f, 0.44f, 0.08f), Ink.Hex("#3E8F5A"), 0.02f);
                Ink.Flat(c, Ellipse(0.5f, 0.83f, 0.38f, 0.04f), Ink.Hex("#5DBB73"));
                break;
        }
    }

    /// <summary>
    /// The y argument is the bottom edge, not the top: x 0.5, w 0.2, h 0.1 on the ground gives a
    /// box from (0.4, 0.7) to (0.6, 0.8). Pass another y to stack a block on something.
    /// </summary>
    public static void Block(Canvas c, float x, float w, float h, Color color, float y = Ground, float radius = 0.03f) =>
        Ink.Body(c, Box(x - w / 2f, y - h, w, h, radius), color);

    public static void Windows(Canvas c, float x, float w, float top, int rows, int columns, Color light)
    {
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                // Splits w into equal columns and takes the middle of each: x 0.5, w 0.4 and four
                // columns give 0.35, 0.45, 0.55 and 0.65. Row spacing is fixed instead, so more
                // rows reach further down and may leave the wall.
                var wx = x - w / 2f + (i + 0.5f) * w / columns;
                var wy = top + 0.04f + j * 0.075f;
                Ink.Flat(c, Box(wx - 0.018f, wy, 0.036f, 0.035f, 0.008f), light);
            }
        }
    }

    public static void Tank(Canvas c, float x, float w, float h, Color color, float y = Ground)
    {
        // A corner radius of 0.45 w is close to half the width, which makes the ends almost round.
        Ink.Body(c, Box(x - w / 2f, y - h, w, h, w * 0.45f), color);
        Ink.Flat(c, Box(x - w / 2f, y - h * 0.55f, w, 0.02f), Ink.Shade(color, 0.6f));
    }

    public static void Dome(Canvas c, float x, float r, Color color, float y = Ground)
    {
        // The box keeps only what is above the base line, leaving the upper half of the circle. It
        // spans x from 0 to 1, so a dome is also cut at the sprite's sides.
        var dome = Circle(x, y, r).Intersect(Box(0f, 0f, 1f, y));
        Ink.Body(c, dome, color, 0.05f);
        Ink.Flat(c, Shapes.Arc(x, y, r * 0.72f, 0.02f, 3.5f, 4.4f).Intersect(dome), Ink.White.WithAlpha(0.7f));
    }

    public static void GlassDome(Canvas c, float x, float r, Color inside, float y = Ground)
    {
        var dome = Circle(x, y, r).Intersect(Box(0f, 0f, 1f, y));
        // The layers depend on this order: a grown silhouette as outline, the dark inside, the
        // plants, then the glass tint over them, and lastly the highlight and rim.
        c.Fill(dome.Grow(Ink.Line), Ink.Outline);
        c.Fill(dome, Ink.Hex("#1D3170"));
        Plant(c, x - r * 0.35f, y, r * 0.5f, inside);
        // Nothing clips the plants to the dome. At these factors the taller one's outer leaf stays
        // within about 0.93 r of the centre, so larger ones could poke through the glass.
        Plant(c, x + r * 0.3f, y, r * 0.65f, Ink.Lift(inside, 0.2f));
        c.Fill(dome, Ink.Glass.WithAlpha(0.28f));
        c.Fill(Shapes.Arc(x, y, r * 0.78f, 0.022f, 3.6f, 4.5f), Ink.White.WithAlpha(0.8f));
        c.Fill(Shapes.Arc(x, y, r, 0.012f, 3.14f, 6.28f), Ink.Lift(Ink.Glass, 0.3f));
    }

    public static void Plant(Canvas c, float x, float y, float size, Color color)
    {
        Ink.Body(c, Segment(x, y, x, y - size, size * 0.08f), Ink.Shade(color, 0.6f), 0.01f, 0.01f);
        // Each leaf turns about its own centre, which is why that centre is written twice. The
        // upper leaf is centred at 0.9 of the size and so rises a little above it.
        Ink.Body(c, Ellipse(x - size * 0.25f, y - size * 0.65f, size * 0.28f, size * 0.14f).Turn(-0.5f, x - size * 0.25f, y - size * 0.65f), color, 0.02f, 0.012f);
        Ink.Body(c, Ellipse(x + size * 0.25f, y - size * 0.9f, size * 0.28f, size * 0.14f).Turn(0.5f, x + size * 0.25f, y - size * 0.9f), Ink.Lift(color, 0.15f), 0.02f, 0.012f);
    }

    public static void Chimney(Canvas c, float x, float w, float h, Color color, Color smoke)
    {
        Ink.Body(c, Box(x - w / 2f, Ground - h, w, h, 0.01f), color);
        Ink.Flat(c, Box(x - w / 2f, Ground - h + 0.03f, w, 0.025f), Ink.Accent);
        // The smoke reaches 0.12 + 0.05 = 0.17 above the chimney, so a height over 0.63 pushes it
        // off the top of the sprite.
        Ink.Flat(c, Circle(x + 0.03f, Ground - h - 0.06f, 0.04f), smoke.WithAlpha(0.7f));
        Ink.Flat(c, Circle(x + 0.08f, Ground - h - 0.12f, 0.05f), smoke.WithAlpha(0.5f));
    }

    public static void Drill(Canvas c, float x, float tipY, float w, float h, Color color)
    {
        var bit = Polygon(x - w / 2f, tipY - h, x + w / 2f, tipY - h, x, tipY);
        Ink.Body(c, bit, color, 0.03f);
        for (var i = 1; i < 4; i++)
        {
            var y = tipY - h + h * i / 4f;
            // The groove shrinks with the bit: at i = 2, halfway down, it is half as wide as the
            // top.
            var half = w / 2f * (1f - i / 4f);
            Ink.Flat(c, Segment(x - half, y - 0.01f, x + half, y + 0.02f, 0.008f), Ink.Shade(color, 0.55f));
        }
    }

    public static void Derrick(Canvas c, float x, float w, float h, Color color)
    {
        var top = Ground - h;
        Ink.Body(c, Segment(x - w / 2f, Ground, x - 0.02f, top, 0.016f), color, 0.01f, 0.016f);
        Ink.Body(c, Segment(x + w / 2f, Ground, x + 0.02f, top, 0.016f), color, 0.01f, 0.016f);
        for (var i = 1; i < 4; i++)
        {
            var y = Ground - h * i / 4f;
            // Blends from w / 2 at the ground to 0.02 at the top, the same line the legs follow,
            // so the rungs end on them. With w 0.34 and i = 2 that is 0.085 + 0.01 = 0.095.
            var half = w / 2f * (1f - i / 4f) + 0.02f * i / 4f;
            Ink.Body(c, Segment(x - half, y, x + half, y, 0.01f), color, 0.005f, 0.012f);
        }

        Ink.Body(c, Box(x - 0.05f, top - 0.04f, 0.1f, 0.05f, 0.01f), Ink.Accent, 0.015f);
    }

    public static void Turbine(Canvas c, float x, float hubY, float blade, Color color)
    {
        Ink.Body(c, Polygon(x - 0.03f, Ground, x - 0.012f, hubY, x + 0.012f, hubY, x + 0.03f, Ground), Ink.Steel);
        for (var i = 0; i < 3; i++)
        {
            // Minus a quarter turn points straight up, as y runs downwards. The blades are 120
            // degrees apart, and the extra 0.3 radians tilts them off the vertical.
            var angle = -MathF.PI / 2f + i * MathF.PI * 2f / 3f + 0.3f;
            var tipX = x + MathF.Cos(angle) * blade;
            var tipY = hubY + MathF.Sin(angle) * blade;
            Ink.Body(c, Segment(x, hubY, tipX, tipY, 0.022f), color, 0.01f, 0.016f);
        }

        // Last, to cover the blade roots.
        Ink.Body(c, Circle(x, hubY, 0.035f), Ink.Accent, 0.01f, 0.016f);
    }

    public static void SolarPanel(Canvas c, float x, float y, float w, float h, float lean)
    {
        Ink.Body(c, Segment(x, y, x, Ground, 0.015f), Ink.SteelDark, 0.01f, 0.014f);
        // Lean lowers the left edge and raises the right one by the same amount, and the sides
        // stay vertical. For y 0.52, h 0.2 and lean 0.03 the left edge runs from 0.45 to 0.65 and
        // the right from 0.39 to 0.59.
        var panel = Polygon(x - w / 2f, y - h / 2f + lean, x + w / 2f, y - h / 2f - lean, x + w / 2f, y + h / 2f - lean, x - w / 2f, y + h / 2f + lean);
        Ink.Body(c, panel, Ink.Hex("#2A4594"), 0.02f);
        Ink.Flat(c, Segment(x, y - h / 2f, x, y + h / 2f, 0.006f).Intersect(panel), Ink.Glass);
        Ink.Flat(c, Segment(x - w / 2f, y + lean * 0f, x + w / 2f, y, 0.006f).Intersect(panel), Ink.Glass);
    }

    public static void Torus(Canvas c, float x, float y, float r, Color glow)
    {
        Ink.Glow(c, x, y, r * 1.6f, glow, 0.5f);
        Ink.Body(c, Ellipse(x, y, r, r * 0.45f).Minus(Ellipse(x, y, r * 0.55f, r * 0.2f)), Ink.Steel, 0.03f);
        // Slightly smaller than the hole of 0.55 r by 0.2 r, so the light sits inside it without
        // touching the steel.
        Ink.Flat(c, Ellipse(x, y, r * 0.5f, r * 0.16f), glow);
        Ink.Flat(c, Ellipse(x, y - r * 0.02f, r * 0.8f, r * 0.3f).Minus(Ellipse(x, y - r * 0.02f, r * 0.72f, r * 0.25f)), Ink.Lift(glow, 0.4f));
    }

    public static void Orb(Canvas c, float x, float y, float r, Color color)
    {
        Ink.Glow(c, x, y, r * 2.2f, color, 0.65f);
        Ink.Body(c, Circle(x, y, r), Ink.Lift(color, 0.2f), r * 0.3f);
        // Offset and radius scale with r, so the highlight stays inside the ball at any size.
        Ink.Flat(c, Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f), Ink.White.WithAlpha(0.8f));
    }

    public static void Pipe(Canvas c, float ax, float ay, float bx, float by, Color color) =>
        Ink.Body(c, Segment(ax, ay, bx, by, 0.025f), color, 0.012f, 0.018f);

    /// <summary>
    /// The y argument is the foot of the mast. The lamp's top is 0.13 higher, so a smaller y cuts
    /// it off.
    /// </summary>
    public static void Beacon(Canvas c, float x, float y, Color color)
    {
        Ink.Body(c, Segment(x, y, x, y - 0.1f, 0.01f), Ink.SteelDark, 0.005f, 0.012f);
        Ink.Glow(c, x, y - 0.11f, 0.06f, color, 0.8f);
        Ink.Flat(c, Circle(x, y - 0.11f, 0.02f), Ink.Lift(color, 0.4f));
    }
}
