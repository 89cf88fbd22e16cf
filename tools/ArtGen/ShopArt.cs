/*
 * Paints one shop offer from its sprite name: the prefix picks the drawing and the last character
 * gives the tier. Resource offers go through Pile, which repeats a ResourceArt picture at the
 * places of a fixed layout; boxes and ships reuse BoxArt and ShipArt, and the rest is built here
 * from shapes. Positions and sizes are shares of a unit square, so a drawing does not depend on
 * the pixel size of its job. Painting order is depth: a later shape covers an earlier one. Box
 * colours come in through a callback, since the catalog reads them from a table.
 */
using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Shop items: the goods themselves in piles that grow with the offer (gems, science, fuel, time), boxes and species
/// cards as in the game, and the special offers (starter pack, no ads, the two ships for sale).
/// </summary>
internal static class ShopArt
{
    /// <summary>
    /// Fixed tints for the piles. The plain resource icons take theirs from the name_color column,
    /// so a colour changed in that table does not reach the shop.
    /// </summary>
    private static readonly Color GemPink = Ink.Hex("#FF5CD6");
    private static readonly Color SciBlue = Ink.Hex("#5CE1FF");
    private static readonly Color FuelOrange = Ink.Hex("#FF7A45");

    public static void Draw(Canvas c, string name, Func<string, Color> boxColour)
    {
        // Reads one digit, so "shop_gem_3" gives 3. A name ending in a letter gives a number
        // without meaning ("shop_card_ad" gives 'd' - '0' = 52), which is why such offers are told
        // apart by their full name below. An empty name throws here.
        var tier = name[^1] - '0';
        if (name.StartsWith("shop_gem_", StringComparison.Ordinal))
        {
            Pile(c, "hc", GemPink, tier);
        }
        else if (name.StartsWith("shop_sci_", StringComparison.Ordinal))
        {
            // Doubling spreads tiers 1 to 3 over the layouts of 2, 4 and 6 copies.
            Pile(c, "sci", SciBlue, tier * 2);
        }
        else if (name.StartsWith("shop_fuel_", StringComparison.Ordinal))
        {
            Pile(c, "fuel_01", FuelOrange, tier * 2);
        }
        else if (name.StartsWith("shop_time_", StringComparison.Ordinal))
        {
            Time(c, tier);
        }
        else if (name.StartsWith("shop_matpack_", StringComparison.Ordinal))
        {
            var box = "box_mat_" + tier;
            BoxArt.Draw(c, box, boxColour(box), BoxPart.Closed);
        }
        else if (name.StartsWith("shop_box_", StringComparison.Ordinal))
        {
            // The free box needs its own test: its last letter would otherwise ask for "box_53".
            var box = name == "shop_box_free" ? "box_free" : "box_" + tier;
            Ink.Glow(c, 0.5f, 0.55f, 0.46f, boxColour(box), 0.4f);
            BoxArt.Draw(c, box, boxColour(box), BoxPart.Closed);
        }
        else if (name.StartsWith("shop_card_", StringComparison.Ordinal))
        {
            Card(c, name == "shop_card_ad" ? 0 : tier);
        }
        else if (name.StartsWith("shop_ship_", StringComparison.Ordinal))
        {
            Ink.Body(c, Circle(0.5f, 0.5f, 0.44f), Ink.Hex("#1D3170"), 0.04f);
            c.Push(0.1f, 0.08f, 0.8f);
            // Cutting off "shop_" leaves a key that still starts with "ship_".
            ShipArt.Draw(c, name["shop_".Length..], detail: false);
            c.Pop();
        }
        else if (name == "shop_beginner_pack")
        {
            BeginnerPack(c);
        }
        else if (name == "shop_remove_ads")
        {
            RemoveAds(c);
        }
        else
        {
            // A shop row with a new prefix needs a branch above. The catalog only stores the call,
            // so this surfaces when the picture is drawn, not when the job is listed.
            throw new InvalidOperationException($"No shop drawing for '{name}'");
        }
    }

    /// <summary>Copies of a resource, more for a bigger offer, drawn from the back row to the front.</summary>
    private static readonly (float X, float Y, float S)[][] Piles =
    [
        [(0.1f, 0.1f, 0.8f)],
        [(0.04f, 0.1f, 0.6f), (0.36f, 0.3f, 0.6f)],
        [(0.25f, 0.06f, 0.5f), (0.02f, 0.38f, 0.5f), (0.48f, 0.38f, 0.5f)],
        [(0f, 0.12f, 0.4f), (0.6f, 0.12f, 0.4f), (0.3f, 0.08f, 0.4f), (0.2f, 0.34f, 0.6f)],
        [(0f, 0.1f, 0.4f), (0.6f, 0.1f, 0.4f), (0.3f, 0.06f, 0.4f), (0.04f, 0.4f, 0.5f), (0.46f, 0.4f, 0.5f)],
        [(0f, 0.06f, 0.38f), (0.62f, 0.06f, 0.38f), (0.31f, 0.02f, 0.38f), (0.06f, 0.3f, 0.44f), (0.5f, 0.3f, 0.44f), (0.24f, 0.42f, 0.52f)],
    ];

    private static void Pile(Canvas c, string key, Color tint, int count)
    {
        // Layout n sits at index n - 1. The clamp lets a count of 0 use the single copy and a
        // count above 6 the fullest pile.
        var places = Piles[Math.Clamp(count, 1, Piles.Length) - 1];
        // The glow grows with the copies placed, from radius 0.33 and strength 0.3 for one to 0.48
        // and 0.55 for six.
        Ink.Glow(c, 0.5f, 0.55f, 0.3f + 0.03f * places.Length, tint, 0.25f + 0.05f * places.Length);
        foreach (var (x, y, s) in places)
        {
            // Shrinks the whole resource picture into a square of side s at (x, y). Each Push
            // needs its Pop, or the next copy would be placed inside this one.
            c.Push(x, y, s);
            ResourceArt.Draw(c, key, tint);
            c.Pop();
        }
    }

    // Tiers of one offer part by colour as well as by how much they show: blue, violet, gold.
    private static readonly Color[] TierColours = [Ink.Hex("#3A6BE0"), Ink.Hex("#3A6BE0"), Ink.Hex("#8A5CFF"), Ink.Hex("#E0A030")];

    /// <summary>Time skips: a clock with more fast-forward marks, then an hourglass, then a bolt of lightning.</summary>
    private static void Time(Canvas c, int tier)
    {
        var colour = TierColours[Math.Clamp(tier, 1, 3)];
        Ink.Glow(c, 0.5f, 0.5f, 0.46f, Ink.Lift(colour, 0.4f), 0.25f + tier * 0.12f);
        // Extras add up: tier 3 keeps the hourglass and gains the bolt. The hourglass comes before
        // the clock so that the clock lies on top where they meet.
        if (tier >= 2)
        {
            Glyphs.Hourglass(c, 0.24f, 0.36f, 0.15f, Ink.AccentBright);
        }

        Glyphs.Clock(c, 0.5f, 0.5f, 0.22f + 0.03f * tier, colour);
        if (tier >= 3)
        {
            Ink.Body(c, Polygon(0.7f, 0.18f, 0.56f, 0.44f, 0.66f, 0.44f, 0.58f, 0.66f, 0.8f, 0.36f, 0.69f, 0.36f), Ink.AccentBright, 0.02f);
        }

        for (var i = 0; i < Math.Min(tier, 3); i++)
        {
            // Marks step by 0.08 but are 0.09 wide, so neighbours overlap slightly and read as one
            // sign. The third ends at 0.86 + 0.045 = 0.905, still inside the picture.
            var x = 0.7f + i * 0.08f;
            Ink.Body(c, Polygon(x - 0.045f, 0.7f, x + 0.045f, 0.8f, x - 0.045f, 0.9f), Ink.Lift(colour, 0.5f), 0.015f, 0.014f);
        }
    }

    /// <summary>Species cards: one, two or three fanned in the tier's colour with its stars; the free one with a play sign.</summary>
    private static void Card(Canvas c, int tier)
    {
        var colour = TierColours[Math.Clamp(tier, 1, 3)];
        Ink.Glow(c, 0.5f, 0.5f, 0.46f, Ink.Lift(colour, 0.4f), 0.35f);
        var count = Math.Max(1, tier);
        for (var i = 0; i < count; i++)
        {
            // Offsets are centred on zero, so the fan stays symmetric: three cards turn by -0.32,
            // 0 and 0.32, two by -0.16 and 0.16. The same offset spaces them sideways.
            var turn = (i - (count - 1) / 2f) * 0.32f;
            FannedCard(c, 0.5f + (i - (count - 1) / 2f) * 0.13f, 0.47f, turn, colour);
        }

        if (tier == 0)
        {
            Ink.Body(c, Circle(0.7f, 0.72f, 0.13f), Ink.Positive, 0.03f);
            Ink.Flat(c, Polygon(0.66f, 0.65f, 0.66f, 0.79f, 0.77f, 0.72f), Ink.White);
        }
        else
        {
            Glyphs.Stars(c, 0.5f, 0.88f, tier, 0.06f);
        }
    }

    private static void FannedCard(Canvas c, float x, float y, float turn, Color frame)
    {
        // The pivot lies 0.08 below the card's lower edge, like a hand holding the fan. Every part
        // of the card must turn by the same angle about this same point, or the face would slide
        // off its frame.
        var card = Box(x - 0.16f, y - 0.24f, 0.32f, 0.46f, 0.05f).Turn(turn, x, y + 0.3f);
        Ink.Body(c, card, frame, 0.03f);
        Ink.Flat(c, Box(x - 0.12f, y - 0.2f, 0.24f, 0.38f, 0.03f).Turn(turn, x, y + 0.3f), Ink.Hex("#1D3170"));
        var alien = Smooth(0.04f, Ellipse(x, y - 0.06f, 0.07f, 0.08f), Ellipse(x, y + 0.08f, 0.09f, 0.07f)).Turn(turn, x, y + 0.3f);
        Ink.Flat(c, alien, Ink.Lift(frame, 0.55f));
        Ink.Flat(c, Ellipse(x - 0.03f, y - 0.07f, 0.018f, 0.026f).Turn(turn, x, y + 0.3f), Ink.Outline);
        Ink.Flat(c, Ellipse(x + 0.03f, y - 0.07f, 0.018f, 0.026f).Turn(turn, x, y + 0.3f), Ink.Outline);
    }

    private static void BeginnerPack(Canvas c)
    {
        Ink.Glow(c, 0.5f, 0.5f, 0.48f, Ink.AccentBright, 0.45f);
        Ink.Body(c, Box(0.18f, 0.42f, 0.64f, 0.42f, 0.05f), Ink.Hex("#FF5CD6"));
        Ink.Body(c, Box(0.14f, 0.3f, 0.72f, 0.16f, 0.05f), Ink.Lift(Ink.Hex("#FF5CD6"), 0.2f));
        // The ribbon runs from the top of the lid (0.3) to the bottom of the box (0.84), so it has
        // to follow both.
        Ink.Flat(c, Box(0.45f, 0.3f, 0.1f, 0.54f), Ink.AccentBright);
        Ink.Body(c, Ellipse(0.4f, 0.26f, 0.1f, 0.06f).Turn(0.4f, 0.4f, 0.26f), Ink.AccentBright, 0.02f);
        Ink.Body(c, Ellipse(0.6f, 0.26f, 0.1f, 0.06f).Turn(-0.4f, 0.6f, 0.26f), Ink.AccentBright, 0.02f);
        Ink.Body(c, Star(0.76f, 0.22f, 0.09f, 5, 0.04f), Ink.White, 0.02f);
    }

    private static void RemoveAds(Canvas c)
    {
        Ink.Body(c, Box(0.16f, 0.24f, 0.68f, 0.5f, 0.08f), Ink.Hex("#3A6BE0"), 0.04f);
        Ink.Flat(c, Box(0.22f, 0.3f, 0.56f, 0.38f, 0.05f), Ink.Hex("#1D3170"));
        Ink.Flat(c, Polygon(0.42f, 0.38f, 0.42f, 0.6f, 0.6f, 0.49f), Ink.White);
        Ink.Body(c, Box(0.36f, 0.76f, 0.28f, 0.06f, 0.02f), Ink.SteelDark, 0.02f);
        var slash = Segment(0.2f, 0.84f, 0.8f, 0.14f, 0.045f);
        // A slightly thicker copy underneath leaves a dark rim of 0.022 around the red bar; both
        // come last so that they cross the whole screen.
        Ink.Flat(c, slash.Grow(0.022f), Ink.Outline);
        Ink.Flat(c, slash, Ink.Hex("#FF5A63"));
    }
}
