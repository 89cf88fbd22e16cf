using Engine.Effects;
using Engine.Rendering;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>
/// The resource streams flowing into the current planet, one particle system per region. A budget of particles
/// follows the planet's whole automatic production and is shared out by each region's production against the
/// smallest one, so every producing region shows at least a trickle.
/// </summary>
public sealed class GoParticlePlanetAttractRes : ZanView
{
    private double[] _speeds = [];
    private SDFactory?[] _factories = [];
    private Game? _game;

    /// <summary>The regions' streams, by region (factory) id.</summary>
    public enum EParticleName
    {
        F1 = 1,
        F2 = 2,
        F3 = 3,
        F4 = 4,
        F5 = 5,
    }

    /// <summary>The stream of the region <see cref="Name"/>.</summary>
    public sealed record ParticleData(EParticleName Name, ParticleEmitter Ps);

    [TemplateRef]
    public List<ParticleData> PsData { get; set; } = [];

    public int MaxTotalParticles { get; set; }

    public double SpeedPerParticle { get; set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        MaxTotalParticles = Global.PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT;
        SpeedPerParticle = Global.PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO;
        _game = game;
        FindFactories();
        TintByProduct();
        RefreshParticleAmountByFactory();
        Listen<EventBuildingUpgraded>(game, e =>
        {
            if (e.Building.IsAutoCollectEnabled)
            {
                RefreshParticleAmountByFactory();
            }
        });
    }

    /// <summary>Shares the particle budget out over the regions by their automatic production.</summary>
    public void RefreshParticleAmountByFactory()
    {
        if (_game is null)
        {
            return;
        }

        var total = 0.0;
        var smallest = double.MaxValue;
        for (var i = 0; i < PsData.Count; i++)
        {
            var speed = _factories[i] is { } factory ? _game.GetProductSpeedByFactory(factory) : 0.0;
            _speeds[i] = speed;
            total += speed;
            if (speed > 0.0 && speed < smallest)
            {
                smallest = speed;
            }
        }

        var budget = total <= 0.0 ? 0 : (int)Math.Min(Math.Max(total / SpeedPerParticle, 1.0), MaxTotalParticles);

        // Weights are capped one by one but can add up past what 32 bits hold.
        long weights = 0;
        for (var i = 0; i < PsData.Count; i++)
        {
            weights += WeightOf(_speeds[i], smallest);
        }

        for (var i = 0; i < PsData.Count; i++)
        {
            var ps = PsData[i].Ps;
            var weight = WeightOf(_speeds[i], smallest);
            if (weight > 0)
            {
                ps.RateOverTime = Math.Max(1f, (float)(budget * (double)weight / weights)) / ps.StartLifetime;
                if (!ps.IsPlaying)
                {
                    ps.Play();
                }
            }
            else
            {
                ps.Stop();
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _speeds = new double[PsData.Count];
        _factories = new SDFactory?[PsData.Count];
    }

    private static long WeightOf(double speed, double smallest) =>
        (long)Math.Min(Math.Round(speed / smallest, MidpointRounding.ToEven), int.MaxValue);

    // A planet may have fewer regions than there are streams; the others never flow.
    private void FindFactories()
    {
        for (var i = 0; i < PsData.Count; i++)
        {
            _factories[i] = null;
            foreach (var factory in SDFactory.All())
            {
                if (factory.Id == (int)PsData[i].Name)
                {
                    _factories[i] = factory;
                }
            }
        }
    }

    // Each stream wears its region product's colour.
    private void TintByProduct()
    {
        for (var i = 0; i < PsData.Count; i++)
        {
            if (_factories[i] is { } factory && SDR.Get(factory.Product) is { } product && Color.TryParseHex(product.NameColor, out var color))
            {
                PsData[i].Ps.StartColor = color;
                PsData[i].Ps.EndColor = color.WithAlpha(0.5f);
            }
        }
    }
}
