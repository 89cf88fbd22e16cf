using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Feature.Stargate;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.MainTab;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// The buildings tab: the current planet's name and the name of the region on show (while that region is
/// active), over the region tabs and their building lists.
/// </summary>
public sealed partial class UiBuildingPanelView : UiMainTabPanelView
{
    private readonly List<UiBuildingListView> _buildingListView = [];
    private Game? _game;

    [TemplateRef]
    public Text TextCurConstellationName { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoFactoryTitle { get; set; } = null!;

    [TemplateRef]
    public Text TextFactoryName { get; set; } = null!;

    /// <summary>Shown while the stargate is open to the planet reached.</summary>
    [TemplateRef]
    public UiStargateWorkingStatusView StargateWorkingStatusView { get; set; } = null!;

    /// <summary>The region on show.</summary>
    public SDFactory? CurFactory { get; private set; }

    /// <summary>One building list per region, in region-table order; only the list of the region on show is shown.</summary>
    public IReadOnlyList<UiBuildingListView> BuildingLists => _buildingListView;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        BuildLists(game);
        CurFactory = FirstRegion();
        ShowListOf(CurFactory);
        RefreshTexts();
        RefreshUnlockControls();
        StargateWorkingStatusView.SetupView(game);
        Listen<EventUiCollectEnergyBubble>(game, OnCollectEnergyBubble);
        Listen<EventFactoryUnlocked>(game, _ => RefreshTexts());
        // The stargate opens in the prestige's own handling, after the views heard of it.
        Listen<EventStargateUnlocked>(game, _ => RefreshUnlockControls());
        ListenLanguageChanged();
    }

    /// <summary>Scrolls the list of the building's region to its cell; nothing when no list shows that region.</summary>
    public void GoListCellByBuilding(BuildingEntity building)
    {
        ArgumentNullException.ThrowIfNull(building);
        foreach (var list in _buildingListView)
        {
            if (list.Factory?.Key == building.Sd.Factory)
            {
                list.GoCell(building);
                return;
            }
        }
    }

    /// <summary>Shows the list of <paramref name="factory"/>'s region.</summary>
    public void GoListViewByRegion(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (CurFactory?.Id != factory.Id)
        {
            HandleTagSelected(factory);
        }
    }

    /// <summary>Back to the first region, as a new planet opens.</summary>
    public void SelectFirstRegion()
    {
        if (FirstRegion() is { } first)
        {
            GoListViewByRegion(first);
        }
    }

    /// <summary>Where a product flies to: its region tab's icon; the world's origin while no region tab shows it.</summary>
    public (Vector3 Position, PointSpace Space) GetFlyResDestPos(string resKey) => (Vector3.Zero, PointSpace.World);

    /// <summary>A region was chosen: its list and name show, and the model follows which region is on show.</summary>
    public void HandleTagSelected(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        CurFactory = factory;
        ShowListOf(factory);
        RefreshTexts();
        _game?.PostCommand(new CommandUiActiveFactoryChanged(factory.Key));
    }

    public void RefreshTexts()
    {
        if (_game is null)
        {
            return;
        }

        TextCurConstellationName.Value = SDPlanet.GetByLevel(_game.GetPrestige().Level).Name;
        var active = CurFactory is not null && _game.IsFactoryActive(CurFactory);
        GoFactoryTitle.SetActive(active);
        if (active)
        {
            TextFactoryName.Value = CurFactory!.Name;
        }
    }

    /// <summary>Shows what opens on later planets once it has opened.</summary>
    public void RefreshUnlockControls()
    {
        if (_game is not null)
        {
            StargateWorkingStatusView.SceneObject.SetActive(_game.IsStargateUnlocked);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
        RefreshUnlockControls();
    }

    protected override void OnLanguageChanged() => RefreshTexts();

    private void BuildLists(Game game)
    {
        foreach (var factory in SDFactory.All())
        {
            var list = CreateInstance<UiBuildingListView>();
            list.SceneObject.Name = nameof(UiBuildingListView) + "_" + factory.Key;
            list.SetParent(GoContent);
            list.SetupView(game, factory);
            _buildingListView.Add(list);
        }
    }

    private void ShowListOf(SDFactory? factory)
    {
        foreach (var list in _buildingListView)
        {
            list.SceneObject.SetActive(list.Factory?.Id == factory?.Id);
        }
    }

    // A cell's collected output flies from the cell to its region's tab.
    private void OnCollectEnergyBubble(EventUiCollectEnergyBubble e)
    {
        if (SDR.Get(e.Snu.K) is not { } row)
        {
            return;
        }

        var (destination, space) = GetFlyResDestPos(row.Key);
        _game!.EmitEvent(new EventShowFlyingRes(row, e.Pos, destination, e.Snu.V) { DestSpace = space });
    }

    private static SDFactory? FirstRegion()
    {
        var rows = SDFactory.All();
        return rows.Count > 0 ? rows[0] : null;
    }
}
