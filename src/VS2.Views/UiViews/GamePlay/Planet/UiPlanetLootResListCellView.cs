using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>What an expedition to a planet brings back of one resource: its icon and name, the range of the haul and its grade.</summary>
public sealed partial class UiPlanetLootResListCellView : ZanView
{
    /// <summary>What stands in for the loot until ships can explore ({0}: the planet they arrive on).</summary>
    public const string KeyLootLockedTips = "FORMAT_PLANET_LOOT_LOCKED_TIPS";

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextName { get; set; } = null!;

    [TemplateRef]
    public Text TextAmount { get; set; } = null!;

    [TemplateRef]
    public Image ImgRichStatus { get; set; } = null!;

    public void SetupView(SDPlanet.LootRes loot)
    {
        ArgumentNullException.ThrowIfNull(loot);
        ImgIcon.Sprite = SpriteHelper.SpriteRIcon(loot.R);
        TextName.Value = loot.R.Name;
        TextAmount.Value = Utils.SafeFormat("{0}~{1}", loot.Min, loot.Max);
        ImgRichStatus.Enabled = loot.SdResRange is not null;
        if (loot.SdResRange is { } range)
        {
            ImgRichStatus.Sprite = SpriteHelper.SpritePlanetResRangeIcon(range);
        }
    }
}
