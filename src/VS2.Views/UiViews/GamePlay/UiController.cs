using System.Collections;
using System.Numerics;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Daily;
using VS2.Feature.FlyAd;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.Feature.Tutorial;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.FlyAd;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.Prestige;
using VS2.Views.UiViews.GamePlay.TapCollect;
using VS2.Views.UiViews.Offline;
using VS2.Views.UiViews.Tutorial;
using VS2.Views.World;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// The root of the gameplay interface. It sets up its views, keeps which of them are shown (<see cref="EUiStatus"/>),
/// switches between the normal screen (display and tabs) and the tap-to-collect phase with their clips, raises the
/// pop-ups due at the start, hides and brings back the interface around a prestige, and sends navigation requests and
/// flying rewards to the view that handles them. It posts no command.
/// </summary>
public sealed partial class UiController : ZanView
{
    // The tutorial's opening steps keep the whole interface out of the way.
    private const int LastOpeningTutorialStep = 4;
    private const int TapPhaseTutorialStep = 5;

    private const int MainGroup = (int)(EUiStatus.MainUiInAni | EUiStatus.MainUiShow | EUiStatus.MainUiHide);
    private const int TapGroup = (int)(EUiStatus.TapUiInAni | EUiStatus.TapUiShow | EUiStatus.TapUiHide);
    private const int PlanetMapGroup = (int)(EUiStatus.SwitchPlanetMapUiInAni | EUiStatus.SwitchPlanetMapUiShow | EUiStatus.SwitchPlanetMapUiHide);

    private int _uiStatus;
    private Game? _game;

    /// <summary>Flags in three groups; the flags of a group exclude each other, the groups combine.</summary>
    [Flags]
    public enum EUiStatus
    {
        MainUiInAni = 1,
        MainUiShow = 2,
        MainUiHide = 4,
        TapUiInAni = 64,
        TapUiShow = 128,
        TapUiHide = 256,
        SwitchPlanetMapUiInAni = 512,
        SwitchPlanetMapUiShow = 1024,
        SwitchPlanetMapUiHide = 2048,
    }

    [TemplateRef]
    public UiHud UiHud { get; set; } = null!;

    [TemplateRef]
    public UiDisplayPlanetInfo UiDisplayPlanetInfo { get; set; } = null!;

    [TemplateRef]
    public UiMainTabView MainTabView { get; set; } = null!;

    [TemplateRef]
    public UiTapCollectResView UiTapCollectResView { get; set; } = null!;

    [TemplateRef]
    public UiResFlyingCanvas UiResFlyingCanvas { get; set; } = null!;

    /// <summary>Where the flying bonus crosses the screen: over the panels, under the flying icons.</summary>
    [TemplateRef]
    public SceneObject GoFlyAdParent { get; set; } = null!;

    [TemplateRef]
    public UiPopUpViewController PopViewController { get; set; } = null!;

    /// <summary>
    /// Whoever creates the tutorial's canvas says so before set-up: the canvas shows the tutorial's opening steps,
    /// and the interface keeps out of their way. Without it nothing would take the player past them, so the
    /// interface then opens as it does after them.
    /// </summary>
    public bool TutorialShowsOpening { get; set; }

    /// <summary>The flags as they stand.</summary>
    public EUiStatus UiStatus => (EUiStatus)_uiStatus;

    public void SetupView(Game game, ZanScene scene)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        UiHud.SetupView(game);
        UiDisplayPlanetInfo.SetupView(game);
        MainTabView.SetupView(game);
        UiResFlyingCanvas.SetupView(game);
        UiTapCollectResView.SetupView(game);
        PopViewController.SetupView(game);
        StartRoutine(TryShowPopViewWithDelay());
        UiDisplayPlanetInfo.MainTabUiChanged(MainTabView.AnyTglIsOn);
        ShowMainTabView(true);

        MainTabView.AddListener<UiMainTabView.EventFoldMainTab>(_ => ShowMainTabView(false));
        MainTabView.AddListener<UiMainTabView.EventAnyTglIsOnChanged>(e => UiDisplayPlanetInfo.MainTabUiChanged(e.Data));
        UiDisplayPlanetInfo.AddListener<UiDisplayPlanetInfo.EventEnterPlanetMap>(_ =>
        {
            ChangeMainUiStatusWithAni(EAniName.AniHide);
            UiDisplayPlanetInfo.ChangeGroupActive(true);
        });
        UiDisplayPlanetInfo.AddListener<UiDisplayPlanetInfo.EventExitPlanetMap>(_ =>
        {
            ChangeMainUiStatusWithAni(EAniName.AniShow);
            UiDisplayPlanetInfo.ChangeGroupActive(false);
        });
        UiTapCollectResView.AddListener<UiTapCollectResView.EventResEnoughUpgradeBuilding>(_ => EndTapPhase());

        Listen<EventUiShowFlyResAni>(game, OnShowFlyResAni);
        Listen<EventUiGoStargate>(game, _ =>
        {
            ShowMainTabView(true);
            MainTabView.GoStargatePanel();
        });
        Listen<EventUiGoShop>(game, e =>
        {
            ShowMainTabView(true);
            MainTabView.GoShopPanelByType(e.Param);
        });
        Listen<EventTutorialCompleted>(game, OnTutorialCompleted);
        Listen<EventWillPrestige>(game, _ => StartRoutine(PreCreatePlanetAni()));
        Listen<EventShowFlyAd>(game, _ =>
        {
            if (!game.InPrestige)
            {
                UiFlyAd.Show(game, GoFlyAdParent);
            }
        });
        Listen<EventDidPrestige>(game, _ => StartRoutine(StartCreatePlanetAni()));
        Listen<EventUiGoFactoryListView>(game, e =>
        {
            ShowMainTabView(true);
            MainTabView.GoBuildingPanelByRegion(e.Param);
        });
        Listen<EventUiGoBuildingListCell>(game, e => MainTabView.GoBuildingListCellByBuilding(e.Param));
        Listen<EventMoveToNextPlanetCoreAniFinished>(game, _ => OnNextPlanetShown());
        Listen<GoWorldRootController.EventSwipeScreen>(game, e => UiDisplayPlanetInfo.HandleSwipeScreen(e.SwipeDirection));
    }

    /// <summary>Sets a flag and clears the other two of its group (any other value is only added), then says whether the main interface is shown.</summary>
    public void ChangeUiStatus(EUiStatus status)
    {
        var flag = (int)status;
        _uiStatus |= flag;
        var group = GroupOf(status);
        if (group != 0)
        {
            _uiStatus &= ~(group & ~flag);
        }

        _game?.EmitEvent(new EventMainUiActiveChanged(CurUiIsInStatus(EUiStatus.MainUiShow)));
    }

    /// <summary>Whether the flags share a bit with <paramref name="status"/>.</summary>
    public bool CurUiIsInStatus(EUiStatus status) => (_uiStatus & (int)status) != 0;

    /// <summary>Plays <paramref name="aniName"/> on the display and the tabs; the flags follow the tabs' clip.</summary>
    public void ChangeMainUiStatusWithAni(EAniName aniName, Action? aniDone = null)
    {
        UiHud.PlayAni(aniName, null);
        MainTabView.PlayAni(aniName, shown =>
        {
            ChangeUiStatus(shown ? EUiStatus.MainUiShow : EUiStatus.MainUiHide);
            aniDone?.Invoke();
        });
    }

    /// <summary>
    /// Shows or hides the interface's objects, then picks its state: everything out of the way in the tutorial's
    /// opening, the tap-to-collect phase while the first building cannot be bought, else the display and tabs.
    /// </summary>
    public void ShowMainTabView(bool show)
    {
        MainTabView.SceneObject.SetActive(show);
        UiHud.SceneObject.SetActive(show);
        UiDisplayPlanetInfo.SceneObject.SetActive(show);
        UiTapCollectResView.SceneObject.SetActive(show);
        if (_game is null)
        {
            return;
        }

        if (TutorialShowsOpening && _game.CurTutorial is { } step && step.Id <= LastOpeningTutorialStep)
        {
            ChangeMainUiStatusWithAni(EAniName.Hide);
            UiTapCollectResView.PlayAni(EAniName.Hide, _ => ChangeUiStatus(EUiStatus.TapUiHide));
        }
        else if (_game.NeedTapCollectRes())
        {
            ChangeMainUiStatusWithAni(EAniName.Hide);
            UiTapCollectResView.PlayAni(EAniName.Show, _ => ChangeUiStatus(EUiStatus.TapUiShow));
            UiDisplayPlanetInfo.MainTabUiChanged(true);
        }
        else
        {
            ChangeMainUiStatusWithAni(EAniName.Show);
            UiTapCollectResView.PlayAni(EAniName.Hide, _ => ChangeUiStatus(EUiStatus.TapUiHide));
            UiDisplayPlanetInfo.MainTabUiChanged(MainTabView.AnyTglIsOn);
        }
    }

    /// <summary>
    /// Asks for the offline earnings pop-up when there are earnings, nothing of the tutorial stands in the way and the
    /// pop-up may show again (none open, none closed a moment ago).
    /// </summary>
    public void HandleOfflineData(bool fromPause)
    {
        if (_game is null || !UiOfflinePopupView.CouldShow(_game) || _game.OfflineResources.Count == 0 || AutoPopsThisStep(_game)
            || UiTutorialTipsView.IsShowing)
        {
            return;
        }

        _game.EmitEvent(new EventPopupOfflineView());
    }

    /// <summary>Opens the buildings tab; called a frame after the tabs came back from the tap-to-collect phase.</summary>
    public void ActiveBuildingList()
    {
        MainTabView.TabAt(UiMainTabView.IndexBuilding).IsOn = true;
        UiDisplayPlanetInfo.MainTabUiChanged(true);
    }

    private static int GroupOf(EUiStatus status) => status switch
    {
        EUiStatus.MainUiInAni or EUiStatus.MainUiShow or EUiStatus.MainUiHide => MainGroup,
        EUiStatus.TapUiInAni or EUiStatus.TapUiShow or EUiStatus.TapUiHide => TapGroup,
        EUiStatus.SwitchPlanetMapUiInAni or EUiStatus.SwitchPlanetMapUiShow or EUiStatus.SwitchPlanetMapUiHide => PlanetMapGroup,
        _ => 0,
    };

    private static bool AutoPopsThisStep(Game game) => game.CurTutorial?.AutoPopAfterEnterScene() == true;

    private IEnumerator TryShowPopViewWithDelay()
    {
        yield return Wait.Until(() => SceneObject.ActiveInHierarchy);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        var game = _game!;
        if (game.NextDailyRewardProgress!.IsFinished && !AutoPopsThisStep(game))
        {
            game.EmitEvent(new EventPopupDailyRewardView());
        }

        if (game.GetQuests().Count == 0)
        {
            game.EmitEvent(new EventUiPopupMaxLvTips());
        }

        HandleOfflineData(false);
    }

    private void EndTapPhase()
    {
        // Taps on the planet between the opening's tips gather too; the phase they would end has not begun yet.
        if (InTutorialOpening())
        {
            return;
        }

        UiTapCollectResView.PlayAni(EAniName.AniHide, _ =>
        {
            ChangeUiStatus(EUiStatus.TapUiHide);
            ChangeMainUiStatusWithAni(EAniName.AniShow, () => Invoke(ActiveBuildingList, 0f));
        });
    }

    private bool InTutorialOpening() =>
        TutorialShowsOpening && _game!.CurTutorial is { Id: <= TapPhaseTutorialStep } step && !(step.Id == TapPhaseTutorialStep && _game.CurTutCompleted);

    private void OnTutorialCompleted(EventTutorialCompleted e)
    {
        if (e.Param.Id != TapPhaseTutorialStep)
        {
            return;
        }

        // What was gathered during the opening may already pay for the first building: no bar to fill then.
        if (!_game!.NeedTapCollectRes())
        {
            ChangeMainUiStatusWithAni(EAniName.AniShow, () => Invoke(ActiveBuildingList, 0f));
            return;
        }

        ChangeUiStatus(EUiStatus.TapUiInAni);
        UiTapCollectResView.PlayAni(EAniName.AniShow, _ => ChangeUiStatus(EUiStatus.TapUiShow));
    }

    private void OnShowFlyResAni(EventUiShowFlyResAni e)
    {
        if (SDR.Get(e.Snu.K) is not { } row)
        {
            return;
        }

        Vector3 target;
        var space = PointSpace.Interface;
        switch (row.RType)
        {
            case SDR.EType.material:
                target = PositionOf(MainTabView.TabAt(UiMainTabView.IndexShip));
                break;
            case SDR.EType.fuel:
                target = PositionOf(MainTabView.TabAt(UiMainTabView.IndexStarGate));
                break;
            case SDR.EType.sci or SDR.EType.hc:
                _game!.EmitEvent(new EventUiCollectHudResWithPos(row, e.Pos, e.Snu.V));
                return;
            case SDR.EType.factory:
                var buildings = MainTabView.TabAt(UiMainTabView.IndexBuilding);
                if (buildings.IsOn)
                {
                    (target, space) = MainTabView.GetFlyResDestPosByResKey(row.Key);
                }
                else
                {
                    target = PositionOf(buildings);
                }

                break;
            default:
                return;
        }

        _game!.EmitEvent(new EventShowFlyingRes(row, e.Pos, target, e.Snu.V) { DestSpace = space });
    }

    private static Vector3 PositionOf(Toggle tab) => new(UiSpace.ScreenPoint(tab.Transform), 0f);

    private IEnumerator PreCreatePlanetAni()
    {
        UiDisplayPlanetInfo.SceneObject.SetActive(false);
        UiTapCollectResView.SceneObject.SetActive(false);
        MainTabView.TabAt(UiMainTabView.IndexBuilding).Group?.SetAllTogglesOff();
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Hide);
        ChangeMainUiStatusWithAni(EAniName.AniHide, () =>
        {
            MainTabView.SceneObject.SetActive(false);
            UiHud.SceneObject.SetActive(false);
            MainTabView.HandleWillPrestige4Ui();
        });
    }

    // The finished planet is celebrated once the main interface is out of the way; a move that has already ended
    // (or a planet change outside a prestige) celebrates nothing, rather than later, whenever the interface next hides.
    private IEnumerator StartCreatePlanetAni()
    {
        yield return Wait.Until(() => CurUiIsInStatus(EUiStatus.MainUiHide) || !_game!.InPrestige);
        if (!_game!.InPrestige)
        {
            yield break;
        }

        var popup = CreateInstance<UiCreatePlanetAniPopView>();
        popup.SetupView(_game!);
        ZanScene.CurrentScene?.PopOutView(popup);
    }

    // The new planet is on screen: the cards it brings within reach, then the interface back in the tap-to-collect
    // phase, whatever it was before.
    private void OnNextPlanetShown()
    {
        var game = _game!;
        var level = game.GetPrestige().Level;
        var cards = SDCard.GetUnlockCardsByLv(level).ToList();
        if (cards.Count > 0)
        {
            var unlocked = CreateInstance<UiUnlockCardsListPopView>();
            unlocked.SetupView(game, cards);
            unlocked.AddListener<ZanViewEventClosed>(_ => ReviewController.TryPopupReview(level));
            ZanScene.CurrentScene?.PopOutView(unlocked);
        }
        else
        {
            ReviewController.TryPopupReview(level);
        }

        foreach (var tab in MainTabView.MainTabView.Toggles)
        {
            tab.IsOn = false;
        }

        ShowMainTabView(true);
        UiTapCollectResView.PlayAni(EAniName.AniShow, _ => ChangeUiStatus(EUiStatus.TapUiShow));
        ChangeMainUiStatusWithAni(EAniName.Hide);
    }
}
