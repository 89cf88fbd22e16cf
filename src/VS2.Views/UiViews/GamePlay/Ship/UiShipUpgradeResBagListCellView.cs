using System.Numerics;
using Engine.Scene;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>A material in the cargo hold: its icon, its name and how much of it the colony holds.</summary>
public sealed class UiShipUpgradeResBagListCellView : Component
{
    public Image ImgIcon { get; set; } = null!;

    public Text TextName { get; set; } = null!;

    public Text TextAmount { get; set; } = null!;

    /// <summary>A row of <paramref name="height"/> under <paramref name="parent"/>: icon, name over the whole height, amount on the right.</summary>
    public static UiShipUpgradeResBagListCellView Build(SceneObject parent, float height)
    {
        var row = ListCellFrame.Build("Material", height, actionWidth: 240f);
        row.Root.SceneObject.SetParent(parent);
        row.Details.SceneObject.SetActive(false);
        // The name takes the whole height the details line would have shared.
        row.Title.RectTransform.AnchorMin = Vector2.Zero;
        row.Title.RectTransform.OffsetMin = new Vector2(row.Title.RectTransform.OffsetMin.X, 16f);
        var amount = UiBuilder.Label(row.Action, "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleRight, bold: true);
        amount.Wrap = false;
        var cell = row.Root.SceneObject.AddComponent<UiShipUpgradeResBagListCellView>();
        cell.ImgIcon = row.Icon;
        cell.TextName = row.Title;
        cell.TextAmount = amount;
        return cell;
    }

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
