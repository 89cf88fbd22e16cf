using Engine.Ui.Sprites;
using VS2.Common;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>Display name and icon of a wildcard buff target; the row key is the target pattern.</summary>
public sealed class SDBuffTarget : InfoObject<SDBuffTarget>
{
    public const string BuildingPrefix = "bd";
    public const string Wildcard = "*";

    public string NameKey { get; private set; } = "";

    public string ParamKey { get; private set; } = "";

    public string SpriteIcon { get; private set; } = "";

    public string Name => Utils.SafeFormat(NameKey.L(), ParamKey.L());

    public override void Init(TsvRow row)
    {
        base.Init(row);
        NameKey = GetStringField("name_key");
        ParamKey = GetStringField("param_key");
        SpriteIcon = GetStringField("sprite_icon");
    }

    /// <summary>A wildcard target's row name, a building's name, or "None_" and the target.</summary>
    public static string GetTargetDisplayName(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Contains(Wildcard, StringComparison.Ordinal))
        {
            return Get(target)?.Name ?? "None_" + target;
        }

        if (target.StartsWith(BuildingPrefix, StringComparison.Ordinal))
        {
            return SDBuilding.Get(target)?.NameKey.L() ?? "None_" + target;
        }

        return "None_" + target;
    }

    /// <summary>The wildcard row's icon or the building's icon; null for any other target.</summary>
    public static Sprite? GetTargetSpriteIcon(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Contains(Wildcard, StringComparison.Ordinal))
        {
            return Get(target) is { } row ? SpriteHelper.SpriteUiByPath(row.SpriteIcon) : null;
        }

        if (target.StartsWith(BuildingPrefix, StringComparison.Ordinal))
        {
            return SDBuilding.Get(target) is { } building ? SpriteHelper.SpriteBuildingIcon(building) : null;
        }

        return null;
    }
}
