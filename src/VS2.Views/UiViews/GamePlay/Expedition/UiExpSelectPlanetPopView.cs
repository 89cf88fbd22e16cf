using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

/// <summary>
/// Where a docked ship can fly: every earlier planet no other ship is flying to, filtered by a resource they yield
/// (the choice is kept while the game runs), the highest first once the tutorial has passed the first trip.
/// </summary>
public sealed partial class UiExpSelectPlanetPopView : UiBasePopView
{
    // From this tutorial step on, the nearest planets come first.
    private const int SortByLevelAfterStep = 34;

    private readonly List<SDPlanet> _planets = [];
    private readonly List<UiExpSelectPlanetListCellView> _cells = [];
    private readonly List<string> _filterKeys = [];
    private Game? _game;

    [TemplateRef]
    public ZanUiListView ListView { get; set; } = null!;

    [TemplateRef]
    public Dropdown DdResSelected { get; set; } = null!;

    /// <summary>The filter option last chosen, kept across openings of the picker until the program ends.</summary>
    public static int FilterSelectIndex
    {
        get => ZanRun.Get<Filter>().Index;
        set => ZanRun.Get<Filter>().Index = value;
    }

    public ShipEntity? Ship { get; private set; }

    /// <summary>The planets' cells, in the list's order.</summary>
    public IReadOnlyList<UiExpSelectPlanetListCellView> Cells => _cells;

    public void SetupView(Game game, ShipEntity ship)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(ship);
        _game = game;
        Ship = ship;
        ListView.DelegateGetCell = DelegatePlanetGetCell;
        ReloadListData();
        Listen<EventExpStarted>(game, HandleEventExpStarted);
        ListenLanguageChanged();
    }

    public void ReloadListData()
    {
        var game = _game!;
        var filter = _filterKeys[Math.Clamp(DdResSelected.Value, 0, _filterKeys.Count - 1)];
        _planets.Clear();
        foreach (var planet in SDPlanet.All())
        {
            if (planet.Level < game.GetPrestige().Level && !IsExplored(game, planet) && (filter.Length == 0 || Yields(planet, filter)))
            {
                _planets.Add(planet);
            }
        }

        // Without a tutorial the game is past it.
        if ((game.CurTutorial?.Id ?? int.MaxValue) > SortByLevelAfterStep)
        {
            // A stable sort: planets of one level keep the table's order.
            var byLevel = _planets.OrderByDescending(planet => planet.Level).ToList();
            _planets.Clear();
            _planets.AddRange(byLevel);
        }

        _cells.Clear();
        ListView.LoadData(_planets);
    }

    public void HandleDropDownValueChanged(int index)
    {
        if (_game is null)
        {
            return;
        }

        FilterSelectIndex = index;
        ReloadListData();
    }

    public SceneObject DelegatePlanetGetCell(ZanUiListView list, object? item, int index)
    {
        var planet = (SDPlanet)item!;
        var cell = list.InstantiatePrototype(null);
        cell.Name = planet.Key;
        var view = cell.GetComponent<UiExpSelectPlanetListCellView>()
            ?? throw new InvalidOperationException($"The planet cell of {nameof(UiExpSelectPlanetPopView)} has no {nameof(UiExpSelectPlanetListCellView)}");
        view.SetupView(_game!, Ship!, planet);
        _cells.Add(view);
        return cell;
    }

    protected override void Awake()
    {
        base.Awake();
        FillFilter();
        DdResSelected.SetValueWithoutNotify(FilterSelectIndex);
        DdResSelected.OnValueChanged.AddListener(HandleDropDownValueChanged);
    }

    protected override void OnLanguageChanged()
    {
        FillFilter();
        DdResSelected.RefreshCaption();
    }

    private static bool IsExplored(Game game, SDPlanet planet)
    {
        foreach (var expedition in game.DictExpeditions.Values)
        {
            if (expedition.Planet.Id == planet.Id)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Yields(SDPlanet planet, string key)
    {
        foreach (var loot in planet.AryLootRes)
        {
            if (loot.R.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    private void HandleEventExpStarted(EventExpStarted e) => Invoke(DestroyView, 0f);

    // The first option is every resource; the others name one that planets yield. The filter compares keys, the
    // options show names.
    private void FillFilter()
    {
        _filterKeys.Clear();
        DdResSelected.Options.Clear();
        _filterKeys.Add("");
        DdResSelected.Options.Add(new DropdownOption("", SpriteHelper.SpriteUiByPath(AllResourcesSprite)));
        foreach (var row in SDR.PlanetLootR)
        {
            _filterKeys.Add(row.Key);
            DdResSelected.Options.Add(new DropdownOption(row.Name, SpriteHelper.SpriteRIcon(row)));
        }
    }

    private sealed class Filter : IOutlivesRestart
    {
        public int Index { get; set; }
    }
}
