/*
 * Draws the icons for buffs on a unit square, with y growing downward. Attribute paints a round
 * badge and Target a six-sided one; both lay a dark inner shape over a coloured outer one and then
 * add a sign chosen by the key. Signs are built from shapes and glyphs or borrow resource and box
 * drawings, shrunk between a Push and its Pop. An unknown attribute key throws, while an unknown
 * target key gets the general sign.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Buff attributes on a round badge whose rim colour tells the attribute at a glance, and buff targets on a hexagon,
/// each with its sign.
/// </summary>
internal static class BuffArt
{
    /// <summary>
    /// The dark ground of the attribute badges; targets bring their own inner colour.
    /// </summary>
    private static readonly Color Badge = Ink.Hex("#1D3170");

    public static void Attribute(Canvas c, string key)
    {
        // The disc behind is 0.07 larger in radius than the dark one, and that difference is the
        // visible rim.
        Ink.Body(c, Circle(0.5f, 0.5f, 0.42f), Rim(key), 0.04f);
        Ink.Flat(c, Circle(0.5f, 0.5f, 0.35f), Badge);
        switch (key)
        {
            case "auto":
                Glyphs.Gear(c, 0.5f, 0.5f, 0.22f, Ink.Steel);
                Ink.Flat(c, Shapes.Arc(0.5f, 0.5f, 0.3f, 0.05f, -2.6f, 1.4f), Ink.Positive);
                // The arrowhead sits by the end of the arc, which at 1.4 radians is near (0.55,
                // 0.80), so the arc reads as a turning arrow.
                Ink.Flat(c, Polygon(0.56f, 0.84f, 0.66f, 0.7f, 0.72f, 0.86f), Ink.Positive);
                break;
            case "speed":
                for (var i = 0; i < 3; i++)
                {
                    // Chevrons start at 0.3, 0.44 and 0.58 and are 0.16 wide, so each overlaps the
                    // one before by 0.02. They brighten towards the right.
                    var x = 0.3f + i * 0.14f;
                    Ink.Body(c, Polygon(x, 0.3f, x + 0.16f, 0.5f, x, 0.7f, x + 0.07f, 0.5f), i == 2 ? Ink.AccentBright : Ink.Lift(Ink.Accent, 0.1f * i), 0.015f, 0.014f);
                }

                break;
            case "production":
                for (var i = 0; i < 3; i++)
                {
                    // Height and top edge both depend on i + 1, so the bars grow from 0.1 to 0.3
                    // while standing on the same line at y 0.7.
                    Ink.Body(c, Box(0.3f + i * 0.14f, 0.7f - 0.1f * (i + 1), 0.1f, 0.1f * (i + 1), 0.015f), Ink.Steel, 0.015f, 0.014f);
                }

                Glyphs.Arrow(c, 0.62f, 0.34f, 0.14f, up: true, Ink.Positive);
                break;
            case "sci_bonus":
                // The picture takes the square from (0.16, 0.18) to (0.76, 0.78), and the plus
                // goes over its lower right corner. It is drawn after Pop because its position is
                // given in badge coordinates.
                c.Push(0.16f, 0.18f, 0.6f);
                ResourceArt.Draw(c, "sci", Ink.Hex("#5CE1FF"));
                c.Pop();
                Glyphs.Plus(c, 0.68f, 0.68f, 0.1f, Ink.Positive);
                break;
            case "cost_reduce":
                Ink.Body(c, Circle(0.44f, 0.48f, 0.18f), Ink.AccentBright, 0.04f);
                // Cutting the smaller circle out of the larger leaves a ring 0.03 wide, the coin's
                // engraving.
                Ink.Flat(c, Circle(0.44f, 0.48f, 0.11f).Minus(Circle(0.44f, 0.48f, 0.08f)), Ink.Shade(Ink.Accent, 0.7f));
                // Points down but keeps the positive colour, since a lower cost is a gain.
                Glyphs.Arrow(c, 0.68f, 0.62f, 0.13f, up: false, Ink.Positive);
                break;
            case "explore_duration_percent":
                Glyphs.Clock(c, 0.44f, 0.46f, 0.2f, Ink.Steel);
                Glyphs.Percent(c, 0.68f, 0.68f, 0.09f, Ink.Positive);
                break;
            case "explore_duration_const":
                Glyphs.Hourglass(c, 0.5f, 0.5f, 0.2f, Ink.AccentBright);
                break;
            case "explore_material":
                c.Push(0.16f, 0.16f, 0.6f);
                ResourceArt.Draw(c, "mat_01", Ink.Hex("#B8C4D6"));
                c.Pop();
                Glyphs.Plus(c, 0.68f, 0.68f, 0.1f, Ink.Positive);
                break;
            case "ad_ratio":
                Ink.Body(c, Box(0.24f, 0.3f, 0.44f, 0.34f, 0.06f), Ink.Hex("#3A6BE0"), 0.03f);
                Ink.Flat(c, Polygon(0.4f, 0.38f, 0.4f, 0.56f, 0.54f, 0.47f), Ink.White);
                // Both dark strokes, grown by 0.015, come before the two bright ones. Outlining
                // one stroke at a time would draw a dark line across the other where they cross.
                Ink.Flat(c, Segment(0.64f, 0.62f, 0.76f, 0.74f, 0.022f).Grow(0.015f), Ink.Outline);
                Ink.Flat(c, Segment(0.76f, 0.62f, 0.64f, 0.74f, 0.022f).Grow(0.015f), Ink.Outline);
                Ink.Flat(c, Segment(0.64f, 0.62f, 0.76f, 0.74f, 0.022f), Ink.AccentBright);
                Ink.Flat(c, Segment(0.76f, 0.62f, 0.64f, 0.74f, 0.022f), Ink.AccentBright);
                break;
            case "explore_card":
                c.Push(0.14f, 0.14f, 0.62f);
                ResourceArt.Draw(c, "card", Ink.White);
                c.Pop();
                Glyphs.Plus(c, 0.68f, 0.68f, 0.1f, Ink.Positive);
                break;
            case "explore_extra_loot_percent":
                c.Push(0.14f, 0.12f, 0.6f);
                // Uses the crate of rank 2, with a knob on its lid; the constant bonus below uses
                // rank 1, which has only a band. The two also differ by their sign.
                BoxArt.Draw(c, "box_2", Ink.Hex("#FFC94D"), BoxPart.Closed);
                c.Pop();
                Glyphs.Percent(c, 0.68f, 0.68f, 0.09f, Ink.Positive);
                break;
            case "explore_extra_loot_const":
                c.Push(0.14f, 0.12f, 0.6f);
                BoxArt.Draw(c, "box_1", Ink.Hex("#8FD3FF"), BoxPart.Closed);
                c.Pop();
                Glyphs.Plus(c, 0.68f, 0.68f, 0.1f, Ink.Positive);
                break;
            default:
                // A new attribute therefore needs a case here, or generating its icon stops with
                // the key in the message.
                throw new InvalidOperationException($"No buff attribute drawing for '{key}'");
        }
    }

    /// <summary>
    /// Percent and constant variants share a rim through their common prefix and are told apart by
    /// the sign. The last arm is reached only by keys that Attribute goes on to reject.
    /// </summary>
    private static Color Rim(string key) => Ink.Hex(key switch
    {
        "auto" => "#2FB89A",
        "speed" => "#F0803A",
        "production" => "#3FA860",
        "sci_bonus" => "#2E9AD6",
        "cost_reduce" => "#D8A030",
        "ad_ratio" => "#D0507E",
        "explore_card" => "#9B5CE0",
        "explore_material" => "#7F93B8",
        _ when key.StartsWith("explore_duration", StringComparison.Ordinal) => "#5A62E0",
        _ when key.StartsWith("explore_extra_loot", StringComparison.Ordinal) => "#B0703A",
        _ => "#3A5BA8",
    });

    public static void Target(Canvas c, string key)
    {
        // The last arm serves keys other than the three listed and goes with the default sign
        // below, so a further target needs an entry in both switches.
        var (rim, inner) = key switch
        {
            "target_f1" => (Ink.Hex("#D9A066"), Ink.Hex("#5A3A30")),
            "target_f2" => (Ink.Hex("#FFE14D"), Ink.Hex("#2A3560")),
            "target_f3" => (Ink.Hex("#6BE38C"), Ink.Hex("#1E4A3A")),
            _ => (Ink.Hex("#FFA63D"), Ink.Hex("#1D3170")),
        };
        // Both shapes use the same turn of 30 degrees, which keeps their edges parallel and the
        // rim even.
        Ink.Body(c, Star(0.5f, 0.5f, 0.44f, 6, 0f, MathF.PI / 6f), rim, 0.05f);
        Ink.Flat(c, Star(0.5f, 0.5f, 0.35f, 6, 0f, MathF.PI / 6f), inner);
        switch (key)
        {
            case "target_f1":
                Ink.Body(c, Polygon(0.28f, 0.66f, 0.38f, 0.44f, 0.5f, 0.5f, 0.6f, 0.36f, 0.74f, 0.66f), Ink.Hex("#C77B3C"), 0.03f);
                // The tool's handle and head follow the heap so that they lie on top of it.
                Ink.Body(c, Segment(0.34f, 0.3f, 0.62f, 0.6f, 0.022f), Ink.Steel, 0.01f, 0.016f);
                Ink.Body(c, Shapes.Arc(0.4f, 0.36f, 0.12f, 0.04f, 3.3f, 5.6f), Ink.Steel, 0.01f, 0.016f);
                break;
            case "target_f2":
                Ink.Body(c, Polygon(0.56f, 0.24f, 0.34f, 0.54f, 0.48f, 0.54f, 0.42f, 0.78f, 0.68f, 0.44f, 0.53f, 0.44f), Ink.Hex("#FFE14D"), 0.03f);
                break;
            case "target_f3":
                // Turned about its own centre, so the leaf leans without moving; the vein is drawn
                // over it.
                Ink.Body(c, Ellipse(0.5f, 0.48f, 0.14f, 0.24f).Turn(0.6f, 0.5f, 0.48f), Ink.Hex("#6BE38C"), 0.04f);
                Ink.Flat(c, Segment(0.36f, 0.68f, 0.6f, 0.36f, 0.012f), Ink.Hex("#2E7A48"));
                break;
            default:
                // The three dots repeat the rim colours of target_f1, target_f2 and target_f3, so
                // this sign stands for all of them together.
                Ink.Body(c, Circle(0.5f, 0.34f, 0.08f), Ink.Hex("#D9A066"), 0.02f);
                Ink.Body(c, Circle(0.36f, 0.6f, 0.08f), Ink.Hex("#FFE14D"), 0.02f);
                Ink.Body(c, Circle(0.64f, 0.6f, 0.08f), Ink.Hex("#6BE38C"), 0.02f);
                // From 0 to 6.28 is practically a full circle. Its radius of 0.2 about (0.5, 0.51)
                // crosses all three dots and links them.
                Ink.Flat(c, Shapes.Arc(0.5f, 0.51f, 0.2f, 0.02f, 0f, 6.28f), Ink.White.WithAlpha(0.6f));
                break;
        }
    }
}
