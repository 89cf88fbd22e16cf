using System.Globalization;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A ship and how it is unlocked.</summary>
public sealed partial class SDShip : InfoObject<SDShip>
{
    public const int ship_001 = 1;
    public const int ship_002 = 2;
    public const int ship_003 = 3;
    public const int ship_004 = 4;
    public const int ship_005 = 5;
    public const int FirstShipId = 1;

    private Condition? _unlockCon;

    public string NameKey { get; private set; } = "";

    public string DescKey { get; private set; } = "";

    /// <summary>Kind, target and value separated by ":".</summary>
    public string UnlockCondition { get; private set; } = "";

    public string SpriteIcon { get; private set; } = "";

    public string SpriteDetail { get; private set; } = "";

    public bool IsFirstShip => Id == FirstShipId;

    public string Name => NameKey.L();

    public string Desc => DescKey.L();

    public Condition UnlockCon => _unlockCon ??= ParseCondition();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        NameKey = GetStringField("name_key");
        DescKey = GetStringField("desc_key");
        UnlockCondition = GetStringField("unlock_condition");
        SpriteIcon = GetStringField("sprite_icon");
        SpriteDetail = GetStringField("sprite_detail");
    }

    /// <summary>An unknown kind means planet and a value that is no number means 0; nothing is logged.</summary>
    public Condition ParseCondition()
    {
        var parts = UnlockCondition.Split(':');
        var type = Enum.TryParse<EUnlockType>(parts[0], out var parsed) && Enum.IsDefined(parsed) && !IsNumber(parts[0])
            ? parsed
            : EUnlockType.planet;
        var target = parts.Length > 1 ? parts[1] : "";
        var value = parts.Length > 2 && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return new Condition(type, target, value);
    }

    // Only the kind names count: the enum parser would also take "2".
    private static bool IsNumber(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-' || text[0] == '+');
}
