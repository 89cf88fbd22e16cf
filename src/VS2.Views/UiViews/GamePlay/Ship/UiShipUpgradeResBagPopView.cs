/*
 * Lists the held amount of each pack resource in the cargo hold pop-up. SetupView collects the
 * items from the game and loads them into the list, whose delegate turns each one into a row.
 * Nothing here listens for changes, so calling SetupView again is what redraws the amounts.
 */
using Engine.Scene;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>The cargo hold: every upgrade material and the fuel, with what the colony holds of each, as it stood when opened.</summary>
public sealed partial class UiShipUpgradeResBagPopView : UiBasePopView
{
    private readonly List<SNU> _held = [];
    private Game? _game;

    [TemplateRef]
    public ZanUiListView ResList { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        // Emptied first, so that a second setup does not list each material twice.
        _held.Clear();
        foreach (var row in SDR.GetAllPackRes())
        {
            _held.Add(game.GetOrCreateItem(row.Key));
        }

        // The delegate is set before the data is loaded, so the list can already make cells when
        // the items arrive.
        ResList.DelegateGetCell = DelegateResGetCell;
        ResList.LoadData(_held);
    }

    public SceneObject DelegateResGetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var row = cell.GetComponent<UiShipUpgradeResBagListCellView>()
            ?? throw new InvalidOperationException($"The cell of {nameof(UiShipUpgradeResBagPopView)} has no {nameof(UiShipUpgradeResBagListCellView)}");
        row.SetupView((SNU)item!);
        return cell;
    }
}
