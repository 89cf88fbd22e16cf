using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>
/// One level of the cards of one star: the factors on their buffs at that level and the price of the next one.
/// A card can rise only while a row for its next level exists.
/// </summary>
public sealed class SDCardLevel : InfoObject<SDCardLevel>
{
    public int Level { get; private set; }

    public int Star { get; private set; }

    /// <summary>Copies needed to upgrade from this level to the next.</summary>
    public int CostCopies { get; private set; }

    /// <summary>Science needed to upgrade from this level to the next.</summary>
    public int CostSci { get; private set; }

    /// <summary>Factor on the card's buff values at this level.</summary>
    public double Multiplier { get; private set; }

    /// <summary>Factor used instead of <see cref="Multiplier"/> on science-bonus buffs.</summary>
    public double SciBonus { get; private set; }

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Level = GetIntField("level");
        Star = GetIntField("star");
        CostCopies = GetIntField("cost_copies");
        CostSci = GetIntField("cost_sci");
        Multiplier = GetDoubleField("multiplier");
        SciBonus = GetDoubleField("sci_bonus");
    }

    /// <summary>The first row of that star and level, or null (a missing level is a normal answer here).</summary>
    public static SDCardLevel? GetByStarAndLv(int star, int lv)
    {
        foreach (var row in All())
        {
            if (row.Star == star && row.Level == lv)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The level exists and no level above it does.</summary>
    public static bool IsMaxLv(int star, int lv) => GetByStarAndLv(star, lv) is not null && GetByStarAndLv(star, lv + 1) is null;
}
