using Engine.Motion;
using VS2.Feature.Context;
using VS2.Audio;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>The animated part of the swirling creation effect: it reports its two moments on its own bus.</summary>
public sealed partial class GoParticleCreatePlanetV3Animator : ZanView
{
    private Game? _game;

    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    public void SetupView(Game game) => _game = game;

    /// <summary>The planet takes its finished shape.</summary>
    public void HandleAniEventChangePlanetModel() => EmitEvent(new ZanViewEventConfirmed());

    public void HandleAniEventDestroyObject() => EmitEvent(new ZanViewEventClosed());

    protected override void Awake()
    {
        base.Awake();
        Animator.SetEventHandler(GoParticleCreatePlanetV2.EventChangePlanetModel, _ => HandleAniEventChangePlanetModel());
        Animator.SetEventHandler(GoParticleCreatePlanetV2.EventDestroyObject, _ => HandleAniEventDestroyObject());
    }

    protected override void Start()
    {
        base.Start();
        AudioManager.PlaySfxCreatePlanetEffect();
    }
}
