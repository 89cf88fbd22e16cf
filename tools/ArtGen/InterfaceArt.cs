/*
 * Turns a sprite name into a picture: Size gives the pixel size, and Draw paints the sign of that
 * name. Draw is one switch that combines shared pieces, such as Disc, Pill, Cross and SortLines,
 * or hands over to a method made for the sign. Coordinates are fractions of the sprite's width
 * with y growing downwards, so a sprite of 192 by 80 is 1 wide and about 0.42 high. Later calls
 * cover earlier ones, which is why the signs are built from back to front.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// The interface's own icons: buttons' signs, the six tabs, the tutorial's arrow and finger, the settings switches,
/// the sort orders, the card frames by star and the badges' backgrounds. Bold shapes with the house outline, light
/// enough to stand out on the dark panels at the small sizes buttons and badges show them.
/// </summary>
internal static class InterfaceArt
{
    /// <summary>
    /// Ink.Hex throws on text it cannot parse. In these initialisers that would make the whole
    /// class fail to load, not just the icon using the bad colour.
    /// </summary>
    private static readonly Color Red = Ink.Hex("#FF4D5E");
    private static readonly Color Blue = Ink.Hex("#3A8BF0");
    private static readonly Color Violet = Ink.Hex("#A06BFF");
    private static readonly Color Gold = Ink.Hex("#FFC84D");
    private static readonly Color Cyan = Ink.Hex("#5CE1FF");
    private static readonly Color Off = Ink.Hex("#8A94AE");

    /// <summary>Pixel size of a sprite: badges that carry words are wide pills, the rest square.</summary>
    public static (int Width, int Height) Size(string name) => name switch
    {
        "badge_label" or "badge_promotion" => (192, 80),
        "badge_amount_res" or "badge_amount_sci" => (160, 80),
        "badge_dot" => (64, 64),
        "stargate_status_working" or "stargate_status_idle" => (448, 64),
        "fly_bonus_pod" => (256, 256),
        _ => (128, 128),
    };

    /// <summary>
    /// Names are matched exactly, case included. An unknown name throws here, while Size answers
    /// 128 by 128 for it, so a new sprite needs a case here and, if it has another size, an arm in
    /// Size too.
    /// </summary>
    public static void Draw(Canvas c, string name)
    {
        switch (name)
        {
            // The gear's hole has a radius of 0.32 * 0.38 ≈ 0.122; the hub's 0.1 plus its outline
            // of 0.022 just fills it.
            case "icon_settings": Glyphs.Gear(c, 0.5f, 0.5f, 0.38f, Ink.Steel); Ink.Body(c, Circle(0.5f, 0.5f, 0.1f), Blue, 0.02f); break;
            case "icon_share": ShareSign(c); break;
            case "icon_lock": Padlock(c); break;
            case "icon_close": Disc(c, Red); Cross(c, 0.5f, 0.5f, 0.17f, Ink.White); break;
            case "icon_plus": Disc(c, Ink.Accent); Flat(c, Union(Box(0.3f, 0.44f, 0.4f, 0.12f, 0.05f), Box(0.44f, 0.3f, 0.12f, 0.4f, 0.05f)), Ink.White); break;
            case "icon_check": Disc(c, Ink.Positive); Tick(c, 0.5f, 0.52f, 0.2f, Ink.White); break;
            case "icon_info": Disc(c, Blue); Flat(c, Union(Circle(0.5f, 0.32f, 0.065f), Box(0.44f, 0.43f, 0.12f, 0.3f, 0.04f)), Ink.White); break;
            case "tab_buildings": TabBuildings(c); break;
            case "tab_planets": TabPlanets(c); break;
            case "tab_cards": TabCards(c); break;
            case "tab_stargate": TabStargate(c); break;
            case "tab_ships": TabShips(c); break;
            case "tab_shop": TabShop(c); break;
            case "tutorial_arrow": TutorialArrow(c); break;
            case "tutorial_finger": Finger(c); break;
            case "music_on": Note(c, Gold); break;
            case "music_off": Note(c, Off); Slash(c); break;
            case "sound_on": Speaker(c, Cyan, waves: true); break;
            case "sound_off": Speaker(c, Off, waves: false); Cross(c, 0.74f, 0.5f, 0.09f, Red); break;
            case "battery_on": Battery(c, Ink.Positive, leaf: true); break;
            case "battery_off": Battery(c, Off, leaf: false); break;
            case "sort_by_star": SortLines(c); Ink.Body(c, Star(0.72f, 0.62f, 0.17f, 5, 0.075f), Gold, 0.02f); break;
            case "sort_by_level": SortLines(c); LevelBars(c); break;
            case "sort_by_upgradable": SortLines(c); Ink.Body(c, Circle(0.72f, 0.62f, 0.16f), Ink.Positive, 0.02f); Glyphs.Arrow(c, 0.72f, 0.63f, 0.1f, up: true, Ink.White); break;
            case "card_quality_1": QualityFrame(c, Ink.Hex("#6E8BC8")); break;
            case "card_quality_2": QualityFrame(c, Violet); break;
            case "card_quality_3": QualityFrame(c, Gold); break;
            case "badge_dot": Ink.Body(c, Circle(0.5f, 0.5f, 0.36f), Red, 0.05f, 0.06f); Flat(c, Circle(0.4f, 0.38f, 0.09f), Ink.White.WithAlpha(0.6f)); break;
            // The aspect must equal width over height in Size: 192 by 80 here, 160 by 80 for the
            // amounts, 448 by 64 for the stargate. With another value the pill no longer fits the
            // sprite's height.
            case "badge_label": Pill(c, 192f / 80f, Red); break;
            case "badge_promotion": Pill(c, 192f / 80f, Ink.Hex("#FF8A2A")); break;
            case "badge_amount_res": Pill(c, 2f, Ink.Accent); break;
            case "badge_amount_sci": Pill(c, 2f, Ink.Hex("#2FA8E0")); break;
            case "badge_building_new": Disc(c, Blue); NewBuilding(c); break;
            case "badge_box_claim": Disc(c, Red); Gift(c); break;
            case "badge_cur_planet": LocationPin(c); break;
            case "icon_arrow_left": Chevron(c, left: true); break;
            case "icon_arrow_right": Chevron(c, left: false); break;
            case "icon_planet_map": PlanetMap(c); break;
            case "icon_camera": Camera(c); break;
            case "icon_download": Download(c); break;
            case "fly_bonus_pod": BonusPod(c); break;
            case "stargate_status_working": Pill(c, 7f, Ink.Hex("#2E7FD6")); break;
            case "stargate_status_idle": Pill(c, 7f, Ink.Hex("#27345E")); break;
            case "badge_upgradable": Ink.Body(c, Union(Box(0.38f, 0.44f, 0.24f, 0.42f, 0.05f), Polygon(0.14f, 0.5f, 0.86f, 0.5f, 0.5f, 0.1f)), Ink.Positive, 0.04f, 0.03f); break;
            default: throw new InvalidOperationException($"No interface drawing for '{name}'");
        }
    }

    private static void Flat(Canvas c, Shape shape, Color color) => Ink.Flat(c, shape, color);

    /// <summary>A round button face with the house outline.</summary>
    private static void Disc(Canvas c, Color color) => Ink.Body(c, Circle(0.5f, 0.5f, 0.4f), color, 0.045f, 0.03f);

    private static void Cross(Canvas c, float x, float y, float r, Color color)
    {
        var cross = Union(Segment(x - r, y - r, x + r, y + r, r * 0.32f), Segment(x + r, y - r, x - r, y + r, r * 0.32f));
        // The white cross of icon_close lies on a disc with its own outline. The red one of
        // sound_off has no disc behind it and gets a dark edge, painted first so that it shows
        // around the cross.
        if (color != Ink.White)
        {
            Flat(c, cross.Grow(0.02f), Ink.Outline);
        }

        Flat(c, cross, color);
    }

    /// <summary>
    /// The two strokes share the point (x - 0.3r, y + 0.7r). For icon_check they run from (0.3,
    /// 0.52) through (0.44, 0.66) to (0.7, 0.37).
    /// </summary>
    private static void Tick(Canvas c, float x, float y, float r, Color color) =>
        Flat(c, Union(Segment(x - r, y, x - r * 0.3f, y + r * 0.7f, r * 0.28f), Segment(x - r * 0.3f, y + r * 0.7f, x + r, y - r * 0.75f, r * 0.28f)), color);

    // A balloon of violet glass with its shine, four cords and a gold crate with a glowing band.
    private static void BonusPod(Canvas c)
    {
        // Both numbers of a pair are x positions, not heights. The cords run from 0.44, inside the
        // balloon, to 0.67, just below the crate's top edge at 0.66, and are painted first so that
        // both hide their ends.
        foreach (var (top, bottom) in new[] { (0.3f, 0.33f), (0.43f, 0.42f), (0.57f, 0.58f), (0.7f, 0.67f) })
        {
            Flat(c, Segment(top, 0.44f, bottom, 0.67f, 0.012f), Ink.Steel);
        }

        Ink.Body(c, Ellipse(0.5f, 0.3f, 0.3f, 0.27f), Violet, 0.05f);
        Flat(c, Ellipse(0.4f, 0.2f, 0.08f, 0.06f), Ink.White.WithAlpha(0.55f));
        Ink.Body(c, Box(0.3f, 0.66f, 0.4f, 0.26f, 0.04f), Gold, 0.04f);
        Flat(c, Box(0.3f, 0.75f, 0.4f, 0.07f), Cyan);
        Ink.Sparkle(c, 0.72f, 0.66f, 0.05f, Ink.White);
    }

    private static void Slash(Canvas c)
    {
        var slash = Segment(0.18f, 0.84f, 0.82f, 0.16f, 0.045f);
        // The grown copy underneath makes the outline. Without Ink.Body the slash gets no shade or
        // rim.
        Flat(c, slash.Grow(0.022f), Ink.Outline);
        Flat(c, slash, Red);
    }

    private static void ShareSign(Canvas c)
    {
        // These points are repeated as the ends of the bars below, so move both together. The
        // discs go on last and cover the bar ends.
        var joints = new[] { (0.7f, 0.26f), (0.3f, 0.5f), (0.7f, 0.74f) };
        Ink.Body(c, Union(Segment(0.7f, 0.26f, 0.3f, 0.5f, 0.035f), Segment(0.3f, 0.5f, 0.7f, 0.74f, 0.035f)), Ink.Steel, 0.01f);
        foreach (var (x, y) in joints)
        {
            Ink.Body(c, Circle(x, y, 0.12f), Cyan, 0.03f);
        }
    }

    private static void Padlock(Canvas c)
    {
        // With y pointing down, angles 3.14 to 6.28 trace the upper half circle. The straight legs
        // are as wide as the arc, 0.07, and centred on its ends: 0.295 + 0.035 = 0.5 - 0.17. They
        // run down to 0.52, behind the body that starts at 0.46.
        Ink.Body(c, Union(Shapes.Arc(0.5f, 0.42f, 0.17f, 0.07f, 3.14f, 6.28f), Box(0.295f, 0.42f, 0.07f, 0.1f), Box(0.635f, 0.42f, 0.07f, 0.1f)), Ink.Steel, 0.02f);
        Ink.Body(c, Box(0.22f, 0.46f, 0.56f, 0.38f, 0.07f), Gold, 0.04f);
        Flat(c, Union(Circle(0.5f, 0.6f, 0.055f), Box(0.475f, 0.6f, 0.05f, 0.13f, 0.02f)), Ink.Hex("#7A5410"));
    }

    private static void TabBuildings(Canvas c)
    {
        // The chimney reaches down to 0.56, past the flat roof at 0.46, and is painted first so
        // that the hall covers its foot.
        Ink.Body(c, Box(0.62f, 0.16f, 0.12f, 0.4f, 0.02f), Ink.Hex("#C77B3C"));
        Ink.Flat(c, Circle(0.7f, 0.1f, 0.05f), Ink.Hex("#B8C4D6").WithAlpha(0.7f));
        Ink.Body(c, Polygon(0.14f, 0.84f, 0.14f, 0.46f, 0.36f, 0.3f, 0.36f, 0.46f, 0.58f, 0.3f, 0.58f, 0.46f, 0.86f, 0.46f, 0.86f, 0.84f), Ink.Hex("#D9A066"));
        for (var i = 0; i < 3; i++)
        {
            Ink.Flat(c, Box(0.22f + i * 0.22f, 0.58f, 0.12f, 0.12f, 0.02f), Ink.Hex("#FFD27A"));
        }
    }

    private static void TabPlanets(Canvas c)
    {
        // The ring is painted in two halves, the upper before the planet and the lower after it,
        // so it seems to pass behind and in front. The clip boxes meet at the ring's centre, 0.52,
        // and take the same turn about the same point; with another angle the cut would slip off
        // the ring's long axis.
        var ring = Ellipse(0.5f, 0.52f, 0.44f, 0.12f).Minus(Ellipse(0.5f, 0.52f, 0.34f, 0.075f)).Turn(-0.35f, 0.5f, 0.52f);
        Ink.Body(c, ring.Intersect(Box(0f, 0f, 1f, 0.52f).Turn(-0.35f, 0.5f, 0.52f)), Ink.Shade(Gold, 0.75f), 0.01f, 0.016f);
        Ink.Body(c, Circle(0.5f, 0.52f, 0.26f), Ink.Hex("#4FB0E8"), 0.05f);
        Ink.Flat(c, Ellipse(0.42f, 0.46f, 0.12f, 0.06f).Intersect(Circle(0.5f, 0.52f, 0.24f)), Ink.Hex("#6BE38C"));
        Ink.Flat(c, Ellipse(0.6f, 0.62f, 0.08f, 0.05f).Intersect(Circle(0.5f, 0.52f, 0.24f)), Ink.Hex("#6BE38C"));
        Ink.Body(c, ring.Intersect(Box(0f, 0.52f, 1f, 0.5f).Turn(-0.35f, 0.5f, 0.52f)), Gold, 0.01f, 0.016f);
    }

    private static void TabCards(Canvas c)
    {
        Ink.Body(c, Box(0.16f, 0.2f, 0.42f, 0.6f, 0.06f).Turn(-0.25f, 0.37f, 0.5f), Violet, 0.03f);
        // The front card, its panel and the alien share one angle and pivot, 0.15 about (0.61,
        // 0.5), so they tilt as one. The eye's circles are not turned but given at their final
        // place.
        Ink.Body(c, Box(0.4f, 0.2f, 0.42f, 0.6f, 0.06f).Turn(0.15f, 0.61f, 0.5f), Blue, 0.03f);
        Ink.Flat(c, Box(0.45f, 0.26f, 0.32f, 0.48f, 0.04f).Turn(0.15f, 0.61f, 0.5f), Ink.Hex("#1D3170"));
        var alien = Smooth(0.04f, Ellipse(0.61f, 0.44f, 0.09f, 0.1f), Ellipse(0.61f, 0.6f, 0.11f, 0.08f)).Turn(0.15f, 0.61f, 0.5f);
        Ink.Flat(c, alien, Ink.Hex("#6BE38C"));
        Ink.Flat(c, Circle(0.62f, 0.43f, 0.035f), Ink.White);
        Ink.Flat(c, Circle(0.625f, 0.435f, 0.016f), Ink.Outline);
    }

    private static void TabStargate(Canvas c)
    {
        Ink.Glow(c, 0.5f, 0.48f, 0.34f, Cyan, 0.6f);
        Ink.Body(c, Circle(0.5f, 0.48f, 0.34f).Minus(Circle(0.5f, 0.48f, 0.24f)), Ink.Steel, 0.04f);
        for (var i = 0; i < 6; i++)
        {
            // Six lights stand a sixth of a turn apart, the first at the top because of the
            // quarter turn taken off. Their distance, 0.29, is the middle of the ring between 0.24
            // and 0.34.
            var a = i * MathF.PI / 3f - MathF.PI / 2f;
            Ink.Body(c, Circle(0.5f + MathF.Cos(a) * 0.29f, 0.48f + MathF.Sin(a) * 0.29f, 0.04f), Cyan, 0.01f, 0.014f);
        }

        Flat(c, Circle(0.5f, 0.48f, 0.22f), Ink.Lift(Cyan, 0.1f).WithAlpha(0.55f));
        Flat(c, Shapes.Arc(0.5f, 0.48f, 0.12f, 0.03f, 0.5f, 4.2f), Ink.White.WithAlpha(0.8f));
        Ink.Body(c, Polygon(0.3f, 0.88f, 0.36f, 0.78f, 0.64f, 0.78f, 0.7f, 0.88f), Ink.SteelDark, 0.02f);
    }

    private static void TabShips(Canvas c)
    {
        Ink.Glow(c, 0.5f, 0.86f, 0.14f, Ink.Accent, 0.8f);
        Ink.Body(c, Polygon(0.5f, 0.86f, 0.42f, 0.72f, 0.58f, 0.72f), Ink.AccentBright, 0.015f);
        Ink.Body(c, Polygon(0.36f, 0.5f, 0.2f, 0.72f, 0.36f, 0.7f), Blue, 0.02f);
        Ink.Body(c, Polygon(0.64f, 0.5f, 0.8f, 0.72f, 0.64f, 0.7f), Blue, 0.02f);
        // The box cuts the hull at 0.74, giving a flat tail where the ellipse would round off at
        // 0.76. Painted after flame and fins, the hull covers their inner edges.
        Ink.Body(c, Union(Ellipse(0.5f, 0.46f, 0.14f, 0.3f).Intersect(Box(0f, 0f, 1f, 0.74f))), Ink.Hex("#DDE6F7"), 0.04f);
        Ink.Body(c, Circle(0.5f, 0.42f, 0.065f), Cyan, 0.02f);
    }

    private static void TabShop(Canvas c)
    {
        Ink.Body(c, Shapes.Arc(0.5f, 0.36f, 0.14f, 0.05f, 3.14f, 6.28f), Ink.SteelDark, 0.01f);
        Ink.Body(c, Polygon(0.2f, 0.36f, 0.8f, 0.36f, 0.84f, 0.86f, 0.16f, 0.86f), Ink.Hex("#FF5CD6"), 0.04f);
        Ink.Body(c, Star(0.5f, 0.6f, 0.14f, 6, 0.1f), Ink.Hex("#FFE3F7"), 0.02f);
        Ink.Flat(c, Box(0.2f, 0.36f, 0.6f, 0.05f), Ink.Shade(Ink.Hex("#FF5CD6"), 0.7f));
    }

    /// <summary>Points down; the view turns it toward its target.</summary>
    private static void TutorialArrow(Canvas c)
    {
        var arrow = Union(Box(0.38f, 0.1f, 0.24f, 0.46f, 0.05f), Polygon(0.16f, 0.5f, 0.84f, 0.5f, 0.5f, 0.9f));
        Ink.Glow(c, 0.5f, 0.56f, 0.44f, Ink.AccentBright, 0.35f);
        Ink.Body(c, arrow, Ink.AccentBright, 0.04f, 0.03f);
    }

    /// <summary>A gloved hand pointing up and a little left; the fingertip, near the top left, is the tap point.</summary>
    private static void Finger(Canvas c)
    {
        const float lean = -0.35f;
        // Parts of the hand are laid out upright and tilted here about one point close to the
        // fingertip at (0.42, 0.18), so a change of lean hardly moves the tap point. A new part of
        // the hand must go through Lean as well.
        Shape Lean(Shape shape) => shape.Turn(lean, 0.4f, 0.14f);
        var glove = Ink.Hex("#F4F7FF");
        var hand = Smooth(0.03f,
            Segment(0.42f, 0.18f, 0.42f, 0.5f, 0.075f),
            Box(0.33f, 0.44f, 0.42f, 0.34f, 0.13f),
            Circle(0.55f, 0.48f, 0.07f),
            Circle(0.66f, 0.51f, 0.065f),
            Segment(0.35f, 0.6f, 0.24f, 0.5f, 0.055f));
        Ink.Body(c, Lean(Box(0.36f, 0.76f, 0.36f, 0.14f, 0.04f)), Blue, 0.03f);
        Ink.Body(c, Lean(hand), glove, 0.04f, 0.03f);
        Flat(c, Lean(Segment(0.5f, 0.5f, 0.5f, 0.58f, 0.012f)), Ink.SteelDark.WithAlpha(0.6f));
        Flat(c, Lean(Segment(0.61f, 0.53f, 0.61f, 0.61f, 0.012f)), Ink.SteelDark.WithAlpha(0.6f));
        // The two tap arcs are placed directly near the tilted fingertip, without Lean; a
        // different pivot means moving them by hand.
        Flat(c, Shapes.Arc(0.37f, 0.17f, 0.1f, 0.025f, 3.4f, 5.9f), Ink.AccentBright);
        Flat(c, Shapes.Arc(0.37f, 0.17f, 0.15f, 0.02f, 3.6f, 5.6f), Ink.AccentBright.WithAlpha(0.6f));
    }

    private static void Note(Canvas c, Color color)
    {
        // One union gives the note a single outline. The beam's ends match the stems' outer edges,
        // 0.405 and 0.765 + 0.06 = 0.825, and each note head turns about its own centre, so it
        // stays in place.
        var note = Union(
            Ellipse(0.34f, 0.72f, 0.11f, 0.085f).Turn(-0.4f, 0.34f, 0.72f),
            Ellipse(0.7f, 0.64f, 0.11f, 0.085f).Turn(-0.4f, 0.7f, 0.64f),
            Box(0.405f, 0.26f, 0.06f, 0.47f),
            Box(0.765f, 0.18f, 0.06f, 0.47f),
            Polygon(0.405f, 0.26f, 0.825f, 0.16f, 0.825f, 0.27f, 0.405f, 0.37f));
        Ink.Body(c, note, color, 0.03f);
    }

    private static void Speaker(Canvas c, Color color, bool waves)
    {
        Ink.Body(c, Union(Box(0.16f, 0.38f, 0.16f, 0.24f, 0.03f), Polygon(0.3f, 0.38f, 0.52f, 0.2f, 0.52f, 0.8f, 0.3f, 0.62f)), color, 0.03f);
        if (waves)
        {
            // The arcs share a centre on the cone's wide edge, (0.52, 0.5), with radii 0.14 and
            // 0.27, and span 0.9 radians above and below the horizontal.
            for (var i = 0; i < 2; i++)
            {
                Ink.Body(c, Shapes.Arc(0.52f, 0.5f, 0.14f + i * 0.13f, 0.055f, -0.9f, 0.9f), color, 0.01f, 0.018f);
            }
        }
    }

    private static void Battery(Canvas c, Color color, bool leaf)
    {
        Ink.Body(c, Box(0.4f, 0.12f, 0.2f, 0.1f, 0.02f), Ink.Shade(color, 0.8f), 0.02f);
        Ink.Body(c, Box(0.28f, 0.2f, 0.44f, 0.68f, 0.07f), Ink.Hex("#1D3170"), 0.03f);
        // The flag picks the charge as well as the leaf. The bar's bottom stays at 0.82 for either
        // level, with its top at 0.32 or 0.64.
        var level = leaf ? 0.5f : 0.18f;
        Flat(c, Box(0.34f, 0.82f - level, 0.32f, level, 0.04f), color);
        if (leaf)
        {
            var shape = Ellipse(0.5f, 0.44f, 0.1f, 0.17f).Turn(0.6f, 0.5f, 0.44f);
            Ink.Body(c, shape, Ink.Hex("#B6FF9A"), 0.02f, 0.016f);
            Flat(c, Segment(0.42f, 0.56f, 0.57f, 0.33f, 0.012f), Ink.Hex("#2E7A48"));
        }
    }

    private static void SortLines(Canvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // The lines shorten downwards, 0.46, 0.34, then 0.22, which leaves the lower right
            // free for the sign that Draw puts there next.
            Ink.Body(c, Box(0.14f, 0.24f + i * 0.18f, 0.46f - i * 0.12f, 0.1f, 0.04f), Ink.Steel, 0.015f, 0.018f);
        }
    }

    private static void LevelBars(Canvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // The top is the baseline 0.76 less the bar's height, so bars of 0.1, 0.2 and 0.3
            // stand level at the bottom.
            Ink.Body(c, Box(0.56f + i * 0.11f, 0.76f - 0.1f * (i + 1), 0.08f, 0.1f * (i + 1), 0.015f), Cyan, 0.015f, 0.016f);
        }
    }

    /// <summary>The card's background by star: a tile in the star's colour under a darker well where the species stands.</summary>
    private static void QualityFrame(Canvas c, Color color)
    {
        Ink.Body(c, Box(0.06f, 0.06f, 0.88f, 0.88f, 0.12f), color, 0.04f, 0.03f);
        // The fill is a function of the point, so this calls Ink.Flat; the local Flat takes only a
        // colour. It fades from the shaded star colour at the well's top, 0.13, to navy at its
        // bottom, 0.87: y 0.5 gives (0.5 - 0.13) / 0.74 = 0.5, an even mix.
        Ink.Flat(c, Box(0.13f, 0.13f, 0.74f, 0.74f, 0.08f), p => Color.Lerp(Ink.Shade(color, 0.55f), Ink.Hex("#13214A"), Math.Clamp((p.Y - 0.13f) / 0.74f, 0f, 1f)));
        Flat(c, Box(0.13f, 0.13f, 0.74f, 0.12f, 0.08f), Ink.Lift(color, 0.3f).WithAlpha(0.35f));
    }

    /// <summary>A rounded label background as wide as <paramref name="aspect"/> times its height, filling its sprite.</summary>
    private static void Pill(Canvas c, float aspect, Color color)
    {
        // Pad, shade and outline scale with the height, so pills of different aspects keep the
        // same look. Aspect 2.4 gives height 0.417, pad 0.025 and inner height 0.367; half of that
        // as corner radius makes the ends fully round. The aspect must be above zero.
        var height = 1f / aspect;
        var pad = 0.06f * height;
        Ink.Body(c, Box(pad, pad, 1f - 2f * pad, height - 2f * pad, (height - 2f * pad) / 2f), color, 0.12f * height, 0.08f * height);
        Flat(c, Box(pad * 3f, pad * 2.2f, 1f - 6f * pad, (height - 2f * pad) * 0.28f, (height - 2f * pad) * 0.14f), Ink.White.WithAlpha(0.28f));
    }

    /// <summary>A small building with a spark: something here can be built.</summary>
    private static void NewBuilding(Canvas c)
    {
        Flat(c, Polygon(0.28f, 0.7f, 0.28f, 0.46f, 0.5f, 0.3f, 0.72f, 0.46f, 0.72f, 0.7f), Ink.White);
        Flat(c, Box(0.44f, 0.54f, 0.12f, 0.16f, 0.02f), Blue);
        Ink.Sparkle(c, 0.74f, 0.28f, 0.12f, Gold);
    }

    private static void Gift(Canvas c)
    {
        Ink.Body(c, Box(0.3f, 0.44f, 0.4f, 0.28f, 0.03f), Ink.White, 0.02f, 0.016f);
        Ink.Body(c, Box(0.27f, 0.36f, 0.46f, 0.1f, 0.03f), Ink.White, 0.02f, 0.016f);
        // The ribbon runs from the lid's top, 0.36, to the box's bottom, 0.44 + 0.28 = 0.72, so it
        // has to be painted after both.
        Flat(c, Box(0.47f, 0.36f, 0.06f, 0.36f), Gold);
        Ink.Body(c, Ellipse(0.43f, 0.32f, 0.06f, 0.04f).Turn(0.4f, 0.43f, 0.32f), Gold, 0.01f, 0.012f);
        Ink.Body(c, Ellipse(0.57f, 0.32f, 0.06f, 0.04f).Turn(-0.4f, 0.57f, 0.32f), Gold, 0.01f, 0.012f);
    }

    /// <summary>A thick arrowhead with a soft light behind it, pointing along the way it goes.</summary>
    private static void Chevron(Canvas c, bool left)
    {
        // Tip and back are mirrored about 0.5, 0.24 with 0.76 and 0.62 with 0.38. That alone turns
        // the arrow round, as the heights are the same both ways.
        var tip = left ? 0.24f : 0.76f;
        var back = left ? 0.62f : 0.38f;
        Ink.Glow(c, 0.5f, 0.5f, 0.42f, Cyan, 0.35f);
        Ink.Body(c, Union(Segment(back, 0.2f, tip, 0.5f, 0.1f), Segment(tip, 0.5f, back, 0.8f, 0.1f)), Cyan, 0.03f, 0.028f);
    }

    /// <summary>A planet with an arrow turning back around it: the planets made before.</summary>
    private static void PlanetMap(Canvas c)
    {
        Ink.Body(c, Shapes.Arc(0.5f, 0.52f, 0.36f, 0.06f, -2.6f, 1.9f), Gold, 0.01f, 0.016f);
        // The arrowhead sits where the arc starts: angle -2.6 at radius 0.36 gives about (0.19,
        // 0.33). If the arc's start changes, the triangle, its turn and its pivot have to follow.
        Ink.Body(c, Polygon(0.08f, 0.3f, 0.3f, 0.3f, 0.15f, 0.5f).Turn(0.2f, 0.2f, 0.36f), Gold, 0.01f, 0.016f);
        Ink.Body(c, Circle(0.52f, 0.54f, 0.22f), Ink.Hex("#4FB0E8"), 0.045f);
        Flat(c, Ellipse(0.46f, 0.5f, 0.1f, 0.05f).Intersect(Circle(0.52f, 0.54f, 0.2f)), Ink.Hex("#6BE38C"));
        Flat(c, Ellipse(0.6f, 0.64f, 0.07f, 0.04f).Intersect(Circle(0.52f, 0.54f, 0.2f)), Ink.Hex("#6BE38C"));
    }

    private static void Camera(Canvas c)
    {
        Ink.Body(c, Box(0.32f, 0.22f, 0.22f, 0.14f, 0.03f), Ink.SteelDark, 0.02f);
        Ink.Body(c, Box(0.12f, 0.32f, 0.76f, 0.5f, 0.09f), Ink.Steel, 0.04f);
        Ink.Body(c, Circle(0.5f, 0.57f, 0.18f), Ink.SteelDark, 0.02f);
        Flat(c, Circle(0.5f, 0.57f, 0.12f), Ink.Hex("#1D3170"));
        Flat(c, Circle(0.46f, 0.53f, 0.045f), Cyan.WithAlpha(0.8f));
        Ink.Body(c, Circle(0.76f, 0.42f, 0.035f), Gold, 0.01f, 0.012f);
    }

    /// <summary>An arrow dropping into an open tray.</summary>
    private static void Download(Canvas c)
    {
        // Three boxes make a tray open at the top. Its floor begins at 0.78, so the arrow's tip at
        // 0.7 stops short of it.
        Ink.Body(c, Union(Box(0.16f, 0.62f, 0.1f, 0.24f, 0.03f), Box(0.74f, 0.62f, 0.1f, 0.24f, 0.03f), Box(0.16f, 0.78f, 0.68f, 0.1f, 0.03f)), Ink.Steel, 0.02f);
        Ink.Body(c, Union(Box(0.42f, 0.12f, 0.16f, 0.36f, 0.04f), Polygon(0.26f, 0.44f, 0.74f, 0.44f, 0.5f, 0.7f)), Ink.White, 0.03f);
    }

    private static void LocationPin(Canvas c)
    {
        // Smooth merges the round head and the point into one shape, so a single outline follows
        // both. The two circles painted next share the head's centre, (0.5, 0.38), and must move
        // with it.
        var pin = Smooth(0.04f, Circle(0.5f, 0.38f, 0.26f), Polygon(0.32f, 0.52f, 0.68f, 0.52f, 0.5f, 0.92f));
        Ink.Body(c, pin, Ink.Accent, 0.05f, 0.03f);
        Ink.Body(c, Circle(0.5f, 0.38f, 0.12f), Ink.Hex("#1D3170"), 0.02f);
        Flat(c, Circle(0.5f, 0.38f, 0.07f), Ink.AccentBright);
    }
}
