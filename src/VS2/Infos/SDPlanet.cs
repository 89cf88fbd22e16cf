using System.Globalization;
using VS2.Feature.Inventory;
using ZanKit.Core;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>
/// One planet (prestige) level: its rewards for moving on, and what expeditions to it bring back. Beyond the last
/// row the game shows an in-development placeholder planet, built from the last row and never in the table.
/// </summary>
public sealed partial class SDPlanet : InfoObject<SDPlanet>
{
    public const int FirstPlanetId = 1;


    private IEnumerable<SNU>? _prestigeRewardList;
    private List<LootRes>? _aryLootRes;

    public int Level { get; private set; }

    public string PrestigeRewards { get; private set; } = "";

    public string PrestigeBox { get; private set; } = "";

    /// <summary>Length of an expedition to this planet, seconds.</summary>
    public int ExpeditionDuration { get; private set; }

    /// <summary>Comma list of loot entries, each resource key, minimum and maximum separated by ":".</summary>
    public string ExpeditionRewards { get; private set; } = "";

    public string NameKey { get; private set; } = "";

    public string DescKey { get; private set; } = "";

    public string SpriteIcon { get; private set; } = "";

    /// <summary>The template that draws the planet; unset on the placeholder planet.</summary>
    public string? Template { get; private set; } = "";

    public bool IsInDev { get; private set; }

    public bool IsFirstPlanet => Id == FirstPlanetId;

    public string Name => NameKey.L();

    public string Desc => DescKey.L();

    public IEnumerable<SNU> PrestigeRewardList => _prestigeRewardList ??= UnitExtends.Parse2SNUList(PrestigeRewards);

    public List<LootRes> AryLootRes => _aryLootRes ??= ParseLootRes();

    /// <summary>The placeholder beyond the last planet, built once from the last row in file order.</summary>
    public static SDPlanet SDInInDev => ZanRun.Get<TableCaches>().InDev ??= BuildInDev();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Level = GetIntField("level");
        PrestigeRewards = GetStringField("prestige_rewards");
        PrestigeBox = GetStringField("prestige_box");
        ExpeditionDuration = GetIntField("expedition_duration");
        ExpeditionRewards = GetStringField("expedition_rewards");
        NameKey = GetStringField("name_key");
        DescKey = GetStringField("desc_key");
        SpriteIcon = GetStringField("sprite_icon");
        Template = GetStringField("template");
    }

    /// <summary>The planet of that level; the placeholder when no row has it, never null.</summary>
    public static SDPlanet GetByLevel(int lv)
    {
        foreach (var planet in All())
        {
            if (planet.Level == lv)
            {
                return planet;
            }
        }

        return SDInInDev;
    }

    /// <summary>Planets are not grouped by constellation: always a new empty list.</summary>
    public static List<SDPlanet> GetByConstellation(SDConstellation constellation) => [];

    private static SDPlanet BuildInDev()
    {
        var rows = All();
        var last = rows.Count > 0 ? rows[^1] : new SDPlanet();
        var id = last.Id + 1;
        return new SDPlanet
        {
            Id = id,
            Key = string.Format(CultureInfo.InvariantCulture, "PLA_{0:000}", id),
            Level = last.Level + 1,
            PrestigeRewards = "",
            PrestigeBox = last.PrestigeBox,
            ExpeditionDuration = last.ExpeditionDuration,
            ExpeditionRewards = last.ExpeditionRewards,
            NameKey = last.NameKey,
            DescKey = last.DescKey,
            SpriteIcon = last.SpriteIcon,
            Template = null,
            IsInDev = true,
        };
    }

    private List<LootRes> ParseLootRes()
    {
        var entries = new List<LootRes>();
        foreach (var piece in ExpeditionRewards.Split(','))
        {
            var parts = piece.Split(':');
            if (parts.Length < 3 || SDR.Get(parts[0]) is not { } r)
            {
                // The loot cannot be pictured without its resource and range; such a piece brings nothing.
                continue;
            }

            var min = ParseInt(parts[1]);
            var max = ParseInt(parts[2]);
            entries.Add(new LootRes(r, min, max, SDPlanetResRange.GetByRAndAmount(r, min + ((max - min) / 2))));
        }

        return entries;
    }

    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    // Answers derived from the rows; they belong to the run, so a restart reads the reloaded tables.
    private sealed class TableCaches
    {
        public SDPlanet? InDev { get; set; }
    }
}
