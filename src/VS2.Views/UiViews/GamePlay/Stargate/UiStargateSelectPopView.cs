/*
 * Holds the player's choice of one multiplier row and one duration row and turns the pair into a
 * gate to open. SetupView loads both tables into lists, picks a default pair and draws it; a
 * cell's event then replaces one half of the pair and calls RefreshDisplay, which marks the cells
 * again and works out the price and the button. The button only posts a command to the game. The
 * pop-up closes on the game's opened event, not on the click, so it stays up if no gate opens.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Stargate;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Stargate;

/// <summary>
/// Where the player picks a multiplier and a duration and opens the stargate: the pair's fuel price beside the fuel
/// held, and the open button while the pair is open to the planet reached and can be paid. It closes once the gate
/// has opened.
/// </summary>
public sealed partial class UiStargateSelectPopView : UiBasePopView
{
    /// <summary>
    /// The cells made so far, added by the two create methods and walked by RefreshDisplay to move
    /// the selection mark.
    /// </summary>
    private readonly List<UiStargateListCellView> _listStargate = [];
    private readonly List<UiStargateFormulaListCellView> _listStargateFormula = [];
    private Game? _game;
    private SDStargate? _selectedStargate;
    private SDStargateFormula? _selectedStargateFormula;

    [TemplateRef]
    public ZanUiListView StargateList { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView StargateFormulaList { get; set; } = null!;

    [TemplateRef]
    public UiResAmountView OwnedRes { get; set; } = null!;

    [TemplateRef]
    public UiResAmountView OpenPriceView { get; set; } = null!;

    [TemplateRef]
    public Button BtnOpen { get; set; } = null!;

    public SDStargate? SelectedStargate => _selectedStargate;

    public SDStargateFormula? SelectedStargateFormula => _selectedStargateFormula;

    public IReadOnlyList<UiStargateListCellView> StargateCells => _listStargate;

    public IReadOnlyList<UiStargateFormulaListCellView> FormulaCells => _listStargateFormula;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        // The create methods read _game and append to the cell lists, so the game, the delegates
        // and the cleared lists must all be in place before LoadData. Without the clearing, a
        // second setup would keep the earlier cells in the lists.
        StargateList.DelegateGetCell = CreateStargateCell;
        StargateFormulaList.DelegateGetCell = CreateFormulaCell;
        _listStargate.Clear();
        _listStargateFormula.Clear();
        StargateList.LoadData(SDStargate.All());
        StargateFormulaList.LoadData(SDStargateFormula.All());
        // The default pair is the x2 multiplier for min_30, so a price can be shown before the
        // player taps a cell.
        _selectedStargate = SDStargate.Get(SDStargate.stargate_production_x2);
        _selectedStargateFormula = SDStargateFormula.Get(SDStargateFormula.min_30);
        RefreshDisplay();
        // The view is destroyed through Invoke with no delay, not by a direct call inside the
        // event's handler.
        Listen<EventStargateOpened>(game, _ => Invoke(DestroyView, 0f));
    }

    public void RefreshDisplay()
    {
        if (_game is null)
        {
            return;
        }

        // Each cell is told its state, not just the new choice, so the cell chosen before loses
        // its mark.
        foreach (var cell in _listStargate)
        {
            cell.ShowSelected(cell.SD == _selectedStargate);
        }

        foreach (var cell in _listStargateFormula)
        {
            cell.ShowSelected(cell.SD == _selectedStargateFormula);
        }

        var gate = SelectedGate();
        var price = gate?.Cost;
        OpenPriceView.SceneObject.SetActive(price is not null);
        // With no gate for the pair there is nothing to pay: the price is hidden and the button
        // goes dead. The return leaves the fuel held as it was last shown.
        if (price is null)
        {
            BtnOpen.Interactable = false;
            return;
        }

        OpenPriceView.SetupView(price);
        // The price names its own resource, so the amount held is looked up by the price's key and
        // not by a fixed fuel key. Holding exactly the price is enough to open.
        var owned = _game.GetOrCreateItem(price.K);
        OwnedRes.SetupView(owned);
        // A multiplier or a duration the planet reached has not opened cannot be bought.
        BtnOpen.Interactable = price.V <= owned.V && !IsLocked(_selectedStargate!.UnlockLv) && !IsLocked(_selectedStargateFormula!.UnlockLv);
    }

    protected override void Awake()
    {
        base.Awake();
        BtnOpen.OnClick.AddListener(OpenStargate);
    }

    private void OpenStargate()
    {
        // The gate is looked up again from the current pair at the click. Price and unlock levels
        // are not checked here; they only decide whether the button can be pressed.
        if (SelectedGate() is { } gate)
        {
            _game!.PostCommand(new CommandOpenStargate(gate));
        }
    }

    /// <summary>
    /// Null until both halves are chosen, and otherwise whatever the game returns for the pair,
    /// which may also be null.
    /// </summary>
    private StargateEntity? SelectedGate() =>
        _selectedStargate is null || _selectedStargateFormula is null ? null : _game!.GetStargate(_selectedStargate, _selectedStargateFormula);

    /// <summary>
    /// The level must reach the unlock level: with unlockLv 3, level 2 is locked and level 3 is
    /// open.
    /// </summary>
    private bool IsLocked(int unlockLv) => _game!.GetPrestige().Level < unlockLv;

    private SceneObject CreateStargateCell(ZanUiListView list, object? item, int index)
    {
        var row = (SDStargate)item!;
        var cell = list.GetCellInstance<UiStargateListCellView>();
        cell.SceneObject.Name = row.Key;
        cell.SetupView(_game!, row);
        // The tutorial points at the same multiplier that SetupView selects by default.
        if (row.Id == SDStargate.stargate_production_x2)
        {
            TutorialTarget.Mark(cell.BtnSelected.SceneObject, nameof(SDTutorial.tut_station_start_detail_2));
        }

        // The event carries the cell's table row, which becomes the new half of the pair; the
        // chosen duration is kept.
        cell.AddListener<ZanViewDataEvent<SDStargate>>(e =>
        {
            _selectedStargate = e.Data;
            RefreshDisplay();
        });
        _listStargate.Add(cell);
        return cell.SceneObject;
    }

    private SceneObject CreateFormulaCell(ZanUiListView list, object? item, int index)
    {
        var row = (SDStargateFormula)item!;
        var cell = list.GetCellInstance<UiStargateFormulaListCellView>();
        cell.SceneObject.Name = row.Key;
        cell.SetupView(_game!, row);
        cell.AddListener<ZanViewDataEvent<SDStargateFormula>>(e =>
        {
            _selectedStargateFormula = e.Data;
            RefreshDisplay();
        });
        _listStargateFormula.Add(cell);
        return cell.SceneObject;
    }
}
