using VS2.Feature.Inventory;
using ZanKit.Core;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A building of a region: its production cycle, output per level and geometric upgrade price.</summary>
public sealed partial class SDBuilding : InfoObject<SDBuilding>
{
    /// <summary>The very first building of the game.</summary>
    public const string FirstBuildingKey = "bd.a.01";

    private const string FirstFactoryKey = "f1";

    private SNU? _baseCost;

    public string NameKey { get; private set; } = "";

    public string Factory { get; private set; } = "";

    /// <summary>Seconds per production cycle.</summary>
    public float Time { get; private set; }

    public string Product { get; private set; } = "";

    /// <summary>Output per cycle and per level.</summary>
    public double Amount { get; private set; }

    /// <summary>Growth of the upgrade price per level.</summary>
    public float CostInc { get; private set; }

    /// <summary>One amount, key:amount: the price of the first level.</summary>
    public string CostBase { get; private set; } = "";

    /// <summary>The planet level at which the building becomes available.</summary>
    public int UnlockLv { get; private set; }

    public string SpriteIcon { get; private set; } = "";

    /// <summary>The localized name, looked up at each call so a change of language shows at once.</summary>
    public string Name => NameKey.L();

    public bool IsFirstBuilding => Key == FirstBuildingKey;

    public SNU BaseCost => _baseCost ??= UnitExtends.Parse2SNU(CostBase);

    /// <summary>The first building of the first region; searched again while there is none.</summary>
    public static SDBuilding? FirstBuilding
    {
        get
        {
            var caches = Caches;
            if (caches.FirstBuilding is null && SDFactory.All() is [var firstFactory, ..])
            {
                caches.FirstBuilding = FindFirstOf(firstFactory.Key);
            }

            return caches.FirstBuilding;
        }
    }

    public override void Init(TsvRow row)
    {
        base.Init(row);
        NameKey = GetStringField("name_key");
        Factory = GetStringField("factory");
        Time = GetFloatField("time");
        Product = GetStringField("product");
        Amount = GetDoubleField("amount");
        CostInc = GetFloatField("cost_inc");
        CostBase = GetStringField("cost_base");
        UnlockLv = GetIntField("unlock_lv");
        SpriteIcon = GetStringField("sprite_icon");
    }

    public void AddCard(SDCard card) => Cards.Add(card);

    /// <summary>The region's first building in table order; the answer, none included, is kept per region.</summary>
    public static SDBuilding? GetFactoryFirstBuilding(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var firsts = Caches.FactoryFirstBuilding;
        if (!firsts.TryGetValue(factory.Key, out var first))
        {
            first = FindFirstOf(factory.Key);
            firsts.Add(factory.Key, first);
        }

        return first;
    }

    /// <summary>How many buildings of region "f1" a planet of level <paramref name="lv"/> makes available.</summary>
    public static int CountFirstFactoryUnlockedBuildings(int lv)
    {
        var counts = Caches.CountFirstFactoryUnlockedBuildings;
        if (!counts.TryGetValue(lv, out var count))
        {
            foreach (var row in All())
            {
                if (row.Factory == FirstFactoryKey && row.UnlockLv <= lv)
                {
                    count++;
                }
            }

            counts.Add(lv, count);
        }

        return count;
    }

    public static string CastBuildingId(string text) => text;

    private static TableCaches Caches => ZanRun.Get<TableCaches>();

    private static SDBuilding? FindFirstOf(string factoryKey)
    {
        foreach (var row in All())
        {
            if (row.Factory == factoryKey)
            {
                return row;
            }
        }

        return null;
    }

    // Answers derived from the rows; they belong to the run, so a restart reads the reloaded tables.
    private sealed class TableCaches
    {
        public SDBuilding? FirstBuilding { get; set; }

        public Dictionary<string, SDBuilding?> FactoryFirstBuilding { get; } = new(StringComparer.Ordinal);

        public Dictionary<int, int> CountFirstFactoryUnlockedBuildings { get; } = [];
    }
}
