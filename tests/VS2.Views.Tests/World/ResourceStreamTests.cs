using VS2.Feature.Building;
using VS2.Infos;

namespace VS2.Views.Tests.World;

/// <summary>The streams share a budget of particles out over the regions by their automatic production.</summary>
public sealed class ResourceStreamTests : WorldFixture
{
    public static TheoryData<double[], float[]> Shares() => new()
    {
        // The budget is production / 50 (6 here), weighted 1 : 2 by production over the smallest.
        { [100, 200, 0], [2, 4, 0] },
        { [0, 0, 0], [0, 0, 0] },
        // One producer takes the whole budget, at least one particle.
        { [30, 0, 0], [1, 0, 0] },
        // 2.5 rounds to the even 2: 7 particles shared 1 : 2.
        { [100, 250, 0], [7f / 3f, 14f / 3f, 0] },
        // The cap (40) holds, and the smallest producer still shows one.
        { [1e9, 1, 0], [40f * 1e9f / (1e9f + 1f), 1, 0] },
        // Two weights at the 32-bit cap add up past it: still an even share.
        { [5e9, 5e9, 1], [20, 20, 1] },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void EachProducingRegionFlowsByItsShareOfTheBudget(double[] production, float[] particles)
    {
        SetUp();
        for (var region = 0; region < production.Length; region++)
        {
            Produce(region + 1, production[region]);
        }

        World.PlanetAttractResParticle.RefreshParticleAmountByFactory();

        foreach (var stream in World.PlanetAttractResParticle.PsData)
        {
            var region = (int)stream.Name - 1;
            var expected = region < particles.Length ? particles[region] : 0f;
            Assert.Equal(expected > 0f, stream.Ps.IsPlaying);
            if (expected > 0f)
            {
                Assert.Equal(expected, stream.Ps.RateOverTime * stream.Ps.StartLifetime, expected * 1e-4f);
            }
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnUpgradeChangesTheStreamsOnlyOfABuildingThatCollectsByItself(bool automatic, bool changes)
    {
        SetUp();
        var upgraded = Produce(1, 100);
        World.PlanetAttractResParticle.RefreshParticleAmountByFactory();
        Produce(2, 100);
        upgraded.IsAutoCollectEnabled = automatic;

        Emit(new EventBuildingUpgraded(upgraded, 1, 1));

        Assert.Equal(changes, Stream(2).IsPlaying);
    }

    private Engine.Effects.ParticleEmitter Stream(int region) =>
        World.PlanetAttractResParticle.PsData.Single(d => (int)d.Name == region).Ps;

    // The region's first building alone makes it produce, collecting by itself, so much a second.
    private BuildingEntity Produce(int region, double perSecond)
    {
        var buildings = Game.GetBuildingsByFactory(SDFactory.Get(region)!).ToList();
        foreach (var building in buildings)
        {
            building.IsAutoCollectEnabled = false;
        }

        var producer = buildings[0];
        producer.IsAutoCollectEnabled = perSecond > 0;
        producer.ProductionAmount = perSecond * producer.Progress.TotalValue;
        return producer;
    }
}
