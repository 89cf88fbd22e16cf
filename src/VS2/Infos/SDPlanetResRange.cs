using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>An amount bracket of one resource type, with the icon that pictures amounts in it.</summary>
public sealed class SDPlanetResRange : InfoObject<SDPlanetResRange>
{
    /// <summary>Compared with the type of resource rows ("material", "fuel" ...).</summary>
    public string ResType { get; private set; } = "";

    public int Level { get; private set; }

    public int Min { get; private set; }

    public int Max { get; private set; }

    public string SpriteIcon { get; private set; } = "";

    public override void Init(TsvRow row)
    {
        base.Init(row);
        ResType = GetStringField("res_type");
        Level = GetIntField("level");
        Min = GetIntField("min");
        Max = GetIntField("max");
        SpriteIcon = GetStringField("sprite_icon");
    }

    /// <summary>The first bracket of the resource's type that holds the amount; null when none does.</summary>
    public static SDPlanetResRange? GetByRAndAmount(SDR r, int amount)
    {
        ArgumentNullException.ThrowIfNull(r);
        foreach (var row in All())
        {
            if (row.ResType == r.Type && row.Min <= amount && amount <= row.Max)
            {
                return row;
            }
        }

        return null;
    }
}
