using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>A material in the cargo hold: its icon, its name and how much of it the colony holds.</summary>
public sealed class UiShipUpgradeResBagListCellView : Component
{
    public Image ImgIcon { get; set; } = null!;

    public Text TextName { get; set; } = null!;

    public Text TextAmount { get; set; } = null!;

    public void SetupView(SNU unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (SDR.Get(unit.K) is { } row)
        {
            ImgIcon.Sprite = SpriteHelper.SpriteRIcon(row);
            TextName.Value = row.Name;
        }

        TextAmount.Value = Utils.FormatIntAmount(unit.V);
    }
}
