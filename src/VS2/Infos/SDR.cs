using ZanKit.Core;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;

namespace VS2.Infos;

/// <summary>A resource: region products, science, gems, ship materials, fuel and the card pseudo-resource.</summary>
public sealed partial class SDR : InfoObject<SDR>
{
    public const int mat_01 = 1;
    public const int mat_02 = 2;
    public const int mat_03 = 3;
    public const int mat_04 = 4;
    public const int mat_05 = 5;
    public const int fuel_01 = 6;
    public const int sci = 7;
    public const int hc = 8;
    public const int R1 = 9;
    public const int R2 = 10;
    public const int R3 = 11;
    public const int R4 = 12;
    public const int R5 = 13;
    public const int card = 14;

    /// <summary>The price key of items paid by watching an ad.</summary>
    public const string AD = "AD";

    /// <summary>The cost key reported for a free box.</summary>
    public const string Free = "Free";

    public const string MatPrefix = "mat_";

    /// <summary>The icon that stands for all resources.</summary>
    public const string SprPath4All = "Sprites/R/r_all";

    private EType _rType;

    public enum EType
    {
        Unknown = 0,
        material = 1,
        fuel = 2,
        sci = 3,
        hc = 4,
        factory = 5,
        card = 6,
    }

    public string Type { get; private set; } = "";

    public string NameKey { get; private set; } = "";

    public string DescKey { get; private set; } = "";

    public string SpriteIcon { get; private set; } = "";

    public string NameColor { get; private set; } = "";

    /// <summary>The parsed type; a type text that does not parse is logged, and parsed again, on every access.</summary>
    public EType RType
    {
        get
        {
            if (_rType == EType.Unknown && !EnumCell.TryParseExact(Type, out _rType))
            {
                Log.Error($"Can't parse SDR(id:{Id}) Type by:{Type}");
            }

            return _rType;
        }
    }

    /// <summary>The localized name, looked up at each call so a change of language shows at once.</summary>
    public string Name => NameKey.L();

    /// <summary>The resources an expedition can bring back: materials and fuel, computed once.</summary>
    public static List<SDR> PlanetLootR => ZanRun.Get<TableCaches>().PlanetLootR ??= GetAllPackRes();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Type = GetStringField("type");
        NameKey = GetStringField("name_key");
        DescKey = GetStringField("desc_key");
        SpriteIcon = GetStringField("sprite_icon");
        NameColor = GetStringField("name_color");
    }

    /// <summary>A new list, each call, of the materials and fuel in table order.</summary>
    public static List<SDR> GetAllPackRes()
    {
        var rows = new List<SDR>();
        foreach (var row in All())
        {
            if (row.RType is EType.material or EType.fuel)
            {
                rows.Add(row);
            }
        }

        return rows;
    }

    public static string CastRId(string text) => text;

    // Answers derived from the rows; they belong to the run, so a restart reads the reloaded tables.
    private sealed class TableCaches
    {
        public List<SDR>? PlanetLootR { get; set; }
    }
}
