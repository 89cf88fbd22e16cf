/*
 * Paints the ships from above in a unit square, with the nose towards small y and the engines
 * towards large y. Draw lays down the backdrop of the detail art and hands over to one routine per
 * key; each of these paints its engines first, then the body parts and the cockpit, because later
 * layers cover earlier ones. Engine and Cockpit are shared, so a change there shows on all ships.
 * The detail flag adds the backdrop glow and lengthens the flames, while the hulls stay the same.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Ships seen from above, nose up, each with its own hull: the slim scout, the signal ship with its dish, the
/// boxy freighter, the mining ship with claws and the broad-winged flagship. The detail art adds engine light.
/// </summary>
internal static class ShipArt
{
    private static readonly Color Flame = Ink.Hex("#7FE3FF");

    public static void Draw(Canvas c, string key, bool detail)
    {
        if (detail)
        {
            Ink.Glow(c, 0.5f, 0.5f, 0.5f, Ink.Hex("#3A6BE0"), 0.35f);
        }

        // The key is matched exactly, and one without a case throws instead of leaving an empty
        // picture.
        switch (key)
        {
            case "ship_001": Pathfinder(c, detail); break;
            case "ship_002": Beacon(c, detail); break;
            case "ship_003": Hauler(c, detail); break;
            case "ship_004": Prospector(c, detail); break;
            case "ship_005": Sovereign(c, detail); break;
            default: throw new InvalidOperationException($"No ship drawing for '{key}'");
        }
    }

    /// <summary>
    /// (x, y) is the middle of the nozzle, and the flame is a triangle 2r wide pointing backwards.
    /// The white core has half its width and 0.6 of its length, so 0.132 of 0.22 in detail art, and
    /// goes on last to stay bright over the glow.
    /// </summary>
    private static void Engine(Canvas c, float x, float y, float r, bool detail)
    {
        var length = detail ? 0.22f : 0.12f;
        c.Fill(Polygon(x - r, y, x + r, y, x, y + length), Flame.WithAlpha(0.8f));
        Ink.Glow(c, x, y + 0.02f, r * 2.6f, Flame, 0.8f);
        c.Fill(Polygon(x - r * 0.5f, y, x + r * 0.5f, y, x, y + length * 0.6f), Ink.White);
    }

    /// <summary>
    /// Centred on x = 0.5, with w and h as half-sizes. A larger dark ellipse underneath serves as
    /// the rim, and the highlight is moved up and left by 0.3 of each half-size, so it scales with
    /// the window.
    /// </summary>
    private static void Cockpit(Canvas c, float y, float w, float h)
    {
        Ink.Flat(c, Ellipse(0.5f, y, w + 0.015f, h + 0.015f), Ink.Outline);
        Ink.Flat(c, Ellipse(0.5f, y, w, h), Ink.Glass);
        Ink.Flat(c, Ellipse(0.5f - w * 0.3f, y - h * 0.3f, w * 0.3f, h * 0.35f), Ink.White.WithAlpha(0.8f));
    }

    private static void Pathfinder(Canvas c, bool detail)
    {
        Engine(c, 0.5f, 0.82f, 0.05f, detail);
        // Only the right half is listed, starting and ending on x = 0.5; Mirror adds the left
        // half, and the two join on that line without a gap.
        var wings = Polygon(0.5f, 0.36f, 0.82f, 0.74f, 0.76f, 0.8f, 0.5f, 0.7f).Mirror();
        Ink.Body(c, wings, Ink.Hex("#3A6BE0"));
        var hull = Polygon(0.5f, 0.1f, 0.58f, 0.34f, 0.6f, 0.78f, 0.5f, 0.84f).Mirror();
        Ink.Body(c, hull, Ink.Steel, 0.04f);
        Ink.Flat(c, Polygon(0.5f, 0.14f, 0.54f, 0.3f, 0.5f, 0.3f, 0.46f, 0.3f), Ink.Accent);
        Cockpit(c, 0.4f, 0.035f, 0.08f);
        // Mirror turns this single stripe into one on each wing.
        Ink.Flat(c, Segment(0.7f, 0.7f, 0.78f, 0.76f, 0.012f).Mirror(), Ink.Accent);
    }

    private static void Beacon(Canvas c, bool detail)
    {
        Engine(c, 0.4f, 0.8f, 0.04f, detail);
        Engine(c, 0.6f, 0.8f, 0.04f, detail);
        var hull = Smooth(0.05f, Ellipse(0.5f, 0.56f, 0.16f, 0.24f), Box(0.34f, 0.62f, 0.32f, 0.18f, 0.04f));
        // The crossbar goes under the hull, which hides its middle and leaves an arm on each side
        // for the lamps painted at the end.
        Ink.Body(c, Box(0.16f, 0.52f, 0.68f, 0.1f, 0.04f), Ink.SteelDark);
        Ink.Body(c, hull, Ink.Lift(Ink.Steel, 0.1f), 0.04f);
        for (var i = 0; i < 3; i++)
        {
            // Three signal waves of radius 0.1, 0.16 and 0.22, fading from 0.9 through 0.65 to
            // 0.4. The angles centre on 4.71 radians, which is straight up, ahead of the nose.
            Ink.Flat(c, Shapes.Arc(0.5f, 0.28f, 0.1f + i * 0.06f, 0.018f, 3.7f, 5.72f), Ink.AccentBright.WithAlpha(0.9f - i * 0.25f));
        }

        Ink.Body(c, Ellipse(0.5f, 0.34f, 0.12f, 0.05f), Ink.White, 0.02f);
        Ink.Body(c, Circle(0.5f, 0.31f, 0.025f), Ink.Accent, 0.01f, 0.014f);
        Cockpit(c, 0.56f, 0.06f, 0.06f);
        Ink.Body(c, Circle(0.18f, 0.57f, 0.035f), Ink.Positive, 0.01f, 0.014f);
        Ink.Body(c, Circle(0.82f, 0.57f, 0.035f), Ink.Hex("#FF5A63"), 0.01f, 0.014f);
    }

    private static void Hauler(Canvas c, bool detail)
    {
        Engine(c, 0.36f, 0.86f, 0.05f, detail);
        Engine(c, 0.64f, 0.86f, 0.05f, detail);
        Ink.Body(c, Box(0.3f, 0.2f, 0.4f, 0.66f, 0.05f), Ink.SteelDark);
        foreach (var side in new[] { 0.2f, 0.8f })
        {
            // The tanks are centred on 0.2 and 0.8 and touch the body's sides at 0.3 and 0.7. The
            // corner radius is half their width, which gives them round ends.
            Ink.Body(c, Box(side - 0.1f, 0.36f, 0.2f, 0.42f, 0.1f), Ink.Hex("#FF7A45"));
            Ink.Flat(c, Box(side - 0.1f, 0.5f, 0.2f, 0.025f), Ink.Shade(Ink.Hex("#FF7A45"), 0.6f));
            Ink.Flat(c, Box(side - 0.1f, 0.62f, 0.2f, 0.025f), Ink.Shade(Ink.Hex("#FF7A45"), 0.6f));
        }

        for (var i = 0; i < 3; i++)
        {
            // Crates start at 0.38, 0.53 and 0.68 and are 0.12 long, so 0.03 of the body shows
            // between them and the last ends at 0.8, before the stern at 0.86.
            Ink.Body(c, Box(0.36f, 0.38f + i * 0.15f, 0.28f, 0.12f, 0.02f), Ink.Hex("#D9A066"), 0.02f);
        }

        Ink.Body(c, Box(0.34f, 0.12f, 0.32f, 0.16f, 0.06f), Ink.Steel, 0.03f);
        Cockpit(c, 0.19f, 0.08f, 0.03f);
    }

    private static void Prospector(Canvas c, bool detail)
    {
        Engine(c, 0.5f, 0.84f, 0.06f, detail);
        // The side factor mirrors the arm and claw: the claws sit at x = 0.3 and 0.7, with tips
        // bent outwards to 0.26 and 0.74. The arms start inside the round hull, which is painted
        // later and covers their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 0.5f + side * 0.2f;
            Ink.Body(c, Segment(0.5f + side * 0.08f, 0.4f, x, 0.2f, 0.03f), Ink.SteelDark, 0.01f);
            Ink.Body(c, Polygon(x - 0.05f, 0.22f, x + 0.05f, 0.22f, x + side * 0.04f, 0.08f), Ink.AccentBright, 0.02f);
        }

        var hull = Smooth(0.04f, Circle(0.5f, 0.5f, 0.18f), Box(0.4f, 0.5f, 0.2f, 0.34f, 0.05f));
        Ink.Body(c, hull, Ink.Hex("#9CFF8A"), 0.05f);
        // Cutting the smaller circle from the larger one leaves a ring 0.02 wide.
        Ink.Flat(c, Circle(0.5f, 0.5f, 0.12f).Minus(Circle(0.5f, 0.5f, 0.1f)), Ink.Shade(Ink.Hex("#9CFF8A"), 0.6f));
        Cockpit(c, 0.46f, 0.06f, 0.05f);
        Ink.Body(c, Box(0.2f, 0.6f, 0.14f, 0.08f, 0.03f), Ink.Steel, 0.02f);
        Ink.Body(c, Box(0.66f, 0.6f, 0.14f, 0.08f, 0.03f), Ink.Steel, 0.02f);
    }

    private static void Sovereign(Canvas c, bool detail)
    {
        Engine(c, 0.42f, 0.86f, 0.05f, detail);
        Engine(c, 0.58f, 0.86f, 0.05f, detail);
        Engine(c, 0.24f, 0.76f, 0.035f, detail);
        Engine(c, 0.76f, 0.76f, 0.035f, detail);
        // The wings go under the hull, so their inner edges vanish beneath it; the darker panel on
        // them starts at x = 0.62 to stay mostly clear of it.
        var wings = Polygon(0.5f, 0.3f, 0.94f, 0.66f, 0.9f, 0.76f, 0.5f, 0.7f).Mirror();
        Ink.Body(c, wings, Ink.Hex("#C58BFF"));
        Ink.Flat(c, Polygon(0.62f, 0.5f, 0.88f, 0.68f, 0.62f, 0.64f).Mirror(), Ink.Shade(Ink.Hex("#C58BFF"), 0.7f));
        var hull = Polygon(0.5f, 0.06f, 0.6f, 0.24f, 0.64f, 0.8f, 0.5f, 0.88f).Mirror();
        Ink.Body(c, hull, Ink.Lift(Ink.Steel, 0.2f), 0.05f);
        Ink.Flat(c, Polygon(0.5f, 0.1f, 0.56f, 0.24f, 0.5f, 0.3f, 0.44f, 0.24f), Ink.AccentBright);
        Cockpit(c, 0.42f, 0.045f, 0.09f);
        // Five points of radius 0.06 with notches at 0.025, the first point towards the nose.
        Ink.Body(c, Star(0.5f, 0.64f, 0.06f, 5, 0.025f), Ink.AccentBright, 0.015f);
    }
}
