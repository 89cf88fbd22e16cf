using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>
/// A level milestone of the buildings. Each building has its own column "_" + key with the factor this milestone
/// multiplies its output by; the boost at a milestone is the product of its factors up to and including it.
/// </summary>
public sealed partial class SDBuildingBoost : InfoObject<SDBuildingBoost>
{
    private const string BuildingColumnPrefix = "_";

    // Made when first asked for: most milestones are never asked, and the table loads without it.
    private Dictionary<string, double>? _dictBoost;

    public int Level { get; private set; }

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Level = GetIntField("level");
    }

    /// <summary>The building's cumulative output factor at this milestone, computed once per building.</summary>
    public double GetBoost(string buildingKey)
    {
        _dictBoost ??= new Dictionary<string, double>(StringComparer.Ordinal);
        if (!_dictBoost.TryGetValue(buildingKey, out var boost))
        {
            var column = BuildingColumnPrefix + buildingKey;
            boost = 1;
            foreach (var row in All())
            {
                if (row.Level <= Level)
                {
                    boost *= row.GetDoubleField(column);
                }
            }

            _dictBoost.Add(buildingKey, boost);
        }

        return boost;
    }

    /// <summary>The milestone in force at a building level (below 1 counts as 1): the last row at or below it.</summary>
    public static SDBuildingBoost? GetBoostByLevel(int lv) => LastAtOrBelow(Math.Max(lv, 1));

    /// <summary>The building's factor at a level, 1 below the first milestone; the level is not raised to 1.</summary>
    public static double GetBoostValueAtLevel(string buildingKey, int lv) => LastAtOrBelow(lv)?.GetBoost(buildingKey) ?? 1;

    private static SDBuildingBoost? LastAtOrBelow(int lv)
    {
        SDBuildingBoost? found = null;
        foreach (var row in All())
        {
            if (row.Level <= lv)
            {
                found = row;
            }
        }

        return found;
    }
}
