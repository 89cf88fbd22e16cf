using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.World;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// The strip over the world through which the player browses the planets made so far. Outside the planet map it
/// offers the button that opens it (from the second planet, while no tab is open and the opening tap-to-collect
/// phase is over); in the map it names the planet on show, its number among all planets and what expeditions bring
/// back from it, with buttons to the previous, the next and the current planet. Every switch starts here, as an
/// event the world plays and answers once the planet is on show; long horizontal swipes press the same buttons.
/// </summary>
public sealed partial class UiDisplayPlanetInfo : IPointerDownHandler, IPointerUpHandler
{
    public const string StateShow = "Show";
    public const string StateHide = "Hide";
    public const string StateAniShow = "AniShow";
    public const string StateAniHide = "AniHide";

    // The desktop has one pointer, the mouse.
    private const int MousePointer = 0;

    private readonly Dictionary<int, Vector2> _dictDownPos = [];
    private Game? _game;
    private SDPlanet? _curShowPlanet;
    private bool _isPlanetMap;
    private bool _anyTglIsOn;

    [TemplateRef]
    public SceneObject GoGroupEnterPlanetMap { get; set; } = null!;

    [TemplateRef]
    public Button BtnEnterPlanetMap { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupPlanetControl { get; set; } = null!;

    [TemplateRef]
    public Button BtnGoPrePlanet { get; set; } = null!;

    [TemplateRef]
    public Button BtnGoNextPlanet { get; set; } = null!;

    [TemplateRef]
    public Button BtnGoCurPlanet { get; set; } = null!;

    [TemplateRef]
    public Text TextPlanetTitle { get; set; } = null!;

    [TemplateRef]
    public Text TextPlanetDesc { get; set; } = null!;

    [TemplateRef]
    public Text TextPlanetAmount { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupLootRes { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView LootResList { get; set; } = null!;

    /// <summary>Shown instead of the loot until expeditions open.</summary>
    [TemplateRef]
    public SceneObject GoGroupTips { get; set; } = null!;

    [TemplateRef]
    public Text TextTips { get; set; } = null!;

    /// <summary>Shows and hides the planet's texts around a switch.</summary>
    [TemplateRef]
    public Animator AnimatorPlanetInfo { get; set; } = null!;

    /// <summary>The planet the strip names; the current planet until a switch has finished.</summary>
    public SDPlanet? CurShowPlanet => _curShowPlanet;

    public bool IsPlanetMap => _isPlanetMap;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _curShowPlanet = game.GetPrestige().CurPlanet;
        LootResList.DelegateGetCell = CreateLootCell;
        Listen<EventSwitchToPrePlanetAniFinished>(game, e => OnSwitchFinished(e.Param));
        Listen<EventSwitchToNextPlanetAniFinished>(game, e => OnSwitchFinished(e.Param));
        Listen<EventSwitchToCurPlanetAniFinished>(game, _ => EmitEvent(new EventExitPlanetMap()));
        ListenLanguageChanged();
    }

    /// <summary>A long horizontal swipe: right opens the map or goes back a planet, left goes forward; only through a button that can be pressed.</summary>
    public void HandleSwipeScreen(GoWorldRootController.EDirection direction)
    {
        if (direction == GoWorldRootController.EDirection.Right)
        {
            if (BtnEnterPlanetMap.IsInteractable())
            {
                HandleBtnEnterPlanetMap();
            }
            else if (BtnGoPrePlanet.IsInteractable())
            {
                HandleBtnGoPrePlanet();
            }
        }
        else if (BtnGoNextPlanet.IsInteractable())
        {
            HandleBtnGoNextPlanet();
        }
    }

    /// <summary>The map opens (true) or closes (false); the groups follow at the next frame.</summary>
    public void ChangeGroupActive(bool isPlanetMap)
    {
        _isPlanetMap = isPlanetMap;
        Invoke(RefreshGroupActive, 0f);
    }

    /// <summary>Whether a main tab is open; the groups follow at the next frame.</summary>
    public void MainTabUiChanged(bool anyTglIsOn)
    {
        _anyTglIsOn = anyTglIsOn;
        Invoke(RefreshGroupActive, 0f);
    }

    public void RefreshGroupActive()
    {
        if (_game is null)
        {
            return;
        }

        GoGroupEnterPlanetMap.SetActive(!_isPlanetMap && _game.GetPrestige().Level >= 2 && !_anyTglIsOn && !_game.NeedTapCollectRes());
        GoGroupPlanetControl.SetActive(_isPlanetMap);
    }

    public void RefreshUiDisplay()
    {
        if (_game is null || _curShowPlanet is not { } planet)
        {
            return;
        }

        TextPlanetTitle.Value = planet.Name;
        TextPlanetDesc.Value = planet.Desc;
        TextPlanetAmount.Value = Utils.SafeFormat("{0}/{1}", planet.Level, SDPlanet.SDInInDev.Level - 1);
        var lootOpen = _game.GetPrestige().Level >= Global.SHIP_SYS_UNLOCK_LV;
        GoGroupTips.SetActive(!lootOpen);
        GoGroupLootRes.SetActive(lootOpen);
        if (lootOpen)
        {
            LootResList.LoadData(planet.AryLootRes);
        }
        else
        {
            TextTips.Value = Utils.SafeFormat(UiPlanetLootResListCellView.KeyLootLockedTips.L(), Global.SHIP_SYS_UNLOCK_LV);
        }

        if (GoGroupPlanetControl.ActiveSelf)
        {
            BtnGoPrePlanet.SceneObject.SetActive(planet.Level > 1);
        }

        BtnGoPrePlanet.Interactable = true;
        BtnGoNextPlanet.Interactable = true;
        BtnGoCurPlanet.Interactable = true;
    }

    public void HandleBtnEnterPlanetMap()
    {
        EmitEvent(new EventEnterPlanetMap());
        HandleBtnGoPrePlanet();
    }

    public void HandleBtnGoPrePlanet()
    {
        StartSwitch();
        _game?.EmitEvent(new EventSwitchPrePlanet());
    }

    public void HandleBtnGoNextPlanet()
    {
        if (_game is null || _curShowPlanet is null)
        {
            return;
        }

        // The planet after the one on show is the one being built: going there closes the map.
        if (_game.GetPrestige().Level == _curShowPlanet.Level + 1)
        {
            HandleBtnGoCurPlanet();
            return;
        }

        StartSwitch();
        _game.EmitEvent(new EventSwitchNextPlanet());
    }

    public void HandleBtnGoCurPlanet()
    {
        StartSwitch();
        _game?.EmitEvent(new EventSwitchCreatingPlanet());
    }

    public void OnPointerDown(PointerEventData eventData) => _dictDownPos[MousePointer] = eventData.Position;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_dictDownPos.TryGetValue(MousePointer, out var down))
        {
            return;
        }

        var swipe = Swipe.Detect(down, eventData.Position, Engine.Screen.Width);
        if (swipe != SwipeDirection.None)
        {
            HandleSwipeScreen(swipe == SwipeDirection.Right ? GoWorldRootController.EDirection.Right : GoWorldRootController.EDirection.Left);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        BtnEnterPlanetMap.OnClick.AddListener(HandleBtnEnterPlanetMap);
        BtnGoPrePlanet.OnClick.AddListener(HandleBtnGoPrePlanet);
        BtnGoNextPlanet.OnClick.AddListener(HandleBtnGoNextPlanet);
        BtnGoCurPlanet.OnClick.AddListener(HandleBtnGoCurPlanet);
    }

    protected override void OnLanguageChanged()
    {
        // Texts are first written once a switch has finished; until then there is nothing to rewrite.
        if (TextPlanetTitle.Value.Length > 0)
        {
            RefreshUiDisplay();
        }
    }

    // The buttons rest until the world has the next planet on show; the planet's texts go meanwhile.
    private void StartSwitch()
    {
        BtnGoPrePlanet.Interactable = false;
        BtnGoNextPlanet.Interactable = false;
        BtnGoCurPlanet.Interactable = false;
        if (AnimatorPlanetInfo.CurrentStateName is StateShow or StateAniShow)
        {
            AnimatorPlanetInfo.Play(StateAniHide);
        }
    }

    private void OnSwitchFinished(SDPlanet planet)
    {
        _curShowPlanet = planet;
        Invoke(RefreshUiDisplay, 0f);
        AnimatorPlanetInfo.Play(StateAniShow);
    }

    private SceneObject CreateLootCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.GetCellInstance<UiPlanetLootResListCellView>();
        cell.SetupView((SDPlanet.LootRes)item!);
        return cell.SceneObject;
    }
}
