/*
 * Works out what a ship offers at one level: its buffs, their unlock levels and next values, and
 * the upgrade cost. Init copies the row's fields, and parsing waits for the first read, whose
 * result the row keeps. AryBuffs also reads the ship's other rows, so the whole table must be
 * loaded before it is used. ParseBuffs merges the level's own buffs with those of the top level,
 * while answers shared by a ship's levels lie in TableCaches.
 */
using VS2.Feature.Inventory;
using ZanKit.Core;
using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>One level of one ship: its buffs and the cost of the next level.</summary>
public sealed partial class SDShipLevel : InfoObject<SDShipLevel>
{
    private List<ShipBuff>? _aryBuffs;
    private List<SNU>? _upgradeCosts;
    /// <summary>
    /// -1 until first asked, then 0 or 1.
    /// </summary>
    private int _isMaxLv = -1;

    public string ShipKey { get; private set; } = "";

    public int Level { get; private set; }

    /// <summary>Comma list of loot target, attribute key and value.</summary>
    public string Buffs { get; private set; } = "";

    /// <summary>The cost of upgrading from this level to the next; blank at the top level.</summary>
    public string CostItems { get; private set; } = "";

    public string ExtraResDescKey { get; private set; } = "";

    /// <summary>This level's buffs followed by the top level's that it lacks, each with its next level's value.</summary>
    public List<ShipBuff> AryBuffs => _aryBuffs ??= ParseBuffs();

    public bool IsMaxLv
    {
        get
        {
            if (_isMaxLv < 0)
            {
                _isMaxLv = CheckIsMaxLv() ? 1 : 0;
            }

            return _isMaxLv == 1;
        }
    }

    /// <summary>Cached and shared: read only.</summary>
    public List<SNU> UpgradeCosts => _upgradeCosts ??= string.IsNullOrWhiteSpace(CostItems)
        ? []
        : [.. UnitExtends.Parse2SNUList(CostItems)];

    public override void Init(TsvRow row)
    {
        base.Init(row);
        ShipKey = GetStringField("ship_key");
        Level = GetIntField("level");
        Buffs = GetStringField("buffs");
        CostItems = GetStringField("cost_items");
        ExtraResDescKey = GetStringField("extra_res_desc_key");
    }

    public static SDShipLevel? GetByShipAndLevel(string shipKey, int lv)
    {
        foreach (var row in All())
        {
            if (row.Level == lv && row.ShipKey == shipKey)
            {
                return row;
            }
        }

        return null;
    }

    public static SDShipLevel? GetMaxLvByShip(string shipKey)
    {
        SDShipLevel? top = null;
        foreach (var row in All())
        {
            // Strictly greater, so of two rows with the same highest level the earlier one stays.
            if (row.ShipKey == shipKey && (top is null || row.Level > top.Level))
            {
                top = row;
            }
        }

        return top;
    }

    /// <summary>
    /// Returns the cached list itself, which the ship's levels share, so neither it nor its entries
    /// may be changed. A ship without rows throws, and nothing is cached for it.
    /// </summary>
    public static List<ShipBuff> GetMaxLvBuffs(string shipKey)
    {
        var maxLvBuffs = ZanRun.Get<TableCaches>().MaxLvBuffs;
        if (!maxLvBuffs.TryGetValue(shipKey, out var buffs))
        {
            var top = GetMaxLvByShip(shipKey) ?? throw new InvalidOperationException($"Ship '{shipKey}' has no level rows");
            buffs = string.IsNullOrWhiteSpace(top.Buffs) ? [] : [.. StringExtends.Parse2ShipBuffList(top.Buffs)];
            maxLvBuffs[shipKey] = buffs;
        }

        return buffs;
    }

    /// <summary>The lowest level whose buffs text holds the attribute key, matched as a substring.</summary>
    public static int GetShipBuffUnlockLv(string shipKey, string attrKey)
    {
        var cacheKey = shipKey + "-" + attrKey;
        var unlockLvs = ZanRun.Get<TableCaches>().BuffUnlockLv;
        if (unlockLvs.TryGetValue(cacheKey, out var cached))
        {
            return cached;
        }

        // Stays int.MaxValue when no row matches, and that answer is cached too.
        var lowest = int.MaxValue;
        foreach (var row in All())
        {
            if (row.ShipKey == shipKey && row.Buffs.Contains(attrKey, StringComparison.Ordinal) && row.Level < lowest)
            {
                lowest = row.Level;
            }
        }

        unlockLvs[cacheKey] = lowest;
        return lowest;
    }

    /// <summary>
    /// Goes through AryBuffs, so a buff that is still locked at this level gives 0, as does an
    /// unknown attribute.
    /// </summary>
    public double GetBuffValue(int attrId) => FindByAttr(AryBuffs, attrId)?.CurLvValue ?? 0;

    /// <summary>
    /// Relies on levels without gaps: with rows 1, 2 and 4, level 2 counts as the maximum although
    /// GetMaxLvByShip returns 4.
    /// </summary>
    public bool CheckIsMaxLv() => GetByShipAndLevel(ShipKey, Level + 1) is null;

    private List<ShipBuff> ParseBuffs()
    {
        var top = GetMaxLvBuffs(ShipKey);
        var result = string.IsNullOrWhiteSpace(Buffs) ? [] : new List<ShipBuff>(StringExtends.Parse2ShipBuffList(Buffs));
        var isTop = IsMaxLv;
        var next = isTop ? null : GetByShipAndLevel(ShipKey, Level + 1);
        foreach (var topBuff in top)
        {
            var unlockLv = GetShipBuffUnlockLv(ShipKey, topBuff.BuffAttr.Key);
            var entry = FindByAttr(result, topBuff.BuffAttr.Id);
            if (entry is null)
            {
                // A new entry, because the fields set below would otherwise change the cached
                // top-level buff. If a buff worth 5 starts at level 2, level 1 gets current value
                // 0, next value 5 and a lock until 2.
                entry = new ShipBuff(topBuff.BuffAttr, topBuff.LootTarget, 0);
                result.Add(entry);
                entry.NextLvValue = next?.GetBuffValue(topBuff.BuffAttr.Id) ?? 0;
            }
            else
            {
                entry.LootTarget = topBuff.LootTarget;
                // GetBuffValue builds the next level's list first, so one read can climb level by
                // level until no higher row follows. There the current value stands in as the next
                // one.
                entry.NextLvValue = next is null ? entry.CurLvValue : next.GetBuffValue(topBuff.BuffAttr.Id);
            }

            entry.UnlockLv = unlockLv;
            entry.IsLocked = Level < unlockLv;
            entry.ExtraResDescKey = ExtraResDescKey;
            entry.NextLvExtraResDescKey = next?.ExtraResDescKey ?? ExtraResDescKey;
        }

        return result;
    }

    private static ShipBuff? FindByAttr(List<ShipBuff> buffs, int attrId)
    {
        foreach (var buff in buffs)
        {
            if (buff.BuffAttr.Id == attrId)
            {
                return buff;
            }
        }

        return null;
    }

    // Answers derived from the rows; they belong to the run, so a restart reads the reloaded tables.
    private sealed class TableCaches
    {
        public Dictionary<string, List<ShipBuff>> MaxLvBuffs { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, int> BuffUnlockLv { get; } = new(StringComparer.Ordinal);
    }
}
