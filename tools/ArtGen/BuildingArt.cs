/*
 * Paints one building sprite onto a canvas, chosen by its key. Draw takes the region letter from
 * the key, has BuildingKit lay the matching ground pad, then runs the one case that places the
 * parts. Parts are painted back to front, so a later call covers an earlier one where they
 * overlap, and reordering the calls in a case changes the picture. Positions are sprite units with
 * y running downwards, and 0.8 is the ground line that kit parts such as Block stand on by
 * default. Nothing is kept between calls beyond the fixed colours.
 */
using Engine.Rendering;
using static ArtGen.BuildingKit;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Buildings by key: the Regolith Flats dig and smelt in rust and ochre, Reactor Ridge makes power in steel and
/// yellow, the Biodome Valley grows things under glass. Later buildings are taller and busier.
/// </summary>
internal static class BuildingArt
{
    /// <summary>
    /// Solid colours shared by the cases, so changing one shifts each building that uses it. Where
    /// a case needs a see-through tone it derives one on the spot with WithAlpha.
    /// </summary>
    private static readonly Color Rust = Ink.Hex("#C77B3C");
    private static readonly Color Ochre = Ink.Hex("#D9A066");
    private static readonly Color Lava = Ink.Hex("#FF6A2A");
    private static readonly Color Energy = Ink.Hex("#FFE14D");
    private static readonly Color Bio = Ink.Hex("#6BE38C");
    private static readonly Color Moss = Ink.Hex("#3FA860");
    private static readonly Color Violet = Ink.Hex("#C58BFF");
    private static readonly Color Smoke = Ink.Hex("#B8C4D6");
    private static readonly Color WindowLight = Ink.Hex("#FFD27A");

    public static void Draw(Canvas c, string key)
    {
        // The region is the fourth character: "bd_a_01" gives 'a'. A key shorter than four
        // characters fails here with an IndexOutOfRangeException, before the switch can report it
        // by name.
        var region = key[3];
        Pad(c, region);
        switch (key)
        {
            case "bd_a_01":
                Block(c, 0.42f, 0.3f, 0.16f, Ochre);
                // The two pipes form one bent arm only because the first ends exactly where the
                // second starts, at (0.68, 0.42). Move both ends together.
                Pipe(c, 0.5f, 0.62f, 0.68f, 0.42f, Rust);
                Pipe(c, 0.68f, 0.42f, 0.8f, 0.62f, Rust);
                // Painted after the arm, whose end at y 0.62 lies just inside this shape's top
                // edge at 0.6, so the joint is hidden.
                Ink.Body(c, Polygon(0.72f, 0.6f, 0.9f, 0.6f, 0.86f, 0.72f, 0.76f, 0.72f), Ink.Steel);
                Ink.Body(c, Circle(0.34f, 0.8f, 0.05f), Ink.SteelDark, 0.02f);
                Ink.Body(c, Circle(0.5f, 0.8f, 0.05f), Ink.SteelDark, 0.02f);
                break;
            case "bd_a_02":
                Derrick(c, 0.5f, 0.34f, 0.52f, Rust);
                // The tip at 0.86 is 0.06 below the ground line, so the bit reaches into the pad.
                // Its top is at 0.86 - 0.26 = 0.6, inside the derrick's legs.
                Drill(c, 0.5f, 0.86f, 0.1f, 0.26f, Ink.Steel);
                break;
            case "bd_a_03":
                Ink.Body(c, Polygon(0.26f, 0.34f, 0.74f, 0.34f, 0.6f, 0.6f, 0.4f, 0.6f), Ochre);
                // The block's top is at 0.8 - 0.2 = 0.6, the same height as the narrow end of the
                // funnel above it. A new height here needs the funnel's lower points moved too.
                Block(c, 0.5f, 0.22f, 0.2f, Rust);
                Ink.Flat(c, Box(0.3f, 0.38f, 0.4f, 0.03f), Ink.Shade(Ochre, 0.6f));
                Ink.Flat(c, Circle(0.62f, 0.26f, 0.04f), Smoke.WithAlpha(0.6f));
                Ink.Flat(c, Circle(0.42f, 0.24f, 0.03f), Smoke.WithAlpha(0.5f));
                break;
            case "bd_a_04":
                Block(c, 0.36f, 0.28f, 0.2f, Ochre);
                Ink.Body(c, Circle(0.66f, 0.46f, 0.18f).Minus(Circle(0.66f, 0.46f, 0.12f)), Rust);
                for (var i = 0; i < 6; i++)
                {
                    // Six studs, 60 degrees apart, centred on the ring's outer radius of 0.18, so
                    // half of each one juts out as a tooth. The ring's centre and radius are
                    // repeated below and must match it.
                    var a = i * MathF.PI / 3f;
                    Ink.Body(c, Circle(0.66f + MathF.Cos(a) * 0.18f, 0.46f + MathF.Sin(a) * 0.18f, 0.04f), Ink.Steel, 0.01f, 0.014f);
                }

                Pipe(c, 0.42f, 0.62f, 0.66f, 0.46f, Ink.SteelDark);
                break;
            case "bd_a_05":
                Ink.Glow(c, 0.5f, 0.8f, 0.3f, Lava, 0.6f);
                Ink.Body(c, Polygon(0.22f, 0.8f, 0.36f, 0.44f, 0.64f, 0.44f, 0.78f, 0.8f), Ink.Hex("#5A3A30"));
                Ink.Flat(c, Polygon(0.44f, 0.8f, 0.47f, 0.5f, 0.53f, 0.5f, 0.56f, 0.8f), Lava);
                // The last argument lifts the block's base from the ground to 0.48. It spans 0.36
                // to 0.48 and so overlaps the slope's flat top at 0.44, leaving no gap.
                Block(c, 0.5f, 0.2f, 0.12f, Ink.Steel, 0.48f);
                Pipe(c, 0.6f, 0.42f, 0.84f, 0.42f, Ink.SteelDark);
                Pipe(c, 0.84f, 0.42f, 0.84f, 0.78f, Ink.SteelDark);
                break;
            case "bd_a_06":
                Block(c, 0.42f, 0.4f, 0.24f, Ochre);
                // The top passed is the block's own top edge, 0.8 - 0.24 = 0.56. Windows adds its
                // own margin, which puts the two rows at 0.6 and 0.675.
                Windows(c, 0.42f, 0.36f, 0.56f, 2, 4, WindowLight);
                Tank(c, 0.76f, 0.16f, 0.34f, Ink.Steel);
                Chimney(c, 0.3f, 0.08f, 0.5f, Rust, Smoke);
                break;
            case "bd_a_07":
                foreach (var x in new[] { 0.3f, 0.7f })
                {
                    Ink.Body(c, Polygon(x - 0.06f, 0.8f, x, 0.3f, x + 0.06f, 0.8f), Rust);
                }

                for (var i = 0; i < 3; i++)
                {
                    // Each arc is 0.06 wider and 0.25 fainter than the one before: radii 0.07,
                    // 0.13 and 0.19 with alpha 0.9, 0.65 and 0.4. A fifth arc would need a smaller
                    // fade, as its alpha would fall below zero.
                    Ink.Flat(c, Shapes.Arc(0.5f, 0.64f, 0.07f + i * 0.06f, 0.018f, 3.6f, 5.8f), Energy.WithAlpha(0.9f - i * 0.25f));
                }

                Block(c, 0.5f, 0.18f, 0.12f, Ink.Steel);
                break;
            case "bd_a_08":
                // A tunnelling machine: its cutter wheel bites down into the ground, deep rock glowing behind it.
                Ink.Glow(c, 0.3f, 0.8f, 0.24f, Lava, 0.7f);
                Ink.Body(c, Box(0.3f, 0.42f, 0.58f, 0.3f, 0.13f).Turn(0.22f, 0.56f, 0.58f), Ochre);
                foreach (var x in new[] { 0.5f, 0.66f })
                {
                    // The band gets the same turn about the same pivot as the hull, then is cut to
                    // the turned hull so its ends don't stick out. Hull size, angle and pivot are
                    // written out again here, so a change to the hull must be made in both places.
                    Ink.Flat(c, Box(x, 0.4f, 0.04f, 0.36f).Turn(0.22f, 0.56f, 0.58f).Intersect(Box(0.3f, 0.42f, 0.58f, 0.3f, 0.13f).Turn(0.22f, 0.56f, 0.58f)), Rust);
                }

                Block(c, 0.72f, 0.2f, 0.12f, Ink.SteelDark, 0.5f);
                Windows(c, 0.72f, 0.14f, 0.4f, 1, 2, WindowLight);
                Ink.Body(c, Star(0.32f, 0.64f, 0.21f, 14, 0.18f), Ink.Steel, 0.03f);
                Ink.Flat(c, Circle(0.32f, 0.64f, 0.14f), Ink.SteelDark);
                for (var i = 0; i < 4; i++)
                {
                    // Each segment runs right through the centre, so four of them at 45 degree
                    // steps over half a turn make eight spokes. Their reach of 0.13 keeps the ends
                    // within the dark disc of radius 0.14.
                    var a = i * MathF.PI / 4f;
                    Ink.Flat(c, Segment(0.32f - MathF.Cos(a) * 0.13f, 0.64f - MathF.Sin(a) * 0.13f, 0.32f + MathF.Cos(a) * 0.13f, 0.64f + MathF.Sin(a) * 0.13f, 0.014f), Ink.Steel);
                }

                // Painted last to cover the point where the spokes cross.
                Ink.Body(c, Circle(0.32f, 0.64f, 0.045f), Lava, 0.015f);
                break;
            case "bd_a_09":
                Block(c, 0.5f, 0.56f, 0.14f, Ink.SteelDark);
                Block(c, 0.22f, 0.08f, 0.5f, Rust);
                Block(c, 0.78f, 0.08f, 0.5f, Rust);
                // A beam laid across the two posts: its base at 0.32 is slightly below their tops
                // at 0.8 - 0.5 = 0.3, so they join without a gap.
                Block(c, 0.5f, 0.64f, 0.1f, Ochre, 0.32f);
                // Reaches down to 0.42 + 0.24 = 0.66, which is just the top of the low block (0.8
                // - 0.14). The accent strip then marks the last 0.02 above that contact line.
                Ink.Body(c, Box(0.4f, 0.42f, 0.2f, 0.24f, 0.01f), Ink.Steel);
                Ink.Flat(c, Box(0.38f, 0.64f, 0.24f, 0.02f), Ink.Accent);
                break;
            case "bd_a_10":
                Block(c, 0.46f, 0.16f, 0.62f, Ink.Steel);
                // One column of five rows, from 0.22 + 0.04 = 0.26 down to 0.56 at the fixed row
                // spacing, which leaves the lower tower wall plain.
                Windows(c, 0.46f, 0.12f, 0.22f, 5, 1, WindowLight);
                Pipe(c, 0.54f, 0.3f, 0.8f, 0.3f, Rust);
                Pipe(c, 0.8f, 0.3f, 0.8f, 0.76f, Rust);
                Ink.Glow(c, 0.8f, 0.8f, 0.12f, Lava, 0.8f);
                // A beacon's y is its foot, so 0.18 is the tower's top edge, 0.8 - 0.62.
                Beacon(c, 0.46f, 0.18f, Ink.Hex("#FF5A63"));
                Tank(c, 0.22f, 0.14f, 0.26f, Ochre);
                break;
            case "bd_a_11":
                // This shape and the next mirror each other about x = 0.5: each x here becomes 1 -
                // x there. Edit them as a pair.
                Ink.Body(c, Polygon(0.14f, 0.8f, 0.2f, 0.3f, 0.46f, 0.52f, 0.46f, 0.8f), Rust);
                Ink.Body(c, Polygon(0.86f, 0.8f, 0.8f, 0.3f, 0.54f, 0.52f, 0.54f, 0.8f), Rust);
                for (var i = 0; i < 3; i++)
                {
                    var y = 0.42f + i * 0.12f;
                    // The left and right teeth share the tip (0.5, y + 0.04), so the two rows meet
                    // on the centre line. Their bases lie 0.02 inside the inner edges of the big
                    // shapes, at 0.46 and 0.54.
                    Ink.Body(c, Polygon(0.44f, y, 0.5f, y + 0.04f, 0.44f, y + 0.08f), Ink.Steel, 0.01f, 0.014f);
                    Ink.Body(c, Polygon(0.56f, y, 0.5f, y + 0.04f, 0.56f, y + 0.08f), Ink.Steel, 0.01f, 0.014f);
                }

                Ink.Body(c, Circle(0.5f, 0.22f, 0.08f), Ochre, 0.03f);
                Ink.Flat(c, Circle(0.5f, 0.22f, 0.03f), Lava);
                Beacon(c, 0.2f, 0.3f, Lava);
                Beacon(c, 0.8f, 0.3f, Lava);
                break;
            case "bd_b_01":
                SolarPanel(c, 0.3f, 0.52f, 0.26f, 0.2f, 0.03f);
                SolarPanel(c, 0.68f, 0.42f, 0.3f, 0.24f, 0.035f);
                Ink.Sparkle(c, 0.82f, 0.22f, 0.06f, Energy);
                break;
            case "bd_b_02":
                Turbine(c, 0.52f, 0.32f, 0.24f, Ink.White);
                // Painted after the turbine so that it hides the foot of the tower.
                Block(c, 0.52f, 0.2f, 0.08f, Ink.SteelDark);
                break;
            case "bd_b_03":
                Ink.Body(c, Polygon(0.18f, 0.8f, 0.38f, 0.5f, 0.62f, 0.5f, 0.82f, 0.8f), Ink.Hex("#6B5A78"));
                Ink.Flat(c, Ellipse(0.5f, 0.5f, 0.1f, 0.03f), Lava);
                Ink.Flat(c, Circle(0.46f, 0.36f, 0.07f), Smoke.WithAlpha(0.7f));
                Ink.Flat(c, Circle(0.56f, 0.24f, 0.09f), Smoke.WithAlpha(0.55f));
                Pipe(c, 0.66f, 0.62f, 0.86f, 0.62f, Ink.Steel);
                // The box ends at 0.58 + 0.22 = 0.8, on the ground, and covers the pipe's far end
                // at x 0.86.
                Ink.Body(c, Box(0.8f, 0.58f, 0.1f, 0.22f, 0.02f), Energy);
                break;
            case "bd_b_04":
                for (var i = 0; i < 3; i++)
                {
                    // Each level sits 0.17 higher but is only 0.15 tall, which leaves a gap of
                    // 0.02. Moving the left edge by 0.03 and the width by 0.06 per level keeps the
                    // stack centred on x = 0.5.
                    var y = 0.8f - i * 0.17f;
                    Ink.Body(c, Box(0.28f + i * 0.03f, y - 0.15f, 0.44f - i * 0.06f, 0.15f, 0.03f), Ink.Hex("#2A4594"));
                    // The width is the level's inner width times a fill share of 0.9, 0.7 and 0.5,
                    // giving bars of 0.324, 0.21 and 0.12. They start at the left, so the bars
                    // read as less full towards the top.
                    Ink.Flat(c, Box(0.32f + i * 0.03f, y - 0.1f, (0.36f - i * 0.06f) * (0.9f - i * 0.2f), 0.05f, 0.015f), Energy);
                }

                Ink.Body(c, Box(0.44f, 0.24f, 0.12f, 0.06f, 0.015f), Ink.Steel, 0.015f);
                break;
            case "bd_b_05":
                Tank(c, 0.5f, 0.34f, 0.5f, Ink.Steel);
                // A dark disc, a three-pointed star and a dark dot share one centre and shrink in
                // that order. Painted in another order, the disc would hide the rest.
                Ink.Flat(c, Circle(0.5f, 0.46f, 0.07f), Ink.Outline);
                Ink.Flat(c, Star(0.5f, 0.46f, 0.06f, 3, 0f), Energy);
                Ink.Flat(c, Circle(0.5f, 0.46f, 0.018f), Ink.Outline);
                Chimney(c, 0.8f, 0.07f, 0.36f, Ink.SteelDark, Smoke);
                break;
            case "bd_b_06":
                Block(c, 0.5f, 0.14f, 0.32f, Ink.SteelDark);
                // Comes after the post, whose top at 0.48 lies behind the ring's lower part.
                Torus(c, 0.5f, 0.42f, 0.3f, Ink.Hex("#9AA8FF"));
                break;
            case "bd_b_07":
                Dome(c, 0.5f, 0.32f, Ink.Steel);
                Ink.Glow(c, 0.5f, 0.56f, 0.2f, Energy, 0.9f);
                Ink.Flat(c, Circle(0.5f, 0.6f, 0.06f), Ink.White);
                // The side blocks reach 0.02 over the dome's edges at x 0.18 and 0.82, so they
                // must follow the dome to look as if they clamp it.
                Block(c, 0.16f, 0.08f, 0.32f, Ink.SteelDark);
                Block(c, 0.84f, 0.08f, 0.32f, Ink.SteelDark);
                Beacon(c, 0.5f, 0.48f, Energy);
                break;
            case "bd_b_08":
                Block(c, 0.5f, 0.4f, 0.12f, Ink.SteelDark);
                Block(c, 0.26f, 0.06f, 0.56f, Ink.Steel);
                Block(c, 0.74f, 0.06f, 0.56f, Ink.Steel);
                Orb(c, 0.5f, 0.46f, 0.1f, Ink.Hex("#FF5CD6"));
                // A sweep of 6.28 is a full circle to within a few thousandths of a radian. The
                // radius of 0.18 keeps the ring clear of the posts, whose inner edges are 0.21
                // from the centre.
                Ink.Flat(c, Shapes.Arc(0.5f, 0.46f, 0.18f, 0.014f, 0f, 6.28f), Ink.Hex("#FF5CD6").WithAlpha(0.6f));
                break;
            case "bd_b_09":
                Ink.Body(c, Polygon(0.3f, 0.8f, 0.4f, 0.5f, 0.6f, 0.5f, 0.7f, 0.8f), Ink.SteelDark);
                // The lowest point at 0.48 stays 0.02 above the base's top at 0.5, so the diamond
                // hovers. The glow comes afterwards and brightens its face as well as the space
                // around it.
                Ink.Body(c, Polygon(0.5f, 0.12f, 0.62f, 0.3f, 0.5f, 0.48f, 0.38f, 0.3f), Ink.Hex("#9AA8FF"), 0.04f);
                Ink.Glow(c, 0.5f, 0.3f, 0.26f, Ink.White, 0.5f);
                Ink.Sparkle(c, 0.5f, 0.3f, 0.09f, Ink.White);
                break;
            case "bd_b_10":
                Block(c, 0.5f, 0.08f, 0.4f, Ink.SteelDark);
                Ink.Body(c, Ellipse(0.5f, 0.36f, 0.3f, 0.09f), Ink.Glass.WithAlpha(0.9f), 0.03f);
                Ink.Flat(c, Ellipse(0.5f, 0.36f, 0.22f, 0.05f), Ink.Lift(Ink.Glass, 0.4f));
                // Partly transparent and painted over the mast, which therefore shows through. It
                // widens from 0.12 under the dish to 0.2 at the ground.
                Ink.Body(c, Polygon(0.44f, 0.46f, 0.56f, 0.46f, 0.6f, 0.8f, 0.4f, 0.8f), Energy.WithAlpha(0.6f), 0.01f, 0.005f);
                Ink.Sparkle(c, 0.5f, 0.16f, 0.08f, Energy);
                break;
            case "bd_b_11":
                Ink.Glow(c, 0.5f, 0.44f, 0.22f, Energy, 0.9f);
                Ink.Flat(c, Circle(0.5f, 0.44f, 0.1f), Ink.Lift(Energy, 0.5f));
                for (var i = 0; i < 3; i++)
                {
                    // The hole is cut before the turn, so it turns with its ellipse. Steps of 1.05
                    // radians are about 60 degrees, and as an ellipse looks the same after half a
                    // turn, three of them are evenly spread.
                    Ink.Body(c, Ellipse(0.5f, 0.44f, 0.34f, 0.1f).Minus(Ellipse(0.5f, 0.44f, 0.31f, 0.08f)).Turn(i * 1.05f, 0.5f, 0.44f), Ink.Steel, 0.01f, 0.014f);
                }

                Block(c, 0.5f, 0.06f, 0.26f, Ink.SteelDark);
                break;
            case "bd_c_01":
                Tank(c, 0.4f, 0.3f, 0.32f, Ink.Steel);
                Ink.Flat(c, Box(0.29f, 0.56f, 0.22f, 0.16f, 0.04f), Moss);
                Ink.Flat(c, Circle(0.34f, 0.6f, 0.02f), Bio);
                Ink.Flat(c, Circle(0.44f, 0.66f, 0.025f), Bio);
                Pipe(c, 0.56f, 0.66f, 0.74f, 0.66f, Ink.SteelDark);
                Plant(c, 0.78f, 0.8f, 0.16f, Bio);
                break;
            case "bd_c_02":
                Ink.Body(c, Ellipse(0.5f, 0.74f, 0.36f, 0.1f), Ink.Hex("#2FA8A0"), 0.02f);
                Ink.Flat(c, Ellipse(0.42f, 0.72f, 0.12f, 0.03f), Bio);
                Ink.Flat(c, Ellipse(0.62f, 0.76f, 0.08f, 0.02f), Bio);
                Plant(c, 0.24f, 0.72f, 0.2f, Moss);
                Plant(c, 0.8f, 0.72f, 0.16f, Bio);
                break;
            case "bd_c_03":
                Dome(c, 0.5f, 0.26f, Ink.Hex("#8A5A3A"));
                Ink.Body(c, Box(0.44f, 0.68f, 0.12f, 0.12f, 0.05f), Ink.Outline, 0f, 0.005f);
                foreach (var (x, h) in new[] { (0.22f, 0.2f), (0.78f, 0.16f), (0.5f, 0.34f) })
                {
                    // The middle mushroom grows from the dome, whose top is at 0.8 - 0.26 = 0.54,
                    // so its root at 0.56 is just inside it. The exact float comparison works
                    // because x comes unchanged from the same literal in the list.
                    var y = x == 0.5f ? 0.56f : 0.8f;
                    Ink.Body(c, Segment(x, y, x, y - h * 0.7f, 0.02f), Ink.White, 0.01f, 0.014f);
                    // The box keeps only what is above y - h * 0.68, a little below the ellipse's
                    // centre at h * 0.7. That leaves a domed cap with a flat underside that covers
                    // the stem's end.
                    Ink.Body(c, Ellipse(x, y - h * 0.7f, h * 0.5f, h * 0.25f).Intersect(Box(0f, 0f, 1f, y - h * 0.68f)), Violet, 0.03f);
                }

                break;
            case "bd_c_04":
                Block(c, 0.5f, 0.26f, 0.64f, Ink.Glass.WithAlpha(0.85f));
                for (var i = 0; i < 4; i++)
                {
                    // Floors repeat every 0.14, with shelves at 0.34, 0.48, 0.62 and 0.76, all
                    // within the block's span of 0.16 to 0.8. The plants are painted after their
                    // shelf and dip slightly into it.
                    var y = 0.26f + i * 0.14f;
                    Ink.Flat(c, Box(0.39f, y + 0.08f, 0.22f, 0.02f), Ink.SteelDark);
                    Ink.Flat(c, Ellipse(0.45f, y + 0.06f, 0.05f, 0.03f), Bio);
                    Ink.Flat(c, Ellipse(0.55f, y + 0.05f, 0.05f, 0.035f), Moss);
                }

                Beacon(c, 0.5f, 0.16f, Bio);
                break;
            case "bd_c_05":
                foreach (var (x, h) in new[] { (0.26f, 0.34f), (0.5f, 0.5f), (0.74f, 0.3f) })
                {
                    Ink.Body(c, Segment(x, 0.8f, x, 0.8f - h, 0.025f), Ink.Hex("#E6D5B8"), 0.01f, 0.016f);
                    // The cap is centred on the stem's end, so h sets the height of the cap's
                    // middle, and its top is 0.09 higher.
                    Ink.Body(c, Circle(x, 0.8f - h, 0.09f), Violet, 0.035f);
                    Ink.Flat(c, Circle(x - 0.03f, 0.8f - h - 0.02f, 0.02f), Ink.White.WithAlpha(0.8f));
                }

                Ink.Flat(c, Circle(0.38f, 0.22f, 0.015f), Violet);
                Ink.Flat(c, Circle(0.64f, 0.18f, 0.02f), Violet);
                break;
            case "bd_c_06":
                foreach (var x in new[] { 0.28f, 0.72f })
                {
                    Ink.Body(c, Segment(x, 0.8f, x, 0.56f, 0.025f), Ink.Hex("#8A5A3A"), 0.01f, 0.016f);
                    Ink.Body(c, Circle(x, 0.46f, 0.16f), Moss, 0.05f);
                    Ink.Flat(c, Circle(x - 0.06f, 0.46f, 0.03f), Ink.Hex("#FF6B8A"));
                    Ink.Flat(c, Circle(x + 0.05f, 0.52f, 0.03f), Ink.Hex("#FF6B8A"));
                }

                Ink.Body(c, Box(0.46f, 0.22f, 0.08f, 0.2f, 0.04f), Ink.Glass, 0.02f);
                Ink.Flat(c, Shapes.Arc(0.5f, 0.32f, 0.08f, 0.015f, 0f, 6.28f), Bio);
                break;
            case "bd_c_07":
                Ink.Body(c, Box(0.14f, 0.42f, 0.72f, 0.38f, 0.18f).Intersect(Box(0f, 0f, 1f, 0.8f)), Ink.Hex("#1D3170"), 0.02f);
                Plant(c, 0.3f, 0.8f, 0.26f, Violet);
                Plant(c, 0.52f, 0.8f, 0.3f, Bio);
                Plant(c, 0.72f, 0.8f, 0.22f, Ink.Hex("#FF6B8A"));
                // Filled straight onto the canvas over the plants, as a thin tint that makes them
                // look as if they stand behind glass. The box repeats the one used for the dark
                // back wall, so keep the two equal.
                c.Fill(Box(0.14f, 0.42f, 0.72f, 0.38f, 0.18f), Ink.Glass.WithAlpha(0.25f));
                for (var i = 1; i < 4; i++)
                {
                    // Bars at x 0.32, 0.5 and 0.68, cut to the rounded outline so that they end
                    // where the glass does.
                    Ink.Flat(c, Box(0.14f + i * 0.18f, 0.42f, 0.012f, 0.38f).Intersect(Box(0.14f, 0.42f, 0.72f, 0.38f, 0.18f)), Ink.Steel);
                }

                break;
            case "bd_c_08":
                for (var i = 0; i < 4; i++)
                {
                    var w = 0.5f - i * 0.1f;
                    // Tiers are 0.16 tall but only 0.13 apart, so each overlaps the one below by
                    // 0.03. Working upwards puts the smaller tier in front.
                    Ink.Body(c, Ellipse(0.5f, 0.74f - i * 0.13f, w / 2f, 0.08f), Ink.Hex("#E0B050"), 0.03f);
                }

                Ink.Flat(c, Circle(0.5f, 0.72f, 0.04f), Ink.Outline);
                Ink.Body(c, Ellipse(0.76f, 0.3f, 0.05f, 0.03f), Bio, 0.01f, 0.012f);
                Ink.Body(c, Ellipse(0.22f, 0.4f, 0.04f, 0.025f), Bio, 0.01f, 0.012f);
                break;
            case "bd_c_09":
                Block(c, 0.5f, 0.5f, 0.2f, Ink.Steel);
                Windows(c, 0.5f, 0.46f, 0.58f, 1, 5, Bio);
                // Its foot is at the block's roof line, 0.8 - 0.2 = 0.6, and its top at 0.2 is
                // where the light is centred shortly after.
                Ink.Body(c, Polygon(0.36f, 0.6f, 0.44f, 0.2f, 0.56f, 0.2f, 0.64f, 0.6f), Ink.SteelDark);
                Ink.Glow(c, 0.5f, 0.18f, 0.2f, Bio, 0.8f);
                Ink.Flat(c, Circle(0.5f, 0.18f, 0.05f), Ink.Lift(Bio, 0.5f));
                Plant(c, 0.16f, 0.8f, 0.18f, Bio);
                Plant(c, 0.84f, 0.8f, 0.2f, Moss);
                break;
            case "bd_c_10":
                Ink.Glow(c, 0.5f, 0.48f, 0.42f, Bio, 0.55f);
                Ink.Body(c, Smooth(0.06f, Ellipse(0.5f, 0.54f, 0.2f, 0.24f), Circle(0.5f, 0.3f, 0.08f)), Ink.Hex("#B07A40"), 0.05f);
                Ink.Flat(c, Segment(0.5f, 0.36f, 0.5f, 0.72f, 0.012f), Ink.Hex("#7A4F28"));
                // The foot at 0.26 is inside the small upper circle, which spans 0.22 to 0.38, so
                // the sprout seems to grow out of the body.
                Plant(c, 0.5f, 0.26f, 0.2f, Bio);
                Ink.Flat(c, Shapes.Arc(0.5f, 0.52f, 0.32f, 0.014f, 3.4f, 6.0f), Ink.Lift(Bio, 0.4f));
                break;
            default:
                // The pad is already painted when this throws, so a caller that catches it holds a
                // canvas with a pad and no building. A new key needs its own case above.
                throw new InvalidOperationException($"No building drawing for '{key}'");
        }
    }
}
