using ZanKit.Core;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A group of planets for display. No table feeds it; only the built-in placeholder exists.</summary>
public sealed class SDConstellation : InfoObject<SDConstellation>
{
    public const int conste_001 = 1;
    public const int conste_002 = 2;
    public const int conste_003 = 3;
    public const int conste_004 = 4;
    public const int conste_005 = 5;
    public const int conste_006 = 6;
    public const int conste_007 = 7;

    public string NameKey { get; private set; } = "";

    public string SpriteBg { get; private set; } = "";

    public string Template { get; private set; } = "";

    public bool IsInDev { get; private set; }

    public string Name => NameKey.L();

    public static SDConstellation SDInInDev => ZanRun.Get<TableCaches>().InDev ??= new SDConstellation
    {
        Id = conste_001,
        Key = "conste_001",
        NameKey = "Constellation_InDev",
        SpriteBg = "Sprites/ConstellationBg/constellation_bg_developing",
        Template = "UiConstellationView_InDev",
        IsInDev = true,
    };

    /// <summary>The table's rows (none are loaded) followed by the placeholder.</summary>
    public static List<SDConstellation> AllWithDev => ZanRun.Get<TableCaches>().AllWithDev ??= [.. All(), SDInInDev];

    public override void Init(TsvRow row)
    {
        base.Init(row);
        NameKey = GetStringField("name_key");
        SpriteBg = GetStringField("sprite_bg");
        Template = GetStringField("template");
    }

    // Answers derived from the rows; they belong to the run, so a restart reads the reloaded tables.
    private sealed class TableCaches
    {
        public SDConstellation? InDev { get; set; }

        public List<SDConstellation>? AllWithDev { get; set; }
    }
}
