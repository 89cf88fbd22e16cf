using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Motion;
using Engine.Randomness;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Input;
using Engine.World;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Feature.Tutorial;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using VS2.Audio;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Events;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>
/// The 3D scene behind the interface: one planet model at a time (the current planet in its construction stage,
/// or an earlier planet finished while the player browses back), the sky and star background, and the resource
/// streams. Taps on the world collect, long horizontal swipes ask to browse, the cameras follow the list area's
/// layout, and the planet changes play their transitions and cut-scenes. It changes the model only by the tap
/// command.
/// </summary>
public sealed partial class GoWorldRootController : ZanView, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The construction stages of a planet.</summary>
    public const int MaxDevPlanet = 12;

    public const string TapEffectTemplate = "EffectParticleTap";

    private const float SkyChangePlanetSeconds = 1.2f;
    private const float SkyDegreesPerLevel = 5f;
    private const float TapIconSeconds = 1f;
    private const float TapIconSize = 0.4f;
    private const float FlyInDelaySeconds = 0.5f;
    private const int FlyInTutorialId = 3;
    private const int FirstTutorialsBelow = 4;

    // The desktop has one pointer, the mouse.
    private const int MousePointer = 0;

    private static readonly Vector3 TapIconOffset = new(0f, 0f, -5f);
    private static readonly Vector4 AxisTilt = new(1f, 0f, 0f, 0f);
    private static readonly Vector4 AxisTurn = new(0f, 1f, 0f, 0f);

    private readonly Dictionary<int, Vector2> _dictDownPos = [];
    private bool _triggerSwipe;
    private Game? _game;
    private GoPlanet? _goCurPlanet;
    private SDPlanet? _curPlanetInfo;
    private bool _isMainUiShowing = true;
    private GoAniTransitionGoToFirstPlanetCore? _goAniGoToFirstPlanetCore;
    private Action<EventTutorialStart>? _onTutorialStart;
    private Action<EventTutorialCompleted>? _onTutorialCompleted;

    /// <summary>Parent of the tap icons, tap particles and planet-creation effects.</summary>
    [TemplateRef]
    public SceneObject TransEffectParent { get; set; } = null!;

    [TemplateRef]
    public GoParticleSpaceBg ParticleSpaceBg { get; set; } = null!;

    /// <summary>Parent of the planet model.</summary>
    [TemplateRef]
    public SceneObject TransPlanetParent { get; set; } = null!;

    [TemplateRef]
    public GoParticlePlanetAttractRes PlanetAttractResParticle { get; set; } = null!;

    /// <summary>The camera objects, one per layout.</summary>
    [TemplateRef]
    public List<GoData> VcsCameras { get; set; } = [];

    /// <summary>The follow targets of the cameras that frame the planet above the list area.</summary>
    [TemplateRef]
    public List<GoData> CamFollowTrans { get; set; } = [];

    /// <summary>The sky, turned by its material's "_Rotation" about "_RotationAxis".</summary>
    [TemplateRef]
    public Skybox Skybox { get; set; } = null!;

    /// <summary>Moves the main camera to the live camera object; its blend follows the layout's animation time.</summary>
    [TemplateRef]
    public CameraBrain CameraBrain { get; set; } = null!;

    /// <summary>
    /// Whoever creates the tutorial's canvas says so before set-up: the canvas shows the tutorial's opening steps,
    /// and the world holds the fly-in for the third of them. Without it nothing would ask for the fly-in, so the
    /// world then opens as it does after it.
    /// </summary>
    public bool TutorialShowsOpening { get; set; }

    /// <summary>Chooses between the two planet-creation effects.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);

    private PrestigeEntity Prestige => _game!.GetPrestige();

    /// <summary>
    /// The construction stage (0 to 11) of a planet with <paramref name="progressTotal"/> quests after
    /// <paramref name="finishedQuests"/> of them were finished: 12 / total × finished in single precision, rounded
    /// half to even, less one.
    /// </summary>
    public static int ConstructionStage(int progressTotal, int finishedQuests)
    {
        var share = MaxDevPlanet / (float)progressTotal * finishedQuests;
        var rounded = MathF.Round(share, MidpointRounding.ToEven);
        if (float.IsPositiveInfinity(rounded))
        {
            return MaxDevPlanet - 1;
        }

        // No quests and none finished: nothing is built yet.
        return float.IsNaN(rounded) ? 0 : Math.Clamp((int)rounded - 1, 0, MaxDevPlanet - 1);
    }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _curPlanetInfo = Prestige.CurPlanet;
        PlanetAttractResParticle.SetupView(game);
        InitSpaceBackground();
        RefreshCurPlanet(true);
        TryInitTutorial();
        Listen<EventQuestRewardsClaimed>(game, _ => StartRoutine(RefreshAtEndOfFrame()));
        Listen<UiDisplayPlanetInfo.EventSwitchPrePlanet>(game, _ => SwitchToPrePlanet());
        Listen<UiDisplayPlanetInfo.EventSwitchNextPlanet>(game, _ => SwitchToNextPlanet());
        Listen<UiDisplayPlanetInfo.EventSwitchCreatingPlanet>(game, _ => SwitchToCreatingPlanet());
        Listen<EventUiCreatePlanetAniStart>(game, _ => PlayCreatePlanetEffect());
        Listen<EventUiCreatePlanetAniFinished>(game, _ => ShowCompletedPlanet());
        Listen<EventMoveToNextPlanetCoreAniStart>(game, _ => PlayMoveToNextPlanetCoreAni());
        Listen<EventWorldRootClicked>(game, ShowTapFeedback);
        Listen<UiMainTabView.EventListViewUiStatusChanged>(game, ChangeCameraLayout);
        Listen<UiController.EventMainUiActiveChanged>(game, e => _isMainUiShowing = e.Data);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _dictDownPos[MousePointer] = eventData.Position;
        _triggerSwipe = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_dictDownPos.TryGetValue(MousePointer, out var down))
        {
            return;
        }

        var swipe = Swipe.Detect(down, eventData.Position, Engine.Screen.Width);
        if (swipe == SwipeDirection.None)
        {
            return;
        }

        _triggerSwipe = true;
        _game?.EmitEvent(new EventSwipeScreen(swipe == SwipeDirection.Right ? EDirection.Right : EDirection.Left));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_game is null || _game.InPrestige || _triggerSwipe)
        {
            return;
        }

        if (!_isMainUiShowing && !_game.NeedTapCollectRes())
        {
            return;
        }

        _game.PostCommand(new CommandClickWorldRoot(eventData.CurrentRaycast.WorldPosition));
    }

    /// <summary>Creates the model of the planet on show; the model it replaced when it is kept (not destroyed), else null.</summary>
    public GoPlanet? RefreshCurPlanet(bool autoDestroyOldPlanet)
    {
        var row = _curPlanetInfo!;
        if (row.Id != Prestige.CurPlanet.Id)
        {
            return CreatePlanetWithTemplateName(row.Template ?? "", autoDestroyOldPlanet);
        }

        var stage = row.IsInDev ? 0 : ConstructionStage(Prestige.ProgressTotalValue, _game!.GetFinishedQuests().Count);
        if (autoDestroyOldPlanet)
        {
            RefreshParticleAttractResActive();
        }

        return CreatePlanetWithTemplateName(WorldTemplates.CreatingTemplate(stage), autoDestroyOldPlanet);
    }

    /// <summary>
    /// Shows the model built from the template named <paramref name="templateName"/>; the model it replaced when
    /// that one is kept, else null. A name no template has is an error naming it, and the model on show stays.
    /// </summary>
    public GoPlanet? CreatePlanetWithTemplateName(string templateName, bool autoDestroyOldPlanet)
    {
        var planet = CreateInstance<GoPlanet>(templateName);
        planet.SetupView(_game!);
        planet.SetParent(TransPlanetParent);
        var old = _goCurPlanet;
        _goCurPlanet = planet;
        if (old is null || old.IsDestroyed)
        {
            return null;
        }

        if (!autoDestroyOldPlanet)
        {
            return old;
        }

        SceneObject.DestroyImmediate(old.SceneObject);
        return null;
    }

    /// <summary>The streams flow exactly while the planet being built is on show and cannot be left yet.</summary>
    public void RefreshParticleAttractResActive()
    {
        var row = _curPlanetInfo!;
        var visible = !row.IsInDev && row.Id == Prestige.CurPlanet.Id && !Prestige.CanPrestige;
        var streams = PlanetAttractResParticle.SceneObject;
        if (visible == streams.ActiveSelf)
        {
            return;
        }

        streams.SetActive(visible);
        if (visible)
        {
            PlanetAttractResParticle.RefreshParticleAmountByFactory();
        }
    }

    public void InitSpaceBackground()
    {
        Skybox.Material.SetVector(Skybox.RotationAxisProperty, AxisTilt);
        Skybox.Material.SetFloat(Skybox.RotationProperty, 0f);
        ParticleSpaceBg.ResetContentRotation();
    }

    /// <summary>Turns the sky by five degrees a planet back from the current one.</summary>
    public void PlaySkyboxAniWhenChangePlanet()
    {
        var lvDelta = Prestige.Level - _curPlanetInfo!.Level;
        var material = Skybox.Material;
        material.SetVector(Skybox.RotationAxisProperty, AxisTurn);
        var tween = material.FloatTo(Skybox.RotationProperty, lvDelta * SkyDegreesPerLevel, SkyChangePlanetSeconds);
        if (lvDelta == 0)
        {
            tween.OnComplete(() => material.SetVector(Skybox.RotationAxisProperty, AxisTilt));
        }

        ParticleSpaceBg.DOLocalRotation(new Vector3(0f, lvDelta * SkyDegreesPerLevel, 0f), SkyChangePlanetSeconds);
    }

    /// <summary>Before the opening tutorial's first steps are over, holds the fly-in to the first planet ready.</summary>
    public void TryInitTutorial()
    {
        if (!TutorialShowsOpening || _game!.CurTutorial is not { Id: < FirstTutorialsBelow })
        {
            return;
        }

        var game = _game;
        _goAniGoToFirstPlanetCore = GoAniTransitionGoToFirstPlanetCore.Create(SceneObject, () => game.EmitEvent(new EventMoveToFirstPlanetCoreAniFinished()));
        _onTutorialStart = e =>
        {
            if (e.Param.Id == FlyInTutorialId)
            {
                Invoke(PlayGoToFirstPlanetCoreAni, FlyInDelaySeconds);
            }
        };
        _onTutorialCompleted = e =>
        {
            if (e.Param.Id == FlyInTutorialId)
            {
                RemoveTutorialListeners();
            }
        };
        game.AddListener(_onTutorialStart);
        game.AddListener(_onTutorialCompleted);
    }

    /// <summary>After a prestige: flies into the completed planet to the new planet's core.</summary>
    public void PlayMoveToNextPlanetCoreAni()
    {
        _curPlanetInfo = Prestige.CurPlanet;
        var old = RefreshCurPlanet(false);
        ParticleSpaceBg.SetFollowCameraRotation(true);
        GoAniTransitionGoToPlanetCore.Show(
            SceneObject,
            () => DestroyModel(old),
            () =>
            {
                _game!.EmitEvent(new EventMoveToNextPlanetCoreAniFinished());
                ParticleSpaceBg.SetFollowCameraRotation(false);
                RefreshParticleAttractResActive();
            });
    }

    public void PlayGoToFirstPlanetCoreAni()
    {
        if (_goAniGoToFirstPlanetCore is { IsDestroyed: false } flyIn)
        {
            flyIn.GoToPlanetCoreWithAni();
        }
    }

    protected override void OnDestroy()
    {
        RemoveTutorialListeners();
        base.OnDestroy();
    }

    private IEnumerator RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        RefreshCurPlanet(true);
    }

    private void SwitchToPrePlanet()
    {
        if (_curPlanetInfo!.IsFirstPlanet)
        {
            return;
        }

        SwitchPlanet(
            SDPlanet.GetByLevel(_curPlanetInfo.Level - 1),
            GoAniTransitionPlanet.EAniName.ToPre,
            refreshStreamsWhenOldMovesOut: true,
            () => new EventSwitchToPrePlanetAniFinished(_curPlanetInfo!));
    }

    private void SwitchToNextPlanet()
    {
        if (IsCurrentPlanetOnShow())
        {
            return;
        }

        SwitchPlanet(
            SDPlanet.GetByLevel(_curPlanetInfo!.Level + 1),
            GoAniTransitionPlanet.EAniName.ToNext,
            refreshStreamsWhenOldMovesOut: false,
            () => new EventSwitchToNextPlanetAniFinished(_curPlanetInfo!));
    }

    private void SwitchToCreatingPlanet()
    {
        if (IsCurrentPlanetOnShow())
        {
            return;
        }

        SwitchPlanet(
            Prestige.CurPlanet,
            GoAniTransitionPlanet.EAniName.ToNext,
            refreshStreamsWhenOldMovesOut: false,
            () => new EventSwitchToCurPlanetAniFinished(_curPlanetInfo!));
    }

    private bool IsCurrentPlanetOnShow() => _curPlanetInfo!.Id == Prestige.CurPlanet.Id;

    // Going back, the streams stop as the planet being built leaves; going forward they start once it has arrived.
    private void SwitchPlanet(SDPlanet row, GoAniTransitionPlanet.EAniName state, bool refreshStreamsWhenOldMovesOut, Func<ZanEvent> finished)
    {
        _curPlanetInfo = row;
        var old = RefreshCurPlanet(false);
        var shown = _goCurPlanet!;
        shown.SceneObject.SetActive(false);
        shown.PrepareToShow();
        GoAniTransitionPlanet.Show(
            SceneObject,
            state,
            () =>
            {
                DestroyModel(old);
                if (!shown.IsDestroyed)
                {
                    shown.SceneObject.SetActive(true);
                }

                if (refreshStreamsWhenOldMovesOut)
                {
                    RefreshParticleAttractResActive();
                }
            },
            () =>
            {
                if (!refreshStreamsWhenOldMovesOut)
                {
                    RefreshParticleAttractResActive();
                }

                _game!.EmitEvent(finished());
            });
        PlaySkyboxAniWhenChangePlanet();
    }

    private void PlayCreatePlanetEffect()
    {
        ShowCamerasOf(ECameraObjType.NoUi);
        if (Random.Range(0f, 2f) > 1f)
        {
            var effect = CreateInstance<GoParticleCreatePlanetV2>();
            effect.SetParent(TransEffectParent);
            effect.SetupView(_game!);
        }
        else
        {
            var effect = CreateInstance<GoParticleCreatePlanetV3>();
            effect.SetParent(TransEffectParent);
            effect.SetupView(_game!);
        }
    }

    private void ShowCompletedPlanet()
    {
        _curPlanetInfo = SDPlanet.GetByLevel(Prestige.CurPlanet.Level - 1);
        RefreshCurPlanet(true);
    }

    private void ShowTapFeedback(EventWorldRootClicked e)
    {
        if (SDR.Get(e.AddRes.K) is { } resource)
        {
            var icon = new SceneObject("TapIcon", TransEffectParent);
            icon.Transform.Position = e.ClickPos + TapIconOffset;
            var sprite = icon.AddComponent<BillboardRenderer>();
            sprite.Sprite = SpriteHelper.SpriteRendererFromFile(resource.SpriteIcon);
            sprite.Size = new Vector2(TapIconSize);
            icon.Transform.MoveTo(Vector3.Zero, TapIconSeconds).OnComplete(() => SceneObject.Destroy(icon));
        }

        var particles = CreateInstance<ParticleAutoDestroyAfterStop>(TapEffectTemplate);
        particles.SetParent(TransEffectParent);
        particles.Transform.Position = e.ClickPos;
        AudioManager.PlaySfxTapScreen();
    }

    private void ChangeCameraLayout(UiMainTabView.EventListViewUiStatusChanged e)
    {
        var status = e.Data;
        var y = e.PlanetPosY;
        var z = e.PlanetPosZ;
        if (!float.IsFinite(y) || !float.IsFinite(z))
        {
            // The list's framing went wrong (a list area with no room above it): keep the planet where it is.
            EngineConsole.Warning(string.Create(CultureInfo.InvariantCulture, $"Camera layout {status} asks for the planet at ({y}, {z}); the cameras stay"));
            return;
        }

        CameraBrain.BlendTime = Math.Max(0f, e.AniDuration);
        var shown = CameraTypeOf(status);
        foreach (var camera in VcsCameras)
        {
            var show = camera.EType == shown;
            if (show && status != UiMainTabView.EMainListUiStatus.Hidden && FollowTargetOf(camera.EType) is { } target)
            {
                target.Transform.Position = new Vector3(0f, y, z);
            }

            camera.GoTrans.SetActive(show);
        }

        var tilt = status == UiMainTabView.EMainListUiStatus.Hidden ? 0f : MathF.Atan2(-y, 10f - z) / -3.1415927f * 180f;
        Skybox.Material.FloatTo(Skybox.RotationProperty, tilt, e.AniDuration);
        ParticleSpaceBg.DOLocalRotation(new Vector3(tilt, 0f, 0f), e.AniDuration);
    }

    // A status of no known layout shows no camera.
    private static ECameraObjType? CameraTypeOf(UiMainTabView.EMainListUiStatus status) => status switch
    {
        UiMainTabView.EMainListUiStatus.Hidden => ECameraObjType.NoUi,
        UiMainTabView.EMainListUiStatus.FillScreen => ECameraObjType.UiFillScreen,
        UiMainTabView.EMainListUiStatus.HalfOfScreen => ECameraObjType.UiHalfOfScreen,
        _ => null,
    };

    private SceneObject? FollowTargetOf(ECameraObjType type)
    {
        foreach (var target in CamFollowTrans)
        {
            if (target.EType == type)
            {
                return target.GoTrans;
            }
        }

        return null;
    }

    private void ShowCamerasOf(ECameraObjType type)
    {
        foreach (var camera in VcsCameras)
        {
            camera.GoTrans.SetActive(camera.EType == type);
        }
    }

    private void RemoveTutorialListeners()
    {
        if (_game is null)
        {
            return;
        }

        if (_onTutorialStart is not null)
        {
            _game.RemoveListener(_onTutorialStart);
            _onTutorialStart = null;
        }

        if (_onTutorialCompleted is not null)
        {
            _game.RemoveListener(_onTutorialCompleted);
            _onTutorialCompleted = null;
        }
    }

    private static void DestroyModel(GoPlanet? model)
    {
        if (model is { IsDestroyed: false })
        {
            SceneObject.DestroyImmediate(model.SceneObject);
        }
    }
}
