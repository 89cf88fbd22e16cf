using VS2.Feature.Context;
using VS2.Feature.Prestige;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>A planet's creation in a swirl of light; its animated child tells it when the planet changes and when it is over.</summary>
public sealed partial class GoParticleCreatePlanetV3 : ZanView
{
    private Game? _game;

    [TemplateRef]
    public GoParticleCreatePlanetV3Animator V3Animator { get; set; } = null!;

    public void SetupView(Game game)
    {
        _game = game;
        V3Animator.SetupView(game);
    }

    protected override void Awake()
    {
        base.Awake();
        V3Animator.AddListener<ZanViewEventConfirmed>(_ => _game?.EmitEvent(new EventUiCreatePlanetAniFinished()));
        V3Animator.AddListener<ZanViewEventClosed>(_ => DestroyView());
    }
}
