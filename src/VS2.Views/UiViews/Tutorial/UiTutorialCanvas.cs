using System.Collections;
using System.Numerics;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Tutorial;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Core;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>
/// The overlay that presents the tutorial: each step shows once its tab or pop-up is open and nothing animates,
/// darkens the screen around the step's target with its text and arrow, and turns the player's taps into the step's
/// completion: a tap anywhere, a tap on the target (passed on to the control below), the first building's
/// upgrade, or the closing of the step's reward pop-up.
/// </summary>
public sealed partial class UiTutorialCanvas : ZanView, IPointerClickHandler, IScrollHandler
{
    private const float FingerDelaySeconds = 0.5f;

    private readonly List<RaycastResult> _rawRaycastResults = [];
    private Image _imgRaycast = null!;
    private Game? _game;
    private UiController? _uiController;
    private bool _aniMoveToFirstPlanetCoreFinished;
    private Routine? _showing;
    private SDTutorial? _shownStep;
    private Func<bool>? _shownCondition;

    [TemplateRef]
    public UiTutorialMaskView MaskView { get; set; } = null!;

    [TemplateRef]
    public UiTutorialTipsView TipsView { get; set; } = null!;

    [TemplateRef]
    public UiTutorialArrow ArrowView { get; set; } = null!;

    [TemplateRef]
    public SceneObject TransParentMiddle { get; set; } = null!;

    [TemplateRef]
    public SceneObject TransFingerParent { get; set; } = null!;

    /// <summary>Whether taps reach the canvas: exactly while a step is shown and not yet done.</summary>
    public bool CatchesTaps => _imgRaycast.Enabled;

    /// <summary>
    /// Whether the tutorial has the screen: a tip is up, or the mask stays between a step and the next that shows at
    /// once. The pop-ups that open by themselves wait for it to go.
    /// </summary>
    public static bool HoldsScreen =>
        UiTutorialTipsView.IsShowing || ZanRun.Get<Current>().Canvas is { IsDestroyed: false } canvas && canvas.MaskView.GoContent.ActiveInHierarchy;

    /// <summary>The target of a step: the shown object named after its key, or null.</summary>
    public static RectTransform? GetHighlightRect(SDTutorial step) => TutorialTargets.Current.Find(step);

    public void SetupView(Game game, UiController uiController)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(uiController);
        TutorialTargets.Current.Clear();
        ZanRun.Get<Current>().Canvas = this;
        _game = game;
        _uiController = uiController;
        HideAll();
        StartRoutine(StartFirstStep());
        Listen<EventTutorialCompleted>(game, OnTutorialCompleted);
        Listen<EventTutorialStart>(game, _ => OnTutorialStart());
        Listen<EventBuildingUpgraded>(game, OnBuildingUpgraded);
        Listen<EventMoveToFirstPlanetCoreAniFinished>(game, _ => _aniMoveToFirstPlanetCoreFinished = true);
    }

    /// <summary>Draws a step as current or as just done.</summary>
    public void RefreshUiDisplay(SDTutorial step, bool completed)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (step.IsLast)
        {
            DestroyView();
            return;
        }

        var nextAtOnce = step.NextTut.ShowImmediately;
        MaskView.GoContent.SetActive(!completed || nextAtOnce);
        TipsView.PlayAni(completed
            ? nextAtOnce ? EAniName.Hide : EAniName.AniHide
            : step.ShowImmediately ? EAniName.Show : EAniName.AniShow);
        ArrowView.SceneObject.SetActive(!completed);
        _imgRaycast.Enabled = !completed;
        _shownStep = completed ? null : step;
        if (completed)
        {
            if (nextAtOnce)
            {
                MaskView.HideHole();
            }

            return;
        }

        MaskView.RefreshUiDisplay(step);
        TipsView.RefreshUiDisplay(_game!, step);
        ArrowView.SetParent(TransParentMiddle);
        ((RectTransform)ArrowView.Transform).AnchoredPosition = Vector2.Zero;
        ArrowView.RefreshUiDisplay(step);
        if (step.Id == SDTutorial.tut_station_claim_fuel)
        {
            ShowClaimRewardPopView(_game!, step, SceneObject);
        }
    }

    /// <summary>The reward pop-up of a step, under <paramref name="parent"/> and off the pop-up stack; closing it grants the rewards, then completes the step.</summary>
    public static UiRewardsAmountPopupView ShowClaimRewardPopView(Game game, SDTutorial step, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(step);
        var title = step.Id switch
        {
            SDTutorial.tut_station_claim_fuel => "TUT_FREE_HUEL_TITLE".L(),
            SDTutorial.tut_expedition_claim_hc => "TUT_FREE_HC_TITLE".L(),
            _ => "TEXT_REWARDS".L(),
        };
        List<SNU> rewards = [.. UnitExtends.Parse2SNUList(step.Param)];
        var view = CreateInstance<UiRewardsAmountPopupView>();
        view.SetupView(game, title, rewards);
        view.SetParent(parent);
        view.AddListener<ZanViewEventClosed>(_ =>
        {
            game.PostCommand(new CommandAddResFromTutorial(rewards));
            game.PostCommand(new CommandCompleteTutorial(step));
        });
        return view;
    }

    public void ShowFingerTapTutorial() => UiTutorialFinger.Show(TransFingerParent, _game!);

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_game?.CurTutorial is not { } step || _game.CurTutCompleted || !_imgRaycast.Enabled)
        {
            return;
        }

        switch (step.Id)
        {
            case SDTutorial.tut_station_claim_fuel:
                return;
            case SDTutorial.tut_expedition_claim_hc:
                if (TipsView.AniStatus == EAniName.Show)
                {
                    TipsView.PlayAni(EAniName.AniHide);
                    ShowClaimRewardPopView(_game, step, SceneObject);
                }

                return;
        }

        // A step whose target went from the screen after it came up takes the tap at once.
        if (FinishesAnywhere(step))
        {
            if (TipsView.CouldClose || !step.CanFinishByClickAnyWhere())
            {
                _game.PostCommand(new CommandCompleteTutorial(step));
            }

            return;
        }

        HandlePointerClick(eventData);
    }

    /// <summary>
    /// Whether a tap anywhere finishes the step: as its row says, or because its target is nowhere on screen (its row
    /// gone from a list, say), when a tap on the target could never come.
    /// </summary>
    public static bool FinishesAnywhere(SDTutorial step)
    {
        ArgumentNullException.ThrowIfNull(step);
        return step.CanFinishByClickAnyWhere() || step.Id != SDTutorial.tut_station_claim_fuel && TutorialTargets.Current.Find(step) is null;
    }

    /// <summary>A tap on the step's target completes it (but for the building steps) and goes on to the control below.</summary>
    public void HandlePointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var step = _game!.CurTutorial!;
        UiSystem.Current.Raycaster.RaycastAll(eventData.Position, _rawRaycastResults);
        if (!AnyHitNamed(step.Key))
        {
            return;
        }

        if (step.Id is not (SDTutorial.tut_unlock_building or SDTutorial.tut_upgrade_building))
        {
            _game.PostCommand(new CommandCompleteTutorial(step));
            if (_game.CurTutorial?.Id == SDTutorial.tut_open_shop)
            {
                return;
            }
        }

        for (var i = 0; i < _rawRaycastResults.Count; i++)
        {
            // Whatever resolves to this canvas (its own catcher, a child of it) would only come back here.
            var handler = PointerEvents.FindHandler<IPointerClickHandler>(_rawRaycastResults[i].Target);
            if (handler is null || handler == SceneObject)
            {
                continue;
            }

            PointerEvents.ExecuteClick(handler);
            return;
        }
    }

    /// <summary>The wheel still turns the list under the overlay, so a target scrolled out of its list can be brought back.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        UiSystem.Current.Raycaster.RaycastAll(eventData.Position, _rawRaycastResults);
        for (var i = 0; i < _rawRaycastResults.Count; i++)
        {
            var handler = PointerEvents.FindHandler<IScrollHandler>(_rawRaycastResults[i].Target);
            if (handler is not null && handler != SceneObject)
            {
                PointerEvents.Handler<IScrollHandler>(handler)!.OnScroll(eventData);
                return;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _imgRaycast = GetComponent<Image>()
            ?? throw new InvalidOperationException($"{nameof(UiTutorialCanvas)} needs its catcher image on its own object");
    }

    // The pop-up a shown step lives in was closed (the back key): the step waits for it again rather than holding the screen.
    protected override void Update()
    {
        base.Update();
        if (_shownStep is null || _shownCondition is null || _shownCondition())
        {
            return;
        }

        var step = _shownStep;
        var condition = _shownCondition;
        HideAll();
        StartShowing(step, completed: false, condition);
    }

    private IEnumerator StartFirstStep()
    {
        yield return Wait.Until(() => _uiController!.IsActiveAndEnabled);
        yield return Wait.Until(() => UiPopUpViewController.IsAutoPopViewEmpty);
        OnTutorialStart();
    }

    private void OnTutorialStart()
    {
        if (_game!.CurTutorial is not { } step || new TutorialStepConditions(_game, _uiController!, this).Of(step.Id) is not { } condition)
        {
            return;
        }

        StartShowing(step, _game.CurTutCompleted, condition);
    }

    private void StartShowing(SDTutorial step, bool completed, Func<bool> condition)
    {
        if (_showing is not null)
        {
            StopRoutine(_showing);
        }

        _showing = StartRoutine(StarTutWithCondition(step, completed, condition));
    }

    /// <summary>Waits for the step's condition (and its delay, then the condition again) and for the tips box to rest, then draws it.</summary>
    public IEnumerator StarTutWithCondition(SDTutorial step, bool completed, Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(condition);
        yield return Wait.Until(condition);
        if (step.ShowWithDelay > 0f)
        {
            yield return Wait.Seconds(step.ShowWithDelay);
            yield return Wait.Until(condition);
        }

        yield return Wait.Until(() => !TipsView.InAni);
        RefreshUiDisplay(step, completed);
        _shownCondition = completed ? null : condition;
    }

    internal bool FlyInFinished => _aniMoveToFirstPlanetCoreFinished;

    private void OnTutorialCompleted(EventTutorialCompleted e)
    {
        // A step done before it came up must not come up later as if it were still to do.
        if (_showing is not null)
        {
            StopRoutine(_showing);
            _showing = null;
        }

        if (_game!.CurTutorial is { } current)
        {
            RefreshUiDisplay(current, _game.CurTutCompleted);
        }

        if (IsDestroyed)
        {
            return;
        }

        switch (e.Param.Id)
        {
            case SDTutorial.tut_tap:
                Invoke(ShowFingerTapTutorial, FingerDelaySeconds);
                break;
            case SDTutorial.tut_open_shop:
                _game.EmitEvent(new EventUiGoShop(SDShop.EType.BOX));
                break;
        }
    }

    private void OnBuildingUpgraded(EventBuildingUpgraded e)
    {
        if (_game!.CurTutorial is { Id: SDTutorial.tut_unlock_building or SDTutorial.tut_upgrade_building } step
            && !_game.CurTutCompleted && e.Building.Sd.IsFirstBuilding)
        {
            _game.PostCommand(new CommandCompleteTutorial(step));
        }
    }

    private void HideAll()
    {
        MaskView.GoContent.SetActive(false);
        TipsView.PlayAni(EAniName.Hide);
        ArrowView.SceneObject.SetActive(false);
        _imgRaycast.Enabled = false;
        _shownStep = null;
        _shownCondition = null;
    }

    // The canvas of the run's gameplay scene.
    private sealed class Current
    {
        public UiTutorialCanvas? Canvas;
    }

    private bool AnyHitNamed(string key)
    {
        for (var i = 0; i < _rawRaycastResults.Count; i++)
        {
            if (_rawRaycastResults[i].Target.Name == key)
            {
                return true;
            }
        }

        return false;
    }
}
