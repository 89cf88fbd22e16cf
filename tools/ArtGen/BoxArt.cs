/*
 * Draws a loot box on a unit square, with y growing downward, from its key, its colour and the
 * part wanted. Draw derives the kind and rank from the key, then runs a base method, a lid method
 * or both, base first so that the lid covers the joint. Base and lid use fixed coordinates that
 * overlap slightly, so moving one edge means moving its partner in the other method. An open base
 * also gets light rays behind it and, on its top edge, a dark opening.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Loot boxes in the box's colour, one silhouette per kind so kinds of one colour still part: species crates with
/// bands and rivets by rank, the free supply pod with its dome, the tall case of a single species and the banded
/// barrel of a material pack. The lid and the open base line up with the closed box, so the opening animation can
/// lift the lid off.
/// </summary>
internal static class BoxArt
{
    /// <summary>
    /// Shared by the crate, pod, case and barrel fronts as the dark ground behind their emblem.
    /// </summary>
    private static readonly Color Porthole = Ink.Hex("#1D3170");

    /// <summary>
    /// Decided by the key alone in Draw. Another kind needs a branch there and in both switches, or
    /// it is drawn as a crate.
    /// </summary>
    private enum Kind
    {
        Crate,
        Pod,
        Case,
        Barrel,
    }

    public static void Draw(Canvas c, string key, Color tint, BoxPart part)
    {
        // The free box is matched by its whole key and the next two kinds by prefix; what remains,
        // such as box_1, is a crate.
        var kind = key == "box_free" ? Kind.Pod
            : key.StartsWith("box_single", StringComparison.Ordinal) ? Kind.Case
            : key.StartsWith("box_mat", StringComparison.Ordinal) ? Kind.Barrel
            : Kind.Crate;
        var rank = Rank(key);
        // Closed passes both this test and the one for the lid, so it draws the two halves; Base
        // and Lid each pass only one.
        if (part != BoxPart.Lid)
        {
            Ink.GroundShadow(c, 0.5f, 0.9f, kind == Kind.Case ? 0.28f : 0.42f, 0.05f);
            var open = part == BoxPart.Base;
            if (open)
            {
                // The light is painted before the base, so the box front covers the lower part of
                // the glow.
                Light(c, tint, Mouth(kind));
            }

            switch (kind)
            {
                case Kind.Pod: PodBase(c, tint, open); break;
                case Kind.Case: CaseBase(c, key, tint, open); break;
                case Kind.Barrel: BarrelBase(c, key, tint, open); break;
                default: CrateBase(c, tint, rank, open); break;
            }
        }

        if (part != BoxPart.Base)
        {
            switch (kind)
            {
                case Kind.Pod: PodLid(c, tint); break;
                // Subtracting '0' turns the last character into its number, '3' into 3. Keys of
                // this kind therefore have to end in a digit.
                case Kind.Case: CaseLid(c, tint, key[^1] - '0'); break;
                case Kind.Barrel: BarrelLid(c, tint); break;
                default: CrateLid(c, tint, rank); break;
            }
        }
    }

    /// <summary>
    /// Only crates use the rank. Keys not listed get 3, the richest look.
    /// </summary>
    private static int Rank(string key) => key switch
    {
        "box_free" or "box_6" => 0,
        "box_1" or "box_4" => 1,
        "box_2" or "box_5" => 2,
        _ => 3,
    };

    /// <summary>Where the open box's light comes out: its top edge, from x0 to x1 at y.</summary>
    private static (float X0, float X1, float Y) Mouth(Kind kind) => kind switch
    {
        Kind.Case => (0.3f, 0.7f, 0.4f),
        Kind.Barrel => (0.2f, 0.8f, 0.42f),
        _ => (0.16f, 0.84f, 0.44f),
    };

    private static void Light(Canvas c, Color tint, (float X0, float X1, float Y) mouth)
    {
        var (x0, x1, y) = mouth;
        var middle = (x0 + x1) / 2f;
        Ink.Glow(c, middle, y, 0.42f, Ink.Lift(tint, 0.5f), 0.8f);
        // Five rays, narrow at the mouth and 0.08 wide at the top. For a crate they start about
        // 0.113 apart and end 0.2 apart, so the outermost right one runs from x 0.727 to between
        // 0.86 and 0.94.
        for (var i = -2; i <= 2; i++)
        {
            var x = middle + i * (x1 - x0) / 6f;
            c.Fill(Polygon(x, y, middle + i * 0.2f - 0.04f, 0.02f, middle + i * 0.2f + 0.04f, 0.02f), Ink.White.WithAlpha(0.25f));
        }
    }

    /// <summary>
    /// The number of light bands follows the rank, while the four rivets and the porthole are drawn
    /// at each rank, 0 included.
    /// </summary>
    private static void CrateBase(Canvas c, Color tint, int rank, bool open)
    {
        Ink.Body(c, Box(0.12f, 0.44f, 0.76f, 0.44f, 0.06f), Ink.Shade(tint, 0.8f), 0.05f);
        if (open)
        {
            Ink.Flat(c, Box(0.15f, 0.44f, 0.7f, 0.06f, 0.02f), Ink.Outline);
        }

        Ink.Flat(c, Box(0.12f, 0.44f, 0.76f, 0.04f), Ink.Shade(tint, 0.55f));
        for (var i = 0; i < rank; i++)
        {
            // Rank 2 gives x 0.25 and 0.75. Rank 1 is handled apart because rank - 1 would be a
            // division by zero.
            var x = rank == 1 ? 0.5f : 0.25f + i * 0.5f / (rank - 1);
            // The middle band of rank 3 is left out, where the porthole sits. Ranks 2 and 3 thus
            // share one base and differ by the lid.
            if (rank == 3 && i == 1)
            {
                continue;
            }

            Ink.Flat(c, Box(x - 0.035f, 0.44f, 0.07f, 0.44f), Ink.Lift(tint, 0.45f));
        }

        foreach (var (x, y) in new[] { (0.18f, 0.53f), (0.82f, 0.53f), (0.18f, 0.81f), (0.82f, 0.81f) })
        {
            Ink.Body(c, Circle(x, y, 0.022f), Ink.AccentBright, 0.008f, 0.01f);
        }

        Ink.Body(c, Circle(0.5f, 0.67f, 0.15f), Porthole, 0.03f);
        Ink.Body(c, Star(0.5f, 0.67f, 0.1f, 4, 0.04f), Ink.Lift(tint, 0.5f), 0.015f, 0.012f);
    }

    private static void CrateLid(Canvas c, Color tint, int rank)
    {
        // Reaches 0.04 beyond the base on both sides and down to 0.46, 0.02 below the base's top
        // edge, so no gap shows when closed.
        Ink.Body(c, Box(0.08f, 0.26f, 0.84f, 0.2f, 0.06f), tint, 0.04f);
        Ink.Flat(c, Box(0.08f, 0.42f, 0.84f, 0.03f), Ink.Shade(tint, 0.6f));
        if (rank >= 1)
        {
            Ink.Flat(c, Box(0.465f, 0.26f, 0.07f, 0.2f), Ink.Lift(tint, 0.45f));
        }

        // The highest rank is tested first: 3 gets a star, 2 a round knob, 1 only the band.
        if (rank >= 3)
        {
            Ink.Body(c, Star(0.5f, 0.2f, 0.1f, 5, 0.045f), Ink.AccentBright, 0.02f);
        }
        else if (rank >= 2)
        {
            Ink.Body(c, Circle(0.5f, 0.23f, 0.055f), Ink.AccentBright, 0.02f);
        }
    }

    /// <summary>The free supply pod: a round-bottomed capsule on two short legs.</summary>
    private static void PodBase(Canvas c, Color tint, bool open)
    {
        // The factor -1 or 1 mirrors leg and foot about the middle. They come before the body,
        // which hides the upper ends of the legs.
        foreach (var side in new[] { -1f, 1f })
        {
            Ink.Body(c, Segment(0.5f + side * 0.22f, 0.76f, 0.5f + side * 0.3f, 0.88f, 0.025f), Ink.SteelDark, 0.01f, 0.016f);
            Ink.Body(c, Box(0.5f + side * 0.3f - 0.06f, 0.86f, 0.12f, 0.035f, 0.015f), Ink.SteelDark, 0.01f, 0.016f);
        }

        // The box is strongly rounded all round; cutting it at y 0.44 removes the upper curve and
        // leaves a flat edge for the dome.
        var body = Box(0.18f, 0.3f, 0.64f, 0.54f, 0.26f).Intersect(Box(0f, 0.44f, 1f, 0.5f));
        Ink.Body(c, body, Ink.Shade(tint, 0.82f), 0.05f);
        if (open)
        {
            Ink.Flat(c, Ellipse(0.5f, 0.455f, 0.3f, 0.035f), Ink.Outline);
        }

        // Intersecting with the body makes the band end at the curved outline.
        Ink.Flat(c, Box(0.18f, 0.55f, 0.64f, 0.05f).Intersect(body), Ink.Lift(tint, 0.4f));
        Ink.Body(c, Circle(0.5f, 0.69f, 0.1f), Porthole, 0.025f);
        Ink.Flat(c, Circle(0.5f, 0.69f, 0.065f), Ink.Lift(tint, 0.55f));
        Ink.Flat(c, Circle(0.47f, 0.66f, 0.022f), Ink.White.WithAlpha(0.8f));
    }

    /// <summary>The pod's dome with its beacon.</summary>
    private static void PodLid(Canvas c, Color tint)
    {
        // The mast is drawn before the dome, whose top at y 0.21 covers the mast's foot at 0.22.
        Ink.Body(c, Segment(0.5f, 0.22f, 0.5f, 0.12f, 0.014f), Ink.SteelDark, 0.005f, 0.014f);
        Ink.Glow(c, 0.5f, 0.11f, 0.08f, Ink.Hex("#6BFFB0"), 0.7f);
        Ink.Body(c, Circle(0.5f, 0.11f, 0.03f), Ink.Hex("#6BFFB0"), 0.01f, 0.014f);
        // The cut at y 0.46, the ellipse's centre, keeps just the upper half. It ends 0.02 below
        // the top of the pod's body.
        Ink.Body(c, Ellipse(0.5f, 0.46f, 0.33f, 0.25f).Intersect(Box(0f, 0f, 1f, 0.46f)), tint, 0.04f);
        Ink.Flat(c, Ellipse(0.42f, 0.32f, 0.1f, 0.05f).Turn(-0.5f, 0.42f, 0.32f), Ink.White.WithAlpha(0.5f));
        Ink.Flat(c, Box(0.17f, 0.43f, 0.66f, 0.03f), Ink.Shade(tint, 0.6f));
    }

    /// <summary>The tall case of a single species: a card behind a window, its stars below.</summary>
    private static void CaseBase(Canvas c, string key, Color tint, bool open)
    {
        Ink.Body(c, Box(0.27f, 0.4f, 0.46f, 0.48f, 0.05f), Ink.Shade(tint, 0.8f), 0.04f);
        if (open)
        {
            Ink.Flat(c, Box(0.3f, 0.4f, 0.4f, 0.05f, 0.02f), Ink.Outline);
        }

        Ink.Flat(c, Box(0.33f, 0.47f, 0.34f, 0.27f, 0.03f), Porthole);
        Ink.Body(c, Box(0.4f, 0.5f, 0.2f, 0.21f, 0.02f), Ink.Hex("#3A6BE0"), 0.01f, 0.012f);
        Ink.Flat(c, Circle(0.5f, 0.58f, 0.04f), Ink.White.WithAlpha(0.85f));
        Ink.Flat(c, Ellipse(0.5f, 0.66f, 0.06f, 0.03f), Ink.White.WithAlpha(0.85f));
        // The last digit of the key is the number of stars, as for the lid's handle.
        var stars = key[^1] - '0';
        for (var i = 0; i < stars; i++)
        {
            // Centres the row: three stars stand at 0.415, 0.5 and 0.585, a single one at 0.5.
            var x = 0.5f + (i - (stars - 1) / 2f) * 0.085f;
            Ink.Body(c, Star(x, 0.8f, 0.036f, 5, 0.016f), Ink.AccentBright, 0.005f, 0.008f);
        }
    }

    private static void CaseLid(Canvas c, Color tint, int stars)
    {
        // Wider than the case by 0.04 on each side and overlapping its top edge by 0.02.
        Ink.Body(c, Box(0.23f, 0.27f, 0.54f, 0.15f, 0.05f), tint, 0.035f);
        Ink.Flat(c, Box(0.23f, 0.38f, 0.54f, 0.03f), Ink.Shade(tint, 0.6f));
        // The handle reaches 0.01 into the lid so that they join, and turns bright from three
        // stars up.
        Ink.Body(c, Box(0.43f, 0.19f, 0.14f, 0.09f, 0.03f), stars >= 3 ? Ink.AccentBright : Ink.Lift(tint, 0.3f), 0.015f, 0.014f);
    }

    /// <summary>The banded barrel of a material pack, its material on the front.</summary>
    private static void BarrelBase(Canvas c, string key, Color tint, bool open)
    {
        // The tall ellipse gives the bulging sides and the box cuts it flat at top and bottom. The
        // half width is 0.36 at y 0.64 and about 0.32 at the top.
        var body = Ellipse(0.5f, 0.64f, 0.36f, 0.52f).Intersect(Box(0.13f, 0.4f, 0.74f, 0.48f, 0.04f));
        Ink.Body(c, body, Ink.Shade(tint, 0.8f), 0.05f);
        if (open)
        {
            Ink.Flat(c, Ellipse(0.5f, 0.42f, 0.3f, 0.04f), Ink.Outline);
        }

        foreach (var y in new[] { 0.49f, 0.8f })
        {
            // The hoop is wider than the barrel and clipped to it, so it follows the bulge.
            Ink.Flat(c, Box(0.1f, y - 0.025f, 0.8f, 0.05f).Intersect(body), Ink.Lift(tint, 0.35f));
        }

        Ink.Body(c, Circle(0.5f, 0.65f, 0.12f), Porthole, 0.025f);
        // The final digit picks the material but is not its number: 2 shows mat_03, and anything
        // other than 1 or 2 shows mat_04.
        var material = key.EndsWith('1') ? ("mat_01", Ink.Hex("#B8C4D6")) : key.EndsWith('2') ? ("mat_03", Ink.Hex("#9CFF8A")) : ("mat_04", Ink.Hex("#C58BFF"));
        // A square of 0.22 starting at (0.39, 0.54) has its middle at (0.5, 0.65), the centre of
        // the porthole.
        c.Push(0.39f, 0.54f, 0.22f);
        ResourceArt.Draw(c, material.Item1, material.Item2);
        c.Pop();
    }

    private static void BarrelLid(Canvas c, Color tint)
    {
        // The angles run from just past pi to just short of two pi, which is the upper half
        // because y grows downward: a carrying handle.
        Ink.Body(c, Shapes.Arc(0.5f, 0.31f, 0.08f, 0.03f, 3.3f, 6.12f), Ink.SteelDark, 0.01f, 0.016f);
        // Ends at y 0.44, 0.04 below the barrel's top edge, which it hides when closed.
        Ink.Body(c, Box(0.11f, 0.32f, 0.78f, 0.12f, 0.05f), tint, 0.03f);
        Ink.Flat(c, Box(0.16f, 0.345f, 0.68f, 0.025f, 0.012f), Ink.Lift(tint, 0.45f));
        Ink.Flat(c, Box(0.11f, 0.41f, 0.78f, 0.03f), Ink.Shade(tint, 0.6f));
    }
}
