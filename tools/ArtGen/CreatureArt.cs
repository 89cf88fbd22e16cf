/*
 * Paints one alien from simple shapes, on a canvas measured from 0 at the top left with y growing
 * downwards. Draw settles the palette, silhouette and face from the ordinal and a generator seeded
 * by the id, then paints from back to front. Body only returns a shape with its measurements, and
 * the other methods place their parts by these, so it has to run first. Later paint covers earlier
 * paint: head parts and limbs go down before the body, while markings, crest, eyes and mouth
 * follow it.
 */
using Engine.Randomness;
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Alien species: a creature built from parts (body, eyes, head and limbs, markings, colours). Its place among the
/// species gives it a body, head and limbs no other species has; its id picks the rest. More stars add a crest and
/// then a glowing aura.
/// </summary>
internal static class CreatureArt
{
    /// <summary>
    /// The three counts multiply to 75 silhouettes. Each must match the cases in Body, Head or
    /// Limbs, where the default arm draws the last kind; a kind added there is not picked until its
    /// count is raised.
    /// </summary>
    private const int Bodies = 5;
    private const int Heads = 5;
    private const int LimbKinds = 3;

    public static void Draw(Canvas c, int id, int ordinal, int star, bool detail)
    {
        // The order of the draws from the generator matters: a new call put between them shifts
        // the later values and so changes existing creatures. The sparkles draw last, so switching
        // detail does not alter the creature itself.
        var random = new SeededRandom(id * 7919 + 31);
        // Species in a row land far apart on the colour wheel.
        var hue = ordinal * 0.618034f % 1f + 0.04f * random.NextFloat();
        var skin = Ink.Hsv(hue, 0.5f + 0.25f * random.NextFloat(), 0.78f + 0.15f * random.NextFloat());
        var mark = Ink.Hsv(hue + 0.5f + 0.2f * (random.NextFloat() - 0.5f), 0.55f, 0.95f);
        // A step coprime with the number of silhouettes visits each once, neighbours far apart.
        var silhouette = ordinal * 37 % (Bodies * Heads * LimbKinds);
        // Splits one number into three choices. Ordinal 1 gives silhouette 37: body 37 % 5 = 2,
        // head 37 / 5 % 5 = 2, limbs 37 / 25 = 1. Ordinals 0 to 74 all differ; 75 comes back to
        // silhouette 0.
        var body = silhouette % Bodies;
        var head = silhouette / Bodies % Heads;
        var limbs = silhouette / (Bodies * Heads);
        var eyes = random.NextInt(1, 4);
        var markings = random.NextInt(0, 3);
        var mouth = random.NextInt(0, 3);

        if (detail)
        {
            Ink.Glow(c, 0.5f, 0.52f, 0.5f, Ink.Hsv(hue + 0.5f, 0.5f, 0.9f), 0.45f);
            for (var i = 0; i < 6; i++)
            {
                Ink.Sparkle(c, 0.1f + 0.8f * random.NextFloat(), 0.08f + 0.5f * random.NextFloat(), 0.015f + 0.02f * random.NextFloat(), Ink.White.WithAlpha(0.8f));
            }
        }

        if (star >= 3)
        {
            Ink.Glow(c, 0.5f, 0.55f, 0.46f, Ink.AccentBright, 0.55f);
        }

        Ink.GroundShadow(c, 0.5f, 0.89f, 0.26f, 0.04f);
        // These measurements are typed in beside each shape, not computed: for body 0 the centre
        // 0.58 and half height 0.28 give top 0.3 and bottom 0.86. Change a shape and its numbers
        // together, or the parts drift off the body.
        var (shape, top, eyeY, width, bottom) = Body(body);
        Head(c, head, top, width, skin, mark);
        Limbs(c, limbs, body, bottom, skin);
        Ink.Body(c, shape, skin, 0.05f);
        Markings(c, markings, shape, mark, eyeY);
        if (star >= 2)
        {
            Crest(c, top, star, mark);
        }

        Eyes(c, eyes, eyeY);
        Mouth(c, mouth, eyeY + 0.13f);
    }

    /// <summary>The body, the y of its top, the y of its eyes, its half width there and the y of its bottom.</summary>
    private static (Shape Shape, float Top, float EyeY, float Width, float Bottom) Body(int kind) => kind switch
    {
        0 => (Ellipse(0.5f, 0.58f, 0.27f, 0.28f), 0.3f, 0.5f, 0.22f, 0.86f),
        1 => (Smooth(0.08f, Ellipse(0.5f, 0.36f, 0.16f, 0.15f), Ellipse(0.5f, 0.67f, 0.24f, 0.2f)), 0.21f, 0.34f, 0.14f, 0.87f),
        2 => (Smooth(0.06f, Ellipse(0.5f, 0.62f, 0.33f, 0.2f), Circle(0.5f, 0.46f, 0.16f)), 0.3f, 0.46f, 0.2f, 0.82f),
        3 => (Smooth(0.05f, Circle(0.5f, 0.38f, 0.17f), Circle(0.5f, 0.6f, 0.14f), Circle(0.5f, 0.77f, 0.1f)), 0.21f, 0.37f, 0.15f, 0.87f),
        _ => (Smooth(0.04f, Ellipse(0.5f, 0.42f, 0.24f, 0.22f), Box(0.3f, 0.5f, 0.4f, 0.18f, 0.05f)), 0.2f, 0.42f, 0.2f, 0.68f),
    };

    /// <summary>
    /// Head parts reach below the body's top, and the body painted afterwards hides their roots.
    /// They move with top and width: on body 4, with top 0.2, a stalk's ball and its outline reach
    /// up to 0.2 - 0.13 - 0.045 - 0.022 = 0.003, just inside the canvas.
    /// </summary>
    private static void Head(Canvas c, int kind, float top, float width, Color skin, Color mark)
    {
        var dark = Ink.Shade(skin, 0.75f);
        switch (kind)
        {
            case 0:
                foreach (var side in new[] { -1f, 1f })
                {
                    var tipX = 0.5f + side * (width + 0.06f);
                    Ink.Body(c, Segment(0.5f + side * width * 0.4f, top + 0.05f, tipX, top - 0.12f, 0.018f), dark, 0.01f, 0.018f);
                    Ink.Body(c, Circle(tipX, top - 0.13f, 0.045f), mark, 0.02f);
                }

                break;
            case 1:
                foreach (var side in new[] { -1f, 1f })
                {
                    var x = 0.5f + side * width * 0.65f;
                    Ink.Body(c, Polygon(x - 0.05f, top + 0.08f, x + side * 0.1f, top - 0.12f, x + 0.05f, top + 0.08f), Ink.Lift(mark, 0.3f), 0.02f);
                }

                break;
            case 2:
                foreach (var side in new[] { -1f, 1f })
                {
                    var x = 0.5f + side * (width + 0.02f);
                    Ink.Body(c, Polygon(x, top + 0.16f, x + side * 0.18f, top - 0.02f, x - side * 0.02f, top + 0.02f), dark, 0.02f);
                }

                break;
            case 3:
                Ink.Body(c, Ellipse(0.5f, top, 0.06f, 0.13f), mark, 0.02f);
                break;
            default:
                for (var i = -1; i <= 1; i++)
                {
                    Ink.Body(c, Circle(0.5f + i * width * 0.55f, top + 0.01f - (i == 0 ? 0.03f : 0f), 0.05f), dark, 0.02f);
                }

                break;
        }
    }

    /// <summary>Arms, legs or feet; legs and feet reach up into the body, so nothing stands apart from it.</summary>
    private static void Limbs(Canvas c, int kind, int body, float bottom, Color skin)
    {
        var dark = Ink.Shade(skin, 0.7f);
        // Legs start at 0.72, or 0.05 above the bottom of a shorter body: body 4 ends at 0.68, so
        // its hip is 0.63 and the legs still begin inside it.
        var hip = Math.Min(0.72f, bottom - 0.05f);
        var y = body == 1 || body == 3 ? 0.58f : 0.6f;
        switch (kind)
        {
            case 0:
                foreach (var side in new[] { -1f, 1f })
                {
                    Ink.Body(c, Segment(0.5f + side * 0.2f, y, 0.5f + side * 0.36f, y + 0.1f, 0.045f), dark, 0.02f);
                }

                break;
            case 1:
                for (var i = 0; i < 4; i++)
                {
                    var x = 0.32f + i * 0.12f;
                    Ink.Body(c, Segment(x, hip, x + (i < 2 ? -0.04f : 0.04f), 0.88f, 0.03f), dark, 0.015f);
                }

                break;
            default:
                foreach (var side in new[] { -1f, 1f })
                {
                    // The feet have their tops at 0.85 - 0.045 = 0.805. Body 4, ending at 0.68,
                    // needs short legs to reach them; the other bodies go down to 0.82 or lower.
                    if (bottom < 0.8f)
                    {
                        Ink.Body(c, Segment(0.5f + side * 0.12f, hip, 0.5f + side * 0.14f, 0.84f, 0.032f), dark, 0.015f);
                    }

                    Ink.Body(c, Ellipse(0.5f + side * 0.14f, 0.85f, 0.08f, 0.045f), dark, 0.015f);
                    Ink.Body(c, Segment(0.5f + side * 0.25f, y - 0.06f, 0.5f + side * 0.35f, y - 0.18f, 0.035f), dark, 0.015f);
                }

                break;
        }
    }

    /// <summary>
    /// Marks are cut to the body's shape, so they may run past it: on body 4 the patch of kind 0
    /// spans 0.6 to 0.8 but stops at the body's bottom, 0.68.
    /// </summary>
    private static void Markings(Canvas c, int kind, Shape body, Color mark, float eyeY)
    {
        switch (kind)
        {
            case 0:
                Ink.Flat(c, Ellipse(0.5f, 0.7f, 0.13f, 0.1f).Intersect(body), Ink.Lift(mark, 0.45f).WithAlpha(0.85f));
                break;
            case 1:
                foreach (var (x, y, r) in new[] { (0.34f, eyeY + 0.22f, 0.035f), (0.64f, eyeY + 0.28f, 0.03f), (0.56f, eyeY + 0.36f, 0.025f), (0.4f, eyeY + 0.36f, 0.02f) })
                {
                    Ink.Flat(c, Circle(x, y, r).Intersect(body), mark.WithAlpha(0.8f));
                }

                break;
            default:
                for (var i = 0; i < 3; i++)
                {
                    Ink.Flat(c, Box(0.2f, eyeY + 0.2f + i * 0.08f, 0.6f, 0.03f, 0.015f).Intersect(body), Ink.Shade(mark, 0.85f).WithAlpha(0.7f));
                }

                break;
        }
    }

    private static void Crest(Canvas c, float top, int star, Color mark)
    {
        var color = star >= 3 ? Ink.AccentBright : Ink.Lift(mark, 0.2f);
        Ink.Body(c, Star(0.5f, top - 0.02f, 0.07f, 5, 0.03f), color, 0.015f, 0.018f);
    }

    private static void Eyes(Canvas c, int count, float y)
    {
        var xs = count switch { 1 => new[] { 0.5f }, 2 => new[] { 0.42f, 0.58f }, _ => new[] { 0.38f, 0.5f, 0.62f } };
        var r = count == 1 ? 0.085f : count == 2 ? 0.06f : 0.045f;
        foreach (var x in xs)
        {
            // Raising the middle eye keeps three outlined eyes apart: neighbours are then
            // sqrt(0.12² + 0.04²) ≈ 0.1265 from each other, and two radii with their outlines take
            // 0.126. The exact comparison works because x comes from the same literal.
            var eyeY = count == 3 && x == 0.5f ? y - 0.04f : y;
            Ink.Flat(c, Circle(x, eyeY, r + 0.018f), Ink.Outline);
            Ink.Flat(c, Circle(x, eyeY, r), Ink.White);
            Ink.Flat(c, Circle(x + r * 0.15f, eyeY + r * 0.1f, r * 0.55f), Ink.Outline);
            Ink.Flat(c, Circle(x - r * 0.2f, eyeY - r * 0.3f, r * 0.25f), Ink.White);
        }
    }

    private static void Mouth(Canvas c, int kind, float y)
    {
        switch (kind)
        {
            case 0:
                // Angles run clockwise from the right because y points down, so 0.5 to 2.64 covers
                // the lower part of the circle: a smile.
                Ink.Flat(c, Shapes.Arc(0.5f, y - 0.04f, 0.06f, 0.018f, 0.5f, 2.64f), Ink.Outline);
                break;
            case 1:
                Ink.Flat(c, Ellipse(0.5f, y, 0.06f, 0.035f), Ink.Outline);
                Ink.Flat(c, Polygon(0.46f, y - 0.03f, 0.48f, y + 0.01f, 0.5f, y - 0.03f), Ink.White);
                Ink.Flat(c, Polygon(0.5f, y - 0.03f, 0.52f, y + 0.01f, 0.54f, y - 0.03f), Ink.White);
                break;
            default:
                Ink.Flat(c, Circle(0.5f, y, 0.025f), Ink.Outline);
                break;
        }
    }
}
