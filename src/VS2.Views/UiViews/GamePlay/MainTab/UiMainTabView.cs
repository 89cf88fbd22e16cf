using System.Numerics;
using Engine.Motion;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Card;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// Six tabs at the bottom of the gameplay screen and the list area above them. Opening a tab slides the list up with
/// that tab's panel and tells the world where the camera must stand for the planet to show in the space left above
/// it; closing the last tab slides it down and hides the panels once it is down. Switching from one tab to another
/// neither slides nor says anything. Tabs cannot be tapped while the list slides.
/// </summary>
public sealed partial class UiMainTabView
{
    public const int IndexBuilding = 0;
    public const int IndexPlanet = 1;
    public const int IndexCard = 2;
    public const int IndexStarGate = 3;
    public const int IndexShip = 4;
    public const int IndexShop = 5;

    public const float ContentMinInsetTop = 125f;
    public const float ContentMinHeight = 600f;

    /// <summary>The list's height besides its cells: the building panel around them.</summary>
    public const float ContentMarginTop = UiBuildingPanelView.ChromeHeight;

    public const float BuildingCellHeight = 180f;
    public const float BuildingCellListSpace = 6f;

    /// <summary>Where red-dot badges sit on a tab.</summary>
    public static readonly Vector2 RedDotAnchor = new(0.97f, 0.95f);

    /// <summary>
    /// Where "new" labels sit on a tab: they hang from their top-left corner, so this centres them on the tab's top
    /// edge, as the claim label sits, instead of out over the next tab.
    /// </summary>
    public static readonly Vector2 NewBadgeAnchor = new(0.5f - UiBadgeNew.Size.X / 2 / TabSide, 1f + UiBadgeNew.Size.Y / 2 / TabSide);

    private const float AniDuration = 0.3f;
    private const float BadgeInterval = 0.1f;

    // tan 30°: the world camera sees 60° vertically from 10 units in front of the planet.
    private const float TanHalfFov = 0.57735026f;
    private const float FullViewHeight = 11.547005f;
    private const float CameraDistance = 10f;
    private const float PlanetFrameHeight = 4f;

    // A list that leaves no room above it would ask for a camera infinitely far away.
    private const float MinShareAboveList = 0.01f;

    private readonly Action _slideFinished;
    private PollClock _badgeClock = null!;
    private TweenHandle _slide;
    private float _contentHeight;
    private bool _anyTglIsOn;
    private Game? _game;

    public UiMainTabView() => _slideFinished = OnSlideFinished;

    /// <summary>State of the list slide.</summary>
    public enum EUiAniStatus
    {
        Hide = 0,
        Show = 1,
        InAni = 2,
    }

    public EUiAniStatus AniStatus { get; private set; } = EUiAniStatus.Hide;

    /// <summary>The framework tab bar: its toggles, in tab order, paired with the six panels.</summary>
    [TemplateRef]
    public ZanUiTabBarView MainTabView { get; set; } = null!;

    /// <summary>Hides the whole interface when the template has one.</summary>
    public Button? BtnFoldMainTab { get; set; }

    /// <summary>The area the list slides in: above the tabs, pivot at its bottom.</summary>
    [TemplateRef]
    public RectTransform ListContentParentRT { get; set; } = null!;

    /// <summary>The sliding list, pivot at its bottom: up at 0, down at minus its height.</summary>
    [TemplateRef]
    public RectTransform ListContentRT { get; set; } = null!;

    /// <summary>Chooses between the full-screen and the half-screen list for the camera.</summary>
    [TemplateRef]
    public Toggle TglResizeContent { get; set; } = null!;

    public bool AnyTglIsOn => _anyTglIsOn;

    public float ContentHeight => _contentHeight;

    public UiBuildingPanelView? BuildingPanel { get; private set; }

    public UiPlanetPanelView? PlanetPanel { get; private set; }

    public UiCardPanelView? CardPanel { get; private set; }

    public UiStargatePanelView? StargatePanel { get; private set; }

    public UiShipPanelView? ShipPanel { get; private set; }

    public UiShopPanelView? ShopPanel { get; private set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        BuildingPanel = SetupPanel<UiBuildingPanelView>(game, static (p, g) => p.SetupView(g));
        CardPanel = SetupPanel<UiCardPanelView>(game, static (p, g) => p.SetupView(g));
        PlanetPanel = SetupPanel<UiPlanetPanelView>(game, static (p, g) => p.SetupView(g));
        StargatePanel = SetupPanel<UiStargatePanelView>(game, static (p, g) => p.SetupView(g));
        ShipPanel = SetupPanel<UiShipPanelView>(game, static (p, g) => p.SetupView(g));
        ShopPanel = SetupPanel<UiShopPanelView>(game, static (p, g) => p.SetupView(g));
        _contentHeight = ResetContentHeight();
        ListContentRT.AnchoredPosition = new Vector2(ListContentRT.AnchoredPosition.X, -_contentHeight);
    }

    /// <summary>The list height for the buildings of the first region unlocked on this planet, kept clear of the screen's top.</summary>
    public float ResetContentHeight()
    {
        var parentHeight = ListContentParentRT.Rect.Height;
        var cells = _game is null ? 0 : SDBuilding.CountFirstFactoryUnlockedBuildings(_game.GetPrestige().Level);
        var height = ContentHeightFor(parentHeight, cells);
        ListContentRT.SetSizeWithCurrentAnchors(Axis.Vertical, height);
        return height;
    }

    /// <summary>n cells of 180 with n − 1 gaps of 6 and the panel around them, at most the parent less its top inset.</summary>
    public static float ContentHeightFor(float parentHeight, int cells) =>
        MathF.Min(parentHeight - ContentMinInsetTop,
            cells * BuildingCellHeight + ContentMarginTop + 1f + (BuildingCellListSpace * cells - BuildingCellListSpace));

    /// <summary>Slides the list up and frames the planet in the space left above it. The argument is not used.</summary>
    public void HandleResizeContentTglValueChanged(bool isOn)
    {
        _contentHeight = ResetContentHeight();
        MoveContentYWithAni();
        Span<Vector3> corners = stackalloc Vector3[4];
        ListContentParentRT.GetWorldCorners(corners);
        var top = corners[1].Y;
        var listTop = ListContentParentRT.TransformPoint(new Vector3(0f, _contentHeight, 0f)).Y;
        var framing = FrameCamera(top, listTop, Engine.Screen.Height);
        if (_game is not null)
        {
            var status = TglResizeContent.IsOn ? EMainListUiStatus.FillScreen : EMainListUiStatus.HalfOfScreen;
            _game.EmitEvent(new EventListViewUiStatusChanged(status, framing.PlanetPosY, framing.PlanetPosZ, AniDuration));
        }
    }

    /// <summary>
    /// Where the camera's target goes for the planet to fill the screen's share above the list: from the screen
    /// heights of the area's top and of the list's top and the screen's height, in pixels.
    /// </summary>
    public static (float PlanetPosY, float PlanetPosZ) FrameCamera(float areaTop, float listTop, float screenHeight)
    {
        var share = screenHeight > 0f ? (areaTop - listTop) / screenHeight : 0f;
        if (!(share >= MinShareAboveList))
        {
            Log.Warning($"The main list leaves {share} of the screen above it; the camera frames {MinShareAboveList} of it");
            share = MinShareAboveList;
        }

        var distance = PlanetFrameHeight / share * 0.5f / TanHalfFov;
        float viewHeight;
        float planetPosZ;
        if (distance < CameraDistance)
        {
            viewHeight = FullViewHeight;
            planetPosZ = 0f;
        }
        else
        {
            viewHeight = PlanetFrameHeight / share;
            planetPosZ = CameraDistance - distance;
        }

        var topShare = screenHeight > 0f ? areaTop / screenHeight : 1f;
        return (-viewHeight * (topShare - share / 2f - 0.5f), planetPosZ);
    }

    /// <summary>Opens the stargate's tab.</summary>
    public void GoStargatePanel()
    {
        if (_game is not null && StargatePanel is not null)
        {
            SwitchOnTabOf(StargatePanel);
        }
    }

    /// <summary>Opens the shop's tab, for an item of <paramref name="type"/> (the shop's pages pick its page).</summary>
    public void GoShopPanelByType(SDShop.EType type)
    {
        if (_game is not null && ShopPanel is not null && SwitchOnTabOf(ShopPanel))
        {
            ShopPanel.GoModuleByType(type);
        }
    }

    /// <summary>Opens the buildings tab on <paramref name="factory"/>'s list; false without a game, a building panel or its tab.</summary>
    public bool GoBuildingPanelByRegion(SDFactory factory)
    {
        if (_game is null || BuildingPanel is null || !SwitchOnTabOf(BuildingPanel))
        {
            return false;
        }

        BuildingPanel.GoListViewByRegion(factory);
        return true;
    }

    /// <summary>Opens the buildings tab on the building's region and scrolls its list to the building.</summary>
    public void GoBuildingListCellByBuilding(Feature.Building.BuildingEntity building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (SDFactory.Get(building.Sd.Factory) is { } factory && GoBuildingPanelByRegion(factory))
        {
            BuildingPanel!.GoListCellByBuilding(building);
        }
    }

    /// <summary>Where a product flies to while the buildings tab is open: its region tab's icon.</summary>
    public (Vector3 Position, PointSpace Space) GetFlyResDestPosByResKey(string resKey) =>
        BuildingPanel is null ? (Vector3.Zero, PointSpace.World) : BuildingPanel.GetFlyResDestPos(resKey);

    /// <summary>The return from a prestige opens on the buildings tab and the first region.</summary>
    public void HandleWillPrestige4Ui()
    {
        var toggles = MainTabView.Toggles;
        for (var i = 0; i < toggles.Length; i++)
        {
            toggles[i].IsOn = i == IndexBuilding;
        }

        BuildingPanel?.SelectFirstRegion();
    }

    /// <summary>The tab toggle at <paramref name="index"/> (the tab order of the constants).</summary>
    public Toggle TabAt(int index) => MainTabView.Toggles[index];

    /// <summary>The tabs' badges from the game's queries; an open tab carries none but the card and ship tabs' news.</summary>
    public void RefreshBadgeDisplay()
    {
        if (_game is null)
        {
            return;
        }

        var game = _game;
        var buildings = TabAt(IndexBuilding);
        if (buildings.IsOn || !game.AnyBuildingCanUnlockOrCanCollect())
        {
            UiBadge.RemoveBadge(buildings.Transform, true);
        }
        else
        {
            UiBadge.AddBadgeRedDot(buildings.Transform, RedDotAnchor);
        }

        var cards = TabAt(IndexCard);
        if (!cards.IsOn && (game.AnyCardIsNew() || game.CanClaimShareReward()))
        {
            UiBadge.AddBadgeNew(cards.Transform, NewBadgeAnchor);
        }
        else if (cards.IsOn || !game.AnyCardCanUpgrade())
        {
            UiBadge.RemoveBadge(cards.Transform, true);
        }
        else
        {
            UiBadge.AddBadgeUpgradable(cards.Transform);
        }

        var ships = TabAt(IndexShip);
        if (!ships.IsOn && game.AnyShipExpComplete())
        {
            UiBadge.AddBadgeClaim(ships.Transform);
        }
        else if (!ships.IsOn && game.HaveNewShip())
        {
            UiBadge.AddBadgeNew(ships.Transform, NewBadgeAnchor);
        }
        else if (!ships.IsOn && game.AnyShipIsUpgradeable())
        {
            UiBadge.AddBadgeUpgradable(ships.Transform);
        }
        else if (ships.IsOn || !game.AnyShipIsIdle())
        {
            UiBadge.RemoveBadge(ships.Transform, true);
        }
        else
        {
            UiBadge.AddBadgeRedDot(ships.Transform, RedDotAnchor);
        }

        var shop = TabAt(IndexShop);
        if (shop.IsOn || !game.ShopFreeBoxCanCollect())
        {
            UiBadge.RemoveBadge(shop.Transform, true);
        }
        else
        {
            UiBadge.AddBadgeClaim(shop.Transform);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _badgeClock = PollEvery(BadgeInterval);
        BtnFoldMainTab?.OnClick.AddListener(() => EmitEvent(new EventFoldMainTab()));
        foreach (var toggle in MainTabView.Toggles)
        {
            toggle.OnValueChanged.AddListener(_ => AnyTglOnStatusChanged(toggle.Group?.AnyTogglesOn() ?? toggle.IsOn));
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _badgeClock.Tick(Engine.Time.DeltaTime))
        {
            RefreshBadgeDisplay();
        }
    }

    protected override void OnDestroy()
    {
        _slide.Kill();
        base.OnDestroy();
    }

    private T? SetupPanel<T>(Game game, Action<T, Game> setup)
        where T : ZanView
    {
        var panel = MainTabView.GetContentView<T>();
        if (panel is null)
        {
            return null;
        }

        setup(panel, game);
        panel.AddListener<ZanViewEventClosed>(_ => MainTabView.CloseAll());
        return panel;
    }

    private bool SwitchOnTabOf(ZanView panel)
    {
        var contents = MainTabView.ContentObjects;
        for (var i = 0; i < contents.Length; i++)
        {
            if (contents[i] == panel.SceneObject)
            {
                if (i >= MainTabView.Toggles.Length)
                {
                    return false;
                }

                MainTabView.Toggles[i].IsOn = true;
                return true;
            }
        }

        return false;
    }

    private void AnyTglOnStatusChanged(bool anyTglOn)
    {
        if (anyTglOn == _anyTglIsOn)
        {
            return;
        }

        _anyTglIsOn = anyTglOn;
        EmitEvent(new EventAnyTglIsOnChanged(anyTglOn));
        if (anyTglOn)
        {
            HandleResizeContentTglValueChanged(false);
        }
        else
        {
            MoveContentYWithAni();
            _game?.EmitEvent(new EventListViewUiStatusChanged(EMainListUiStatus.Hidden, 0f, 0f, AniDuration));
        }

        TglResizeContent.SceneObject.SetActive(false);
    }

    private void MoveContentYWithAni()
    {
        _slide.Kill();
        AniStatus = EUiAniStatus.InAni;
        SetTabsInteractable(false);
        _slide = ListContentRT.AnchorPosYTo(_anyTglIsOn ? 0f : -_contentHeight, AniDuration)
            .SetLink(this)
            .OnComplete(_slideFinished)
            .Handle;
    }

    private void OnSlideFinished()
    {
        SetTabsInteractable(true);
        if (!_anyTglIsOn)
        {
            foreach (var content in MainTabView.ContentObjects)
            {
                content.SetActive(false);
            }
        }

        AniStatus = _anyTglIsOn ? EUiAniStatus.Show : EUiAniStatus.Hide;
    }

    private void SetTabsInteractable(bool interactable)
    {
        foreach (var toggle in MainTabView.Toggles)
        {
            toggle.Interactable = interactable;
        }

        TglResizeContent.Interactable = interactable;
    }

    /// <summary>Raised on the tab bar's own bus when the first tab opens or the last one closes.</summary>
    public sealed class EventAnyTglIsOnChanged(bool data) : ZanViewDataEvent<bool>(data);

    /// <summary>Raised on the tab bar's own bus by the fold button.</summary>
    public sealed class EventFoldMainTab : ZanViewEvent;
}
