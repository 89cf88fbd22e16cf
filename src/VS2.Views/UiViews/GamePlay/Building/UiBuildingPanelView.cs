using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Feature.Prestige;
using VS2.Feature.Stargate;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.AdBoost;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.MainTab;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// The buildings tab: the current planet's name and the name of the region on show (while that region is
/// active), one tab per region over that region's building list, and the choice of how many levels an upgrade buys.
/// </summary>
public sealed partial class UiBuildingPanelView : UiMainTabPanelView
{
    private const float BadgeInterval = 0.2f;

    private readonly List<UiBuildingTabTagView> _tabTagViews = [];
    private readonly List<UiBuildingListView> _buildingListView = [];
    private PollClock _badgeClock = null!;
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

    [TemplateRef]
    public UiUpgradeMultiplierGroup UiUpgradeMultiplierGroup { get; set; } = null!;

    /// <summary>Pairs region tab i with building list i.</summary>
    [TemplateRef]
    public ZanUiTabBarView TabBarView { get; set; } = null!;

    [TemplateRef]
    public UiFactoryLockTips FactoryLockTips { get; set; } = null!;

    /// <summary>Where the region tabs go, in a row.</summary>
    [TemplateRef]
    public SceneObject GoTabTagParent { get; set; } = null!;

    /// <summary>Where the building lists go, one over the other.</summary>
    [TemplateRef]
    public SceneObject GoListViewParent { get; set; } = null!;

    /// <summary>The place kept beside the region tabs for the ad boost's button.</summary>
    [TemplateRef]
    public SceneObject GoAdBoostSlot { get; set; } = null!;

    /// <summary>The ad boost's button in its slot, shown from its unlock level on.</summary>
    [TemplateRef]
    public UiAdBoostButton AdBoostButton { get; set; } = null!;

    /// <summary>The region on show.</summary>
    public SDFactory? CurFactory { get; private set; }

    /// <summary>One tab per region, in region-table order.</summary>
    public IReadOnlyList<UiBuildingTabTagView> TabTagViews => _tabTagViews;

    /// <summary>One building list per region, in region-table order; only the list of the region on show is shown.</summary>
    public IReadOnlyList<UiBuildingListView> BuildingLists => _buildingListView;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        UiUpgradeMultiplierGroup.SetupView(game);
        BuildTabsAndLists(game);
        RefreshTabsVisibility();
        RefreshTexts();
        RefreshBadges();
        RefreshUnlockControls();
        StargateWorkingStatusView.SetupView(game);
        AdBoostButton.SetupView(game);
        Listen<EventUiCollectEnergyBubble>(game, OnCollectEnergyBubble);
        Listen<EventFactoryUnlocked>(game, _ =>
        {
            RefreshTexts();
            RefreshTabsVisibility();
        });
        Listen<EventDidPrestige>(game, _ =>
        {
            RefreshUnlockControls();
            RefreshTabsVisibility();
        });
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

    /// <summary>Switches on the tab of <paramref name="factory"/>'s region, which shows its list.</summary>
    public void GoListViewByRegion(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (TagOf(factory) is not { } tag || tag.TglIsOn)
        {
            return;
        }

        tag.TglIsOn = true;
        // A hidden panel's tab group does not switch the others off.
        foreach (var other in _tabTagViews)
        {
            if (other != tag)
            {
                other.TglIsOn = false;
            }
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

    /// <summary>Where a product flies to: the icon of the first region tab that makes it; the world's origin when none does.</summary>
    public (Vector3 Position, PointSpace Space) GetFlyResDestPos(string resKey)
    {
        foreach (var tag in _tabTagViews)
        {
            if (tag.Info?.Product == resKey)
            {
                return (new Vector3(UiSpace.ScreenPoint(tag.ImgIcon.Transform), 0f), PointSpace.Interface);
            }
        }

        return (Vector3.Zero, PointSpace.World);
    }

    /// <summary>A region's tab was switched on: its name shows, the model follows which region is on show, and the lock note goes.</summary>
    public void HandleTagSelected(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        CurFactory = factory;
        RefreshTexts();
        _game?.PostCommand(new CommandUiActiveFactoryChanged(factory.Key));
        FactoryLockTips.Hide();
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
        if (_game is null)
        {
            return;
        }

        var level = _game.GetPrestige().Level;
        UiUpgradeMultiplierGroup.SceneObject.SetActive(level >= Global.UNLOCK_LEVEL_FOR_UPGRADE_MULTI);
        StargateWorkingStatusView.SceneObject.SetActive(_game.IsStargateUnlocked);
        GoAdBoostSlot.SetActive(level >= Global.UNLOCK_LEVEL_FOR_AD_BOOST);
    }

    /// <summary>The first tab always; a later one once its region or the region before it is unlocked.</summary>
    public void RefreshTabsVisibility()
    {
        if (_game is null)
        {
            return;
        }

        var previousUnlocked = true;
        foreach (var tag in _tabTagViews)
        {
            var unlocked = _game.IsFactoryUnlocked(tag.Info!);
            tag.SceneObject.SetActive(previousUnlocked || unlocked);
            previousUnlocked = unlocked;
        }
    }

    /// <summary>Each tab's badge: a building ready to buy, else the buildings holding science, else those with output to collect.</summary>
    public void RefreshBadges()
    {
        if (_game is null)
        {
            return;
        }

        foreach (var tag in _tabTagViews)
        {
            var factory = tag.Info!;
            if (_game.AnyBuildingCanUnlock(factory))
            {
                UiBadge.AddBadgeBuildingCanUnlock(tag.Transform);
            }
            else if (_game.AnyBuildingCanCollectSci(factory, out var sci))
            {
                UiBadge.AddBadgeAmount(tag.Transform, UiBadgeAmount.EType.Sci, sci);
            }
            else if (_game.AnyBuildingCanCollectRes(factory, out var res))
            {
                UiBadge.AddBadgeAmount(tag.Transform, UiBadgeAmount.EType.NormalRes, res);
            }
            else
            {
                UiBadge.RemoveBadge(tag.Transform, false);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _badgeClock = PollEvery(BadgeInterval);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
        RefreshUnlockControls();
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _badgeClock.Tick(Engine.Time.DeltaTime))
        {
            RefreshBadges();
        }
    }

    protected override void OnLanguageChanged() => RefreshTexts();

    private void BuildTabsAndLists(Game game)
    {
        var group = GoTabTagParent.GetComponent<ToggleGroup>();
        foreach (var factory in SDFactory.All())
        {
            var tag = CreateInstance<UiBuildingTabTagView>();
            tag.SceneObject.Name = TagName(factory);
            tag.SetParent(GoTabTagParent);
            tag.Toggle.Group = group;
            tag.SetupView(game, factory);
            Listen<UiBuildingTabTagView.EventTagSelected>(tag, e => HandleTagSelected(e.Data));
            Listen<UiBuildingTabTagView.EventBtnLockedClicked>(tag, e => FactoryLockTips.Show(e.UnlockInfo, e.Pos));
            _tabTagViews.Add(tag);

            var list = CreateInstance<UiBuildingListView>();
            list.SceneObject.Name = nameof(UiBuildingListView) + "_" + factory.Key;
            list.SetParent(GoListViewParent);
            list.SetupView(game, factory);
            _buildingListView.Add(list);
            TabBarView.AddTab(tag.Toggle, list.SceneObject);
        }
    }

    /// <summary>The name of a region's tab, which taps find it by.</summary>
    public static string TagName(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        return "TabTag_" + factory.Key;
    }

    private UiBuildingTabTagView? TagOf(SDFactory factory)
    {
        foreach (var tag in _tabTagViews)
        {
            if (tag.Info?.Id == factory.Id)
            {
                return tag;
            }
        }

        return null;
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
