using System.Globalization;

namespace VS2.Infos;

/// <summary>Parsing of ship buff texts: loot target, attribute key and value separated by ":".</summary>
public static class StringExtends
{
    /// <summary>Pieces are neither trimmed nor skipped when empty.</summary>
    public static IEnumerable<SDShipLevel.ShipBuff> Parse2ShipBuffList(string text)
    {
        foreach (var piece in text.Split(','))
        {
            yield return Parse2ShipBuff(piece);
        }
    }

    public static SDShipLevel.ShipBuff Parse2ShipBuff(string text)
    {
        var parts = text.Split(':');
        var attr = SDBuffAttr.Get(parts.Length > 1 ? parts[1] : "")
            ?? throw new InvalidOperationException($"Ship buff '{text}' names no buff attribute");
        var lootTarget = attr.Id is SDBuffAttr.explore_extra_loot_percent or SDBuffAttr.explore_extra_loot_const ? SDR.Get(parts[0]) : null;
        var value = parts.Length > 2 && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return new SDShipLevel.ShipBuff(attr, lootTarget, value);
    }
}
