using Engine.World.Procedural;
using VS2.Infos;

namespace VS2.Views.World;

/// <summary>One style per planet row, from the look its description promises and its place among the planets of that look.</summary>
public static class PlanetDesigns
{
    /// <summary>The style of each row, in the rows' order.</summary>
    public static List<(SDPlanet Row, PlanetStyle Style)> ForRows(IEnumerable<SDPlanet> rows)
    {
        var styles = new List<(SDPlanet, PlanetStyle)>();
        var ordinals = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var ordinal = ordinals.GetValueOrDefault(row.DescKey);
            ordinals[row.DescKey] = ordinal + 1;
            styles.Add((row, PlanetLooks.Style(row.DescKey, new PlanetDesign(row.Level, ordinal))));
        }

        return styles;
    }
}
