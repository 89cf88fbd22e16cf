using System.Globalization;
using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>A planet: here its level and what an expedition to it takes and brings back.</summary>
public sealed partial class SDPlanet : InfoObject<SDPlanet>
{
    private List<LootRes>? _aryLootRes;

    public int Level { get; private set; }

    /// <summary>Whole seconds an expedition takes before a ship's buffs shorten it.</summary>
    public int ExpeditionDuration { get; private set; }

    /// <summary>Comma list of resource key, minimum and maximum separated by ":".</summary>
    public string ExpeditionRewards { get; private set; } = "";

    public List<LootRes> AryLootRes => _aryLootRes ??= ParseLootRes();

    public override void Init(OrderedDictionary<string, string> dict)
    {
        base.Init(dict);
        Level = GetIntField("level");
        ExpeditionDuration = GetIntField("expedition_duration");
        ExpeditionRewards = GetStringField("expedition_rewards");
    }

    private List<LootRes> ParseLootRes()
    {
        var entries = new List<LootRes>();
        foreach (var piece in ExpeditionRewards.Split(','))
        {
            var parts = piece.Split(':');
            var resource = SDR.Get(parts[0]) ?? throw new InvalidOperationException($"Planet {Key} loots '{parts[0]}', which is no resource");
            entries.Add(new LootRes(resource, Whole(parts, 1), Whole(parts, 2)));
        }

        return entries;
    }

    private static int Whole(string[] parts, int index) =>
        parts.Length > index && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
