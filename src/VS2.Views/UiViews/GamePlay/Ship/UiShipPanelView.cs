using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>
/// The hangar tab, from the planet where ships open: the list of ships (owned ones first, in the order they joined)
/// and the cargo hold. A ship that joins the fleet rebuilds the list.
/// </summary>
public sealed partial class UiShipPanelView : UiLockedMainTabPanelView
{
    // After a prestige the model settles the new planet's ships first.
    private const float RedrawAfterPrestige = 0.5f;

    private readonly List<UiShipListCellView> _cells = [];
    private Game? _game;

    [TemplateRef]
    public SceneObject GoGroupListView { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView ShipList { get; set; } = null!;

    [TemplateRef]
    public Button BtnBag { get; set; } = null!;

    /// <summary>The cells of the ships, in the list's order.</summary>
    public IReadOnlyList<UiShipListCellView> Cells => _cells;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        ShipList.DelegateGetCell = GetShipCell;
        ReloadShips();
        Listen<EventDidPrestige>(game, _ => Invoke(RefreshDisplay, RedrawAfterPrestige));
        Listen<EventShipUnlockSuccess>(game, _ => ReloadShips());
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_game is not null)
        {
            ShowLocked(!_game.IsShipUnlocked, Global.SHIP_SYS_UNLOCK_LV);
            GoGroupListView.SetActive(_game.IsShipUnlocked);
            BtnBag.SceneObject.SetActive(_game.IsShipUnlocked);
        }
    }

    public void HandleBtnBag()
    {
        var bag = CreateInstance<UiShipUpgradeResBagPopView>();
        bag.SetupView(_game!);
        ZanScene.CurrentScene?.PopOutView(bag);
    }

    protected override void Awake()
    {
        base.Awake();
        BtnBag.OnClick.AddListener(HandleBtnBag);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshDisplay();
    }

    // Owned ships first, by when they joined; the others in table order.
    private void ReloadShips()
    {
        _cells.Clear();
        ShipList.LoadData(_game!.GetShips().OrderBy(ship => ship.IsOwned ? 0 : 1).ThenBy(ship => ship.IsOwned ? ship.OwnedTime : 0).ToList());
    }

    private SceneObject GetShipCell(ZanUiListView list, object? item, int index)
    {
        var ship = (ShipEntity)item!;
        var cell = list.InstantiatePrototype(null);
        // Named after its ship, for the taps that find it.
        cell.Name = ship.Id;
        var view = cell.GetComponent<UiShipListCellView>()
            ?? throw new InvalidOperationException($"The ship cell of {nameof(UiShipPanelView)} has no {nameof(UiShipListCellView)}");
        view.SetupView(_game!, ship);
        _cells.Add(view);
        return cell;
    }
}
