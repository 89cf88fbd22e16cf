/*
 * Shows one region's buildings as cells, or the lock notice while the region is inactive.
 * SetupView stores the game and region, loads the buildings through GetCell, then subscribes to
 * game events that re-run two refreshes: RefreshLockDisplay picks the group on show and
 * RefreshCellsVisibility picks the cells. Both read the current state again on each run, so
 * repeating them does no harm. GoCell takes a separate path, a routine that scrolls to a cell and
 * then highlights it.
 */
using System.Collections;
using Engine.Motion;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// The buildings of one region, in table order: the built ones, the ones ready to build and one locked preview of
/// the next, or, while the region is not yet active, what activates it.
/// </summary>
public sealed partial class UiBuildingListView : ZanView
{
    private const string KeyUnlockFactory = "FORMAT_COLLECT_RES_UNLOCK_FACTORY";
    private const float GoCellSeconds = 0.5f;

    /// <summary>
    /// Filled by GetCell as the list view asks for cells; the visibility refresh and FindCell both
    /// walk it.
    /// </summary>
    private readonly List<UiBuildingListCellView> _cells = [];
    /// <summary>
    /// Null until SetupView runs, which RefreshLockDisplay has to allow for because OnEnable can
    /// call it earlier.
    /// </summary>
    private Game? _game;

    [TemplateRef] public SceneObject GoGroupLocked { get; set; } = null!;

    [TemplateRef] public Text TextUnlockCond { get; set; } = null!;

    [TemplateRef] public UiFactoryUnlockProgress UiUnlockProgress { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupUnlocked { get; set; } = null!;

    [TemplateRef] public ZanUiListView ListView { get; set; } = null!;

    [TemplateRef] public ScrollRect ScrollRect { get; set; } = null!;

    [TemplateRef] public UiBuildingSpecialCardsCellView UiSpecialCardsCell { get; set; } = null!;

    /// <summary>The region the list shows.</summary>
    public SDFactory? Factory { get; private set; }

    /// <summary>The cells in the order they were made, one per building of the region.</summary>
    public IReadOnlyList<UiBuildingListCellView> Cells => _cells;

    public void SetupView(Game game, SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(factory);
        _game = game;
        Factory = factory;
        // GetCell appends, so cells of an earlier setup must be dropped before loading, and the
        // delegate below must be set before LoadData needs it.
        _cells.Clear();
        ListView.DelegateGetCell = GetCell;
        ListView.LoadData(game.GetBuildingsByFactory(factory));
        UiUnlockProgress.SetupView(game, factory);
        RefreshLockDisplay();
        RefreshCellsVisibility();
        Listen<EventResChanged>(game, HandleResChanged);
        Listen<EventBuildingUpgraded>(game, HandleBuildingUpgraded);
        Listen<EventBuildingActiveStatusChanged>(game, _ =>
        {
            RefreshLockDisplay();
            RefreshCellsVisibility();
        });
        Listen<EventFactoryUnlocked>(game, e =>
        {
            // The event is raised on the shared game, so a list must pass over unlocks of other
            // regions.
            if (e.Param == factory.Id)
            {
                RefreshLockDisplay();
            }
        });
        Listen<EventWillPrestige>(game, _ => ScrollRect.ScrollTo(0f, 0f));
        ListenLanguageChanged();
    }

    /// <summary>Scrolls to the building's cell and makes it light up; nothing while the list is not on show.</summary>
    public void GoCell(BuildingEntity building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (IsActiveAndEnabled)
        {
            StartRoutine(ScrollToCell(building.Id));
        }
    }

    /// <summary>The offset from the top that brings a cell at <paramref name="cellY"/> to the top, kept within the list.</summary>
    public static float ScrollTarget(float contentHeight, float viewportHeight, float cellY) =>
        MathF.Max(0f, MathF.Min(contentHeight - viewportHeight, -cellY));

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshLockDisplay();
    }

    protected override void OnLanguageChanged() => RefreshLockDisplay();

    private SceneObject GetCell(ZanUiListView list, object? item, int index)
    {
        var building = (BuildingEntity)item!;
        var cell = list.InstantiatePrototype(null);
        cell.Name = building.Id;
        var view = cell.GetComponent<UiBuildingListCellView>()
            ?? throw new InvalidOperationException($"The cell template of {nameof(UiBuildingListView)} has no {nameof(UiBuildingListCellView)}");
        view.SetupView(_game!, building);
        // Only a starting state: SetupView ends its loading with RefreshCellsVisibility, which
        // replaces it with the building's Active flag.
        cell.SetActive(building.Level > 0);
        _cells.Add(view);
        return cell;
    }

    private void RefreshLockDisplay()
    {
        if (_game is null || Factory is null)
        {
            return;
        }

        var active = _game.IsFactoryActive(Factory);
        GoGroupLocked.SetActive(!active);
        GoGroupUnlocked.SetActive(active);
        if (!active)
        {
            // Written only while locked; since each switch back to locked passes through here, the
            // text is then formatted anew in the current language.
            TextUnlockCond.Value = Utils.SafeFormat(KeyUnlockFactory.L(), Factory.Name);
        }
    }

    private void RefreshCellsVisibility()
    {
        foreach (var cell in _cells)
        {
            cell.SceneObject.SetActive(cell.Info!.Active);
        }
    }

    private void HandleResChanged(EventResChanged e)
    {
        // Resource changes matter only while the region is inactive and only for the resource its
        // unlock condition names; the rest are dropped here cheaply.
        if (_game is not null && Factory is not null && !_game.IsFactoryActive(Factory) && e.ResId == Factory.UnlockCon.K)
        {
            RefreshLockDisplay();
        }
    }

    private void HandleBuildingUpgraded(EventBuildingUpgraded e)
    {
        // Passes only for a first build in this region: going from level 0 to 1 refreshes, while 1
        // to 2 fails the level test and leaves the list alone.
        if (e.DeltaLv == 1 && e.Building.Level == 1 && e.Building.Sd.Factory == Factory?.Key)
        {
            RefreshLockDisplay();
            RefreshCellsVisibility();
        }
    }

    private IEnumerator ScrollToCell(string buildingId)
    {
        // Twice: the layout places a cell shown this frame only at the end of the next.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        var content = ScrollRect.Content;
        var viewport = ScrollRect.Viewport;
        var cell = FindCell(buildingId);
        // Checked after the waits, since the list or cell may have been hidden meanwhile; the
        // routine then ends without scrolling or highlighting.
        if (content is null || viewport is null || cell is null || !cell.IsActiveAndEnabled)
        {
            yield break;
        }

        var y = ((RectTransform)cell.Transform).AnchoredPosition.Y;
        // With content 1000 high and a viewport of 400, a cell at y -250 gives 250, one at -700 is
        // held to 600, and content shorter than the viewport gives 0.
        var target = ScrollTarget(content.Rect.Height, viewport.Rect.Height, y);
        ScrollRect.ScrollTo(target, GoCellSeconds).SetLink(this).OnComplete(() => cell.PlayAni(EAniName.Highlight));
    }

    /// <summary>
    /// Null when no cell was made for that id, which ScrollToCell treats as nothing to do.
    /// </summary>
    private UiBuildingListCellView? FindCell(string buildingId)
    {
        foreach (var cell in _cells)
        {
            if (cell.Info!.Id == buildingId)
            {
                return cell;
            }
        }

        return null;
    }
}
