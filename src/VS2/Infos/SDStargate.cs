/*
 * Holds one stargate multiplier row of the static tables. Init copies the columns as the table
 * loads; the buff list and the lowest unlock level are worked out at first read and then kept, the
 * list on the row and the level in a cache that belongs to the run. Read either only after the
 * table has loaded, or the kept answer is incomplete.
 */
using System.Globalization;
using VS2.Feature.Buffs;
using ZanKit.Core;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A production multiplier the stargate offers: its buffs apply while it is open.</summary>
public sealed partial class SDStargate : InfoObject<SDStargate>
{
    public const int stargate_production_x2 = 1;
    public const int stargate_production_x3 = 2;
    public const int stargate_production_x5 = 3;

    private List<Buff>? _aryBuffs;

    public string Buffs { get; private set; } = "";

    public int UnlockLv { get; private set; }

    public string CostColor { get; private set; } = "";

    public string DescKey { get; private set; } = "";

    public string Desc => DescKey.L();

    /// <summary>Parsed as card buffs are, with ids "stargate.$key.$index" (literal dollar signs).</summary>
    public List<Buff> AryBuffs => _aryBuffs ??= ParseBuffs();

    public static int MinUnlockLv
    {
        get
        {
            var caches = ZanRun.Get<TableCaches>();
            // Below 0 means not computed yet; 0 is a valid cached minimum.
            if (caches.MinUnlockLv < 0)
            {
                var lowest = int.MaxValue;
                foreach (var row in All())
                {
                    lowest = Math.Min(lowest, row.UnlockLv);
                }

                // With no rows, int.MaxValue is cached, a level no player level can exceed.
                caches.MinUnlockLv = lowest;
            }

            return caches.MinUnlockLv;
        }
    }

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Buffs = GetStringField("buffs");
        UnlockLv = GetIntField("unlock_lv");
        CostColor = GetStringField("cost_color");
        DescKey = GetStringField("desc_key");
    }

    private List<Buff> ParseBuffs()
    {
        var buffs = new List<Buff>();
        var pieces = Buffs.Split(',');
        for (var index = 0; index < pieces.Length; index++)
        {
            var piece = pieces[index].Trim();
            if (piece.Length > 0)
            {
                // The index counts blank pieces too: for key k, "a,,b" gives ids stargate.$k.$0
                // and stargate.$k.$2.
                buffs.Add(new Buff(string.Format(CultureInfo.InvariantCulture, "stargate.${0}.${1}", Key, index), piece));
            }
        }

        return buffs;
    }

    // Answers derived from the rows; they belong to the run, so a restart reads the reloaded tables.
    private sealed class TableCaches
    {
        public int MinUnlockLv { get; set; } = -1;
    }
}
