/*
 * Paints the resource icons as layers of distance-field shapes in a unit square with y pointing
 * down. Draw picks the painter for a key, and DrawMany and DrawAll call it again inside smaller
 * frames to build group pictures. Nothing is kept between calls: the canvas holds the result, and
 * later layers cover earlier ones, so the order of statements in a painter is its depth order.
 * Most shades are derived from the tint passed in, so one drawing follows whatever colour its
 * caller gives.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>Icons of the resources: each a distinct object in its table colour.</summary>
internal static class ResourceArt
{
    /// <summary>
    /// Keys are matched exactly, including case. There is no fallback picture: a key without a case
    /// throws, so a new resource needs a painter and a case here.
    /// </summary>
    public static void Draw(Canvas c, string key, Color tint)
    {
        switch (key)
        {
            case "mat_01": HullPlating(c, tint); break;
            case "mat_02": CircuitWeave(c, tint); break;
            case "mat_03": FluxCoil(c, tint); break;
            case "mat_04": VoidCrystal(c, tint); break;
            case "mat_05": SingularityCore(c, tint); break;
            case "fuel_01": WarpFuel(c, tint); break;
            case "sci": Science(c, tint); break;
            case "hc": Gem(c, tint); break;
            case "r1": Regolith(c, tint); break;
            case "r2": PowerCell(c, tint); break;
            case "r3": Biomass(c, tint); break;
            case "r4": Plasma(c, tint); break;
            case "r5": DarkMatter(c, tint); break;
            case "card": SpeciesCard(c, tint); break;
            default: throw new InvalidOperationException($"No resource drawing for '{key}'");
        }
    }

    /// <summary>Three of the resource, stacked: the art of a reward of many.</summary>
    public static void DrawMany(Canvas c, string key, Color tint)
    {
        // Each Push needs its Pop before the next one, or the following copy would be placed
        // inside the previous frame. The copies are 0.62 wide and overlap; the last, from 0.38 to
        // 1, lies in front.
        c.Push(0.3f, 0.02f, 0.62f);
        Draw(c, key, tint);
        c.Pop();
        c.Push(0.02f, 0.36f, 0.62f);
        Draw(c, key, tint);
        c.Pop();
        c.Push(0.38f, 0.38f, 0.62f);
        Draw(c, key, tint);
        c.Pop();
    }

    /// <summary>Every kind at once: four resources on a ring.</summary>
    public static void DrawAll(Canvas c)
    {
        // The glow is laid down once in the full frame, before any Push, so it spans all four
        // icons instead of being scaled with one.
        Ink.Glow(c, 0.5f, 0.5f, 0.48f, Ink.Glass, 0.35f);
        (string Key, string Colour, float X, float Y)[] corners =
        [
            ("mat_01", "#B8C4D6", 0.02f, 0.02f), ("mat_04", "#C58BFF", 0.48f, 0.02f),
            ("fuel_01", "#FF7A45", 0.02f, 0.48f), ("mat_03", "#9CFF8A", 0.48f, 0.48f),
        ];
        // Half-size frames at 0.02 and 0.48 cover 0.02 to 0.52 and 0.48 to 0.98, so neighbours
        // overlap by 0.04. The colours are literals, so a tint changed elsewhere does not reach
        // this picture.
        foreach (var (key, colour, x, y) in corners)
        {
            c.Push(x, y, 0.5f);
            Draw(c, key, Ink.Hex(colour));
            c.Pop();
        }
    }

    /// <summary>
    /// Two plates, the rear one darker and tilted slightly anticlockwise so its edge shows behind
    /// the front one.
    /// </summary>
    private static void HullPlating(Canvas c, Color tint)
    {
        var back = Box(0.2f, 0.16f, 0.62f, 0.5f, 0.05f).Turn(-0.12f, 0.5f, 0.4f);
        Ink.Body(c, back, Ink.Shade(tint, 0.7f));
        var plate = Polygon(0.14f, 0.36f, 0.78f, 0.3f, 0.86f, 0.8f, 0.2f, 0.86f);
        Ink.Body(c, plate, tint, 0.05f);
        Ink.Flat(c, Segment(0.2f, 0.58f, 0.82f, 0.53f, 0.012f), Ink.Shade(tint, 0.6f));
        // The front plate is an uneven quadrilateral, so each rivet is placed by hand near its
        // corner; moving a corner of the plate means moving its rivet too.
        foreach (var (x, y) in new[] { (0.24f, 0.42f), (0.74f, 0.37f), (0.27f, 0.78f), (0.79f, 0.73f) })
        {
            Ink.Body(c, Circle(x, y, 0.03f), Ink.Lift(tint, 0.3f), 0.012f, 0.012f);
        }
    }

    private static void CircuitWeave(Canvas c, Color tint)
    {
        // 0.785 radians is about 45 degrees, which stands the square on its corner. The rounded
        // tips then reach about 0.45 from the centre, leaving room for the straight traces, which
        // run 0.36 each way.
        var board = Box(0.16f, 0.16f, 0.68f, 0.68f, 0.08f).Turn(0.785f, 0.5f, 0.5f);
        Ink.Body(c, board, Ink.Hex("#1D3170"), 0.04f);
        var traceColor = tint;
        Ink.Flat(c, Segment(0.5f, 0.14f, 0.5f, 0.86f, 0.02f), traceColor);
        Ink.Flat(c, Segment(0.14f, 0.5f, 0.86f, 0.5f, 0.02f), traceColor);
        Ink.Flat(c, Segment(0.3f, 0.3f, 0.7f, 0.7f, 0.016f), Ink.Shade(traceColor, 0.7f));
        Ink.Flat(c, Segment(0.7f, 0.3f, 0.3f, 0.7f, 0.016f), Ink.Shade(traceColor, 0.7f));
        Ink.Glow(c, 0.5f, 0.5f, 0.3f, tint, 0.5f);
        // The chip comes after the traces and the glow, so it hides the point where all four
        // traces cross.
        Ink.Body(c, Box(0.36f, 0.36f, 0.28f, 0.28f, 0.04f), Ink.Lift(tint, 0.2f), 0.03f);
        Ink.Flat(c, Box(0.43f, 0.43f, 0.14f, 0.14f, 0.02f), Ink.Shade(tint, 0.55f));
        // The pads sit over the ends of the two straight traces, 0.34 from the centre.
        foreach (var (x, y) in new[] { (0.5f, 0.16f), (0.5f, 0.84f), (0.16f, 0.5f), (0.84f, 0.5f) })
        {
            Ink.Body(c, Circle(x, y, 0.04f), Ink.AccentBright, 0.015f, 0.014f);
        }
    }

    private static void FluxCoil(Canvas c, Color tint)
    {
        Ink.Glow(c, 0.5f, 0.5f, 0.45f, tint, 0.4f);
        var core = Box(0.42f, 0.1f, 0.16f, 0.8f, 0.06f);
        Ink.Body(c, core, Ink.Steel);
        for (var i = 0; i < 5; i++)
        {
            // Ring centres fall at 0.22, 0.35, 0.48, 0.61 and 0.74 down the core. The hole is
            // raised by 0.015, so the lower rim is 0.05 thick and the upper one 0.02, which makes
            // the ring look tilted towards the viewer; the core shows through the hole.
            var y = 0.22f + i * 0.13f;
            Ink.Body(c, Ellipse(0.5f, y, 0.3f, 0.075f).Minus(Ellipse(0.5f, y - 0.015f, 0.2f, 0.04f)), tint, 0.025f);
        }

        Ink.Body(c, Ellipse(0.5f, 0.1f, 0.1f, 0.04f), Ink.Lift(Ink.Steel, 0.3f), 0.015f);
        Ink.Sparkle(c, 0.82f, 0.2f, 0.07f, Ink.Lift(tint, 0.6f));
    }

    private static void VoidCrystal(Canvas c, Color tint)
    {
        Ink.Glow(c, 0.5f, 0.55f, 0.45f, tint, 0.45f);
        // The side crystals come first and darker, so the tall upright one stands in front of
        // them. A negative lean tips to the left, a positive one to the right.
        Crystal(c, 0.28f, 0.86f, 0.12f, 0.42f, -0.35f, Ink.Shade(tint, 0.8f));
        Crystal(c, 0.72f, 0.86f, 0.12f, 0.46f, 0.3f, Ink.Shade(tint, 0.85f));
        Crystal(c, 0.5f, 0.88f, 0.16f, 0.72f, 0f, tint);
        Ink.Sparkle(c, 0.62f, 0.28f, 0.07f, Ink.White);
    }

    /// <summary>A hexagonal crystal standing on (x, y), leaning by <paramref name="lean"/> radians.</summary>
    public static void Crystal(Canvas c, float x, float y, float halfWidth, float height, float lean, Color tint)
    {
        // The shoulders sit at three quarters of the height. With y = 0.88 and height = 0.72 they
        // are at 0.34 and the tip at 0.16.
        var body = Polygon(x - halfWidth, y, x - halfWidth, y - height * 0.75f, x, y - height, x + halfWidth, y - height * 0.75f, x + halfWidth, y)
            .Turn(lean, x, y);
        Ink.Body(c, body, tint, 0.03f);
        // The facet reuses the right half of the outline, and the highlight below lies in the left
        // half. Both need the same lean and pivot as the body, or they would slide off a leaning
        // crystal.
        var facet = Polygon(x, y, x, y - height, x + halfWidth, y - height * 0.75f, x + halfWidth, y).Turn(lean, x, y);
        Ink.Flat(c, facet, Ink.Shade(tint, 0.75f).WithAlpha(0.8f));
        Ink.Flat(c, Segment(x - halfWidth * 0.45f, y - height * 0.2f, x - halfWidth * 0.45f, y - height * 0.68f, halfWidth * 0.12f).Turn(lean, x, y), Ink.Lift(tint, 0.6f));
    }

    /// <summary>A captured point of darkness held in a gyroscope cage on its stand: a device, not a world.</summary>
    private static void SingularityCore(Canvas c, Color tint)
    {
        Ink.Glow(c, 0.5f, 0.44f, 0.4f, tint, 0.7f);
        Ink.Body(c, Polygon(0.4f, 0.74f, 0.6f, 0.74f, 0.7f, 0.88f, 0.3f, 0.88f), Ink.SteelDark, 0.03f);
        Ink.Body(c, Box(0.44f, 0.66f, 0.12f, 0.1f, 0.02f), Ink.Steel, 0.02f);
        // The two cage rings lean opposite ways. Each is drawn in two halves split at x = 0.5: the
        // left half before the dark sphere and the right half after it, so the rings seem to pass
        // around it. The ellipses and turns in both loops must stay equal, or the halves no longer
        // meet.
        var rings = new[] { -0.55f, 0.55f };
        foreach (var turn in rings)
        {
            var ring = Ellipse(0.5f, 0.42f, 0.13f, 0.3f).Minus(Ellipse(0.5f, 0.42f, 0.095f, 0.265f)).Turn(turn, 0.5f, 0.42f);
            Ink.Body(c, ring.Intersect(Box(0f, 0f, 0.5f, 1f)), Ink.Shade(Ink.Steel, 0.8f), 0.01f, 0.016f);
        }

        Ink.Glow(c, 0.5f, 0.42f, 0.16f, Ink.Lift(tint, 0.5f), 0.9f);
        Ink.Body(c, Circle(0.5f, 0.42f, 0.085f), Ink.Hex("#12061F"), 0.02f);
        // A thin lit rim along the top of the sphere, set a little left of straight up (3.5 to 5.4
        // radians, middle 4.45, where up is 4.71).
        Ink.Flat(c, Shapes.Arc(0.5f, 0.42f, 0.085f, 0.02f, 3.5f, 5.4f), Ink.Lift(tint, 0.6f));
        foreach (var turn in rings)
        {
            var ring = Ellipse(0.5f, 0.42f, 0.13f, 0.3f).Minus(Ellipse(0.5f, 0.42f, 0.095f, 0.265f)).Turn(turn, 0.5f, 0.42f);
            Ink.Body(c, ring.Intersect(Box(0.5f, 0f, 0.5f, 1f)), Ink.Steel, 0.01f, 0.016f);
        }

        // The sweep of 5 radians leaves about 1.28 open, centred straight down, so the outer ring
        // does not cross the stand. The end angle passes a full turn, which Arc accepts.
        Ink.Body(c, Shapes.Arc(0.5f, 0.42f, 0.3f, 0.035f, 2.2f, 7.2f), Ink.AccentBright, 0.01f, 0.016f);
        Ink.Sparkle(c, 0.8f, 0.2f, 0.06f, Ink.White);
    }

    private static void WarpFuel(Canvas c, Color tint)
    {
        var tank = Box(0.26f, 0.22f, 0.48f, 0.66f, 0.12f);
        Ink.Body(c, tank, Ink.Steel, 0.05f);
        Ink.Body(c, Box(0.4f, 0.1f, 0.2f, 0.14f, 0.03f), Ink.SteelDark, 0.03f);
        var window = Box(0.34f, 0.34f, 0.32f, 0.44f, 0.08f);
        // The window has no outline of its own, so a copy grown by 0.015 is painted first and
        // shows as a dark rim.
        Ink.Flat(c, window.Grow(0.015f), Ink.Outline);
        // The blend runs from light at the window's top to dark at its bottom: y = 0.34 gives 0,
        // 0.56 gives 0.5 and 0.78 gives 1. The two constants repeat the window's top and height
        // and must change with them.
        Ink.Flat(c, window, p => Color.Lerp(Ink.Lift(tint, 0.3f), Ink.Shade(tint, 0.7f), Math.Clamp((p.Y - 0.34f) / 0.44f, 0f, 1f)));
        // A circle and a triangle above it, melted together into a drop with a pointed top.
        var flame = Smooth(0.03f, Circle(0.5f, 0.64f, 0.09f), Polygon(0.42f, 0.62f, 0.5f, 0.4f, 0.58f, 0.62f));
        Ink.Flat(c, flame, Ink.Lift(tint, 0.75f));
        Ink.Flat(c, Box(0.36f, 0.37f, 0.05f, 0.2f, 0.025f), Ink.White.WithAlpha(0.55f));
    }

    private static void Science(Canvas c, Color tint)
    {
        Ink.Glow(c, 0.5f, 0.5f, 0.46f, tint, 0.4f);
        for (var i = 0; i < 3; i++)
        {
            // The same thin elliptical ring turned by 0, 60 and 120 degrees; three are enough
            // because an ellipse repeats after 180.
            var orbit = Ellipse(0.5f, 0.5f, 0.4f, 0.15f).Minus(Ellipse(0.5f, 0.5f, 0.36f, 0.115f)).Turn(i * MathF.PI / 3f, 0.5f, 0.5f);
            Ink.Body(c, orbit, tint, 0.01f, 0.016f);
        }

        Ink.Body(c, Circle(0.5f, 0.5f, 0.11f), Ink.AccentBright, 0.04f);
        // One electron per orbit, 0.36 from the centre near the end of its long axis. For the
        // orbit at 60 degrees the far end is (0.5 - 0.18, 0.5 - 0.31), which gives (0.32, 0.19).
        foreach (var (x, y) in new[] { (0.86f, 0.5f), (0.32f, 0.19f), (0.32f, 0.81f) })
        {
            Ink.Body(c, Circle(x, y, 0.045f), Ink.Lift(tint, 0.4f), 0.015f, 0.016f);
        }
    }

    private static void Gem(Canvas c, Color tint)
    {
        Ink.Glow(c, 0.5f, 0.5f, 0.46f, tint, 0.35f);
        // The facets below share this outline's corners, the line at y = 0.38 and the tip at (0.5,
        // 0.86), so a moved corner must be moved in each of them.
        var outline = Polygon(0.16f, 0.38f, 0.32f, 0.18f, 0.68f, 0.18f, 0.84f, 0.38f, 0.5f, 0.86f);
        Ink.Body(c, outline, tint, 0.03f);
        // This covers the whole lower part first; the centre and right facets then overpaint it,
        // and only the left facet keeps this shade.
        Ink.Flat(c, Polygon(0.16f, 0.38f, 0.84f, 0.38f, 0.5f, 0.86f), Ink.Shade(tint, 0.85f));
        Ink.Flat(c, Polygon(0.34f, 0.38f, 0.66f, 0.38f, 0.5f, 0.86f), Ink.Lift(tint, 0.2f));
        Ink.Flat(c, Polygon(0.32f, 0.18f, 0.68f, 0.18f, 0.6f, 0.38f, 0.4f, 0.38f), Ink.Lift(tint, 0.45f));
        Ink.Flat(c, Polygon(0.66f, 0.38f, 0.84f, 0.38f, 0.5f, 0.86f), Ink.Shade(tint, 0.65f));
        Ink.Sparkle(c, 0.3f, 0.26f, 0.08f, Ink.White);
    }

    private static void Regolith(Canvas c, Color tint)
    {
        // Painted from back to front: shadow, right rock, left rock, then the small one that hides
        // where the two meet. The dark spots come last, one on each of the large rocks.
        Ink.GroundShadow(c, 0.5f, 0.84f, 0.38f, 0.06f);
        Ink.Body(c, Polygon(0.48f, 0.82f, 0.52f, 0.48f, 0.7f, 0.36f, 0.88f, 0.5f, 0.86f, 0.82f), Ink.Shade(tint, 0.8f), 0.05f);
        Ink.Body(c, Polygon(0.12f, 0.82f, 0.16f, 0.5f, 0.34f, 0.3f, 0.56f, 0.4f, 0.62f, 0.82f), tint, 0.06f);
        Ink.Body(c, Polygon(0.36f, 0.86f, 0.42f, 0.66f, 0.58f, 0.62f, 0.7f, 0.74f, 0.66f, 0.86f), Ink.Lift(tint, 0.15f), 0.04f);
        Ink.Flat(c, Circle(0.3f, 0.56f, 0.03f), Ink.Shade(tint, 0.6f));
        Ink.Flat(c, Circle(0.74f, 0.52f, 0.025f), Ink.Shade(tint, 0.55f));
    }

    private static void PowerCell(Canvas c, Color tint)
    {
        Ink.Glow(c, 0.5f, 0.5f, 0.46f, tint, 0.3f);
        Ink.Body(c, Box(0.4f, 0.1f, 0.2f, 0.1f, 0.03f), Ink.Steel, 0.02f);
        var cell = Box(0.28f, 0.18f, 0.44f, 0.7f, 0.08f);
        Ink.Body(c, cell, Ink.Hex("#2A4594"), 0.05f);
        // The charge fills the lower part of the cell, and the lighter strip shares its top edge
        // at y = 0.44 to mark the level. Changing the level means changing both boxes.
        Ink.Flat(c, Box(0.33f, 0.44f, 0.34f, 0.39f, 0.05f), tint);
        Ink.Flat(c, Box(0.33f, 0.44f, 0.34f, 0.06f, 0.03f), Ink.Lift(tint, 0.4f));
        // The outline is concave, which Polygon handles, but its corners must be listed in order
        // around the edge.
        var bolt = Polygon(0.53f, 0.24f, 0.38f, 0.52f, 0.5f, 0.52f, 0.45f, 0.78f, 0.63f, 0.45f, 0.51f, 0.45f);
        Ink.Body(c, bolt, Ink.White, 0.01f, 0.02f);
    }

    private static void Biomass(Canvas c, Color tint)
    {
        Ink.GroundShadow(c, 0.5f, 0.86f, 0.3f, 0.05f);
        var leftLeaf = Ellipse(0.34f, 0.48f, 0.22f, 0.12f).Turn(-0.7f, 0.34f, 0.48f);
        var rightLeaf = Ellipse(0.65f, 0.38f, 0.24f, 0.13f).Turn(0.6f, 0.65f, 0.38f);
        // The stem is painted before the leaves, which cover their joints with it, and before the
        // soil, which hides its foot.
        Ink.Body(c, Segment(0.5f, 0.84f, 0.52f, 0.36f, 0.035f), Ink.Shade(tint, 0.6f), 0.01f);
        Ink.Body(c, leftLeaf, Ink.Shade(tint, 0.85f), 0.04f);
        Ink.Body(c, rightLeaf, tint, 0.04f);
        // The veins are drawn longer than needed and clipped to the leaf shrunk by 0.03, so they
        // stop short of its edge. The clip uses the already turned leaf and so follows its tilt.
        Ink.Flat(c, Segment(0.5f, 0.6f, 0.2f, 0.36f, 0.01f).Intersect(leftLeaf.Grow(-0.03f)), Ink.Shade(tint, 0.55f));
        Ink.Flat(c, Segment(0.44f, 0.54f, 0.86f, 0.22f, 0.01f).Intersect(rightLeaf.Grow(-0.03f)), Ink.Shade(tint, 0.6f));
        Ink.Body(c, Ellipse(0.5f, 0.84f, 0.22f, 0.07f), Ink.Hex("#8A5A3A"), 0.02f);
    }

    private static void Plasma(Canvas c, Color tint)
    {
        var hot = Ink.Hsv(0.72f, 0.55f, 1f);
        Ink.Glow(c, 0.5f, 0.5f, 0.46f, hot, 0.5f);
        var bottle = Box(0.3f, 0.2f, 0.4f, 0.6f, 0.2f);
        // The outline and the glass are filled by hand: first the bottle grown by the line width,
        // then the bottle itself over it.
        c.Fill(bottle.Grow(Ink.Line), Ink.Outline);
        c.Fill(bottle, Ink.Hex("#1D1A5C"));
        for (var i = 0; i < 3; i++)
        {
            // Each arc is 0.045 wider than the last and starts 2.1 radians further round, about a
            // third of a turn, so the three form a swirl. The colour goes from the tint through an
            // even mix to the hot violet.
            var wave = Shapes.Arc(0.5f, 0.5f, 0.08f + i * 0.045f, 0.03f, i * 2.1f, i * 2.1f + 3.4f).Intersect(bottle);
            Ink.Flat(c, wave, Color.Lerp(tint, hot, i / 2f));
        }

        Ink.Glow(c, 0.5f, 0.5f, 0.16f, Ink.White, 0.95f);
        Ink.Flat(c, Box(0.35f, 0.3f, 0.05f, 0.3f, 0.025f), Ink.White.WithAlpha(0.5f));
        // The caps overlap the bottle's ends by 0.02, so they must come after it to cover the
        // joints.
        Ink.Body(c, Box(0.32f, 0.12f, 0.36f, 0.1f, 0.03f), Ink.Steel, 0.03f);
        Ink.Body(c, Box(0.32f, 0.78f, 0.36f, 0.1f, 0.03f), Ink.Steel, 0.03f);
        Ink.Sparkle(c, 0.78f, 0.24f, 0.06f, Ink.Lift(hot, 0.5f));
    }

    private static void DarkMatter(Canvas c, Color tint)
    {
        Ink.Glow(c, 0.5f, 0.5f, 0.5f, tint, 0.5f);
        Ink.Body(c, Circle(0.5f, 0.5f, 0.32f), Ink.Hex("#1A0B2E"), 0.04f);
        for (var i = 0; i < 4; i++)
        {
            // The arc centres lie 0.08 from the middle at quarter turns, and each arc's angles
            // turn with its centre, which gives a pinwheel. The outermost reach is 0.08 + 0.17 +
            // 0.015 = 0.265, inside the disc's 0.32.
            var a = i * MathF.PI / 2f;
            Ink.Flat(c, Shapes.Arc(0.5f + MathF.Cos(a) * 0.08f, 0.5f + MathF.Sin(a) * 0.08f, 0.17f, 0.03f, a + 0.6f, a + 2.4f), tint);
        }

        Ink.Flat(c, Circle(0.5f, 0.5f, 0.05f), Ink.Lift(tint, 0.5f));
    }

    private static void SpeciesCard(Canvas c, Color tint)
    {
        var back = Box(0.2f, 0.14f, 0.5f, 0.7f, 0.06f).Turn(-0.22f, 0.45f, 0.5f);
        Ink.Body(c, back, Ink.Hex("#2A4594"));
        // The front card, its panel, the figure and both eyes are laid out upright and then given
        // the same turn about the same pivot. A part with a different turn would drift off the
        // card.
        var front = Box(0.32f, 0.16f, 0.5f, 0.7f, 0.06f).Turn(0.12f, 0.57f, 0.5f);
        Ink.Body(c, front, Ink.Hex("#3A6BE0"));
        Ink.Flat(c, Box(0.37f, 0.22f, 0.4f, 0.58f, 0.04f).Turn(0.12f, 0.57f, 0.5f), Ink.Hex("#1D3170"));
        var alien = Smooth(0.04f, Ellipse(0.57f, 0.44f, 0.11f, 0.12f), Ellipse(0.57f, 0.64f, 0.13f, 0.1f)).Turn(0.12f, 0.57f, 0.5f);
        Ink.Flat(c, alien, tint.WithAlpha(0.9f));
        Ink.Flat(c, Ellipse(0.53f, 0.43f, 0.025f, 0.035f).Turn(0.12f, 0.57f, 0.5f), Ink.Outline);
        Ink.Flat(c, Ellipse(0.62f, 0.44f, 0.025f, 0.035f).Turn(0.12f, 0.57f, 0.5f), Ink.Outline);
        Ink.Sparkle(c, 0.82f, 0.18f, 0.07f, Ink.AccentBright);
    }
}
