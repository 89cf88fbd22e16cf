/*
 * Plays the creation sound on start and turns two named animator events into actions: one emits
 * EventUiCreatePlanetAniFinished through the game given to SetupView, the other destroys the view.
 */
using Engine.Motion;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Audio;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>A planet's creation: light gathers, flares as the planet takes its finished shape, and rings out.</summary>
public sealed partial class GoParticleCreatePlanetV2 : ZanView
{
    /// <summary>
    /// GoParticleCreatePlanetV3Animator registers its handlers under these two names as well, so a
    /// changed value reaches both effects.
    /// </summary>
    public const string EventChangePlanetModel = "HandleAniEventChangePlanetModel";
    public const string EventDestroyObject = "HandleAniEventDestroyObject";

    private Game? _game;

    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    public void SetupView(Game game) => _game = game;

    /// <summary>
    /// Before SetupView there is no game, and the event is dropped.
    /// </summary>
    public void HandleAniEventChangePlanetModel() => _game?.EmitEvent(new EventUiCreatePlanetAniFinished());

    public void HandleAniEventDestroyObject() => DestroyView();

    protected override void Awake()
    {
        base.Awake();
        Animator.SetEventHandler(EventChangePlanetModel, _ => HandleAniEventChangePlanetModel());
        Animator.SetEventHandler(EventDestroyObject, _ => HandleAniEventDestroyObject());
    }

    protected override void Start()
    {
        base.Start();
        AudioManager.PlaySfxCreatePlanetEffect();
    }
}
