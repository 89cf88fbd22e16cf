using Engine.Rendering;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>
/// Loot boxes: a crate in the box's colour with bands and rivets by rank and an emblem of what is inside. The lid
/// and the open base line up with the closed box, so the opening animation can lift the lid off.
/// </summary>
internal static class BoxArt
{
    public static void Draw(Canvas c, string key, Color tint, BoxPart part)
    {
        var rank = Rank(key);
        if (part != BoxPart.Lid)
        {
            Ink.GroundShadow(c, 0.5f, 0.9f, 0.42f, 0.05f);
            Base(c, key, tint, rank, part == BoxPart.Base);
        }

        if (part != BoxPart.Base)
        {
            Lid(c, tint, rank);
        }
    }

    private static int Rank(string key) => key switch
    {
        "box_free" => 0,
        "box_6" => 0,
        "box_1" or "box_4" or "box_single_1" or "box_mat_1" => 1,
        "box_2" or "box_5" or "box_single_2" or "box_mat_2" => 2,
        _ => 3,
    };

    private static void Base(Canvas c, string key, Color tint, int rank, bool open)
    {
        var body = Box(0.12f, 0.44f, 0.76f, 0.44f, 0.06f);
        if (open)
        {
            Ink.Glow(c, 0.5f, 0.44f, 0.42f, Ink.Lift(tint, 0.5f), 0.8f);
            for (var i = -2; i <= 2; i++)
            {
                c.Fill(Polygon(0.5f + i * 0.1f, 0.44f, 0.5f + i * 0.2f - 0.04f, 0.02f, 0.5f + i * 0.2f + 0.04f, 0.02f), Ink.White.WithAlpha(0.25f));
            }
        }

        Ink.Body(c, body, Ink.Shade(tint, 0.8f), 0.05f);
        if (open)
        {
            Ink.Flat(c, Box(0.15f, 0.44f, 0.7f, 0.06f, 0.02f), Ink.Outline);
        }

        Ink.Flat(c, Box(0.12f, 0.44f, 0.76f, 0.04f), Ink.Shade(tint, 0.55f));
        for (var i = 0; i < rank; i++)
        {
            var x = rank == 1 ? 0.5f : 0.25f + i * 0.5f / (rank - 1);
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

        Emblem(c, key, tint);
    }

    private static void Lid(Canvas c, Color tint, int rank)
    {
        var lid = Box(0.08f, 0.26f, 0.84f, 0.2f, 0.06f);
        Ink.Body(c, lid, tint, 0.04f);
        Ink.Flat(c, Box(0.08f, 0.42f, 0.84f, 0.03f), Ink.Shade(tint, 0.6f));
        if (rank >= 1)
        {
            Ink.Flat(c, Box(0.465f, 0.26f, 0.07f, 0.2f), Ink.Lift(tint, 0.45f));
        }

        if (rank >= 3)
        {
            Ink.Body(c, Star(0.5f, 0.2f, 0.1f, 5, 0.045f), Ink.AccentBright, 0.02f);
        }
        else if (rank >= 2)
        {
            Ink.Body(c, Circle(0.5f, 0.23f, 0.055f), Ink.AccentBright, 0.02f);
        }
    }

    private static void Emblem(Canvas c, string key, Color tint)
    {
        Ink.Body(c, Circle(0.5f, 0.67f, 0.15f), Ink.Hex("#1D3170"), 0.03f);
        if (key.StartsWith("box_mat", StringComparison.Ordinal))
        {
            c.Push(0.36f, 0.53f, 0.28f);
            ResourceArt.Draw(c, key.EndsWith('1') ? "mat_01" : key.EndsWith('2') ? "mat_03" : "mat_04", key.EndsWith('1') ? Ink.Hex("#B8C4D6") : key.EndsWith('2') ? Ink.Hex("#9CFF8A") : Ink.Hex("#C58BFF"));
            c.Pop();
        }
        else if (key.StartsWith("box_single", StringComparison.Ordinal))
        {
            var stars = key[^1] - '0';
            Ink.Body(c, Box(0.44f, 0.57f, 0.12f, 0.16f, 0.015f), Ink.Hex("#3A6BE0"), 0.01f, 0.012f);
            for (var i = 0; i < stars; i++)
            {
                var x = 0.5f + (i - (stars - 1) / 2f) * 0.075f;
                Ink.Body(c, Star(x, 0.77f, 0.034f, 5, 0.015f), Ink.AccentBright, 0.005f, 0.008f);
            }
        }
        else
        {
            Ink.Body(c, Star(0.5f, 0.67f, 0.1f, 4, 0.04f), Ink.Lift(tint, 0.5f), 0.015f, 0.012f);
        }
    }
}
