using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>How rich a haul is: one, two or three of the material or fuel sign over a bar that fills by grade.</summary>
internal static class RangeArt
{
    public static void Draw(Canvas c, string resourceType, int level)
    {
        var material = resourceType == "material";
        var colour = material ? Ink.Hex("#B8C4D6") : Ink.Hex("#FF7A45");
        var key = material ? "mat_01" : "fuel_01";
        for (var i = 0; i < level; i++)
        {
            var x = 0.5f + (i - (level - 1) / 2f) * 0.24f;
            c.Push(x - 0.25f, 0.06f, 0.5f);
            ResourceArt.Draw(c, key, colour);
            c.Pop();
        }

        Ink.Body(c, Box(0.12f, 0.64f, 0.76f, 0.2f, 0.1f), Ink.Hex("#1D3170"), 0.03f);
        var fill = level switch { 1 => Ink.Hex("#9FB3DD"), 2 => Ink.Positive, _ => Ink.AccentBright };
        Ink.Flat(c, Box(0.16f, 0.68f, 0.68f * level / 3f, 0.12f, 0.06f), fill);
    }
}
