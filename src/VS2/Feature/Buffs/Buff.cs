using System.Globalization;

namespace VS2.Feature.Buffs;

/// <summary>A named modifier read from target:attr:value text: which entities, which attribute, how much.</summary>
public sealed class Buff
{
    public const string Wildcard = "*";

    /// <summary>Target and attribute are kept as written; a value that is not a number reads as 0.</summary>
    public Buff(string id, string param)
    {
        Id = id;
        var pieces = param.Split(':');
        if (pieces.Length < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(param), param, "A buff is written target:attr:value");
        }

        Target = pieces[0];
        Attr = pieces[1];
        OriginValue = double.TryParse(pieces[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
        Value = OriginValue;
    }

    public string Id { get; }

    public string Target { get; }

    public string Attr { get; }

    public double OriginValue { get; }

    /// <summary>The value in force; owners may scale it and add the buff again to refresh its receivers.</summary>
    public double Value { get; internal set; }
}
