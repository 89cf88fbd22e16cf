using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>What a buff changes; the row key is the attribute name that buffs use.</summary>
public sealed class SDBuffAttr : InfoObject<SDBuffAttr>
{
    public const int auto = 1;
    public const int speed = 2;
    public const int production = 3;
    public const int sci_bonus = 4;
    public const int cost_reduce = 5;
    public const int explore_duration_percent = 9;
    public const int explore_duration_const = 10;
    public const int explore_material = 11;
    public const int ad_ratio = 13;
    public const int explore_card = 16;
    public const int explore_extra_loot_percent = 23;
    public const int explore_extra_loot_const = 24;

    /// <summary>Attributes that act on expeditions begin with this.</summary>
    public const string ExplorePrefix = "explore_";

    /// <summary>Localization key of a format with {0} for the value.</summary>
    public string DescKey { get; private set; } = "";

    public string SpriteIcon { get; private set; } = "";

    public string DisplayInfo => DescKey.L();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        DescKey = GetStringField("desc_key");
        SpriteIcon = GetStringField("sprite_icon");
    }
}
