/*
 * Checks that ParticleAutoDestroyAfterStop destroys its scene object once no particles are left,
 * with the headless host advancing frames by hand.
 */
using Engine.Effects;
using Engine.Hosting;
using Engine.Randomness;
using Engine.Scene;
using VS2.Common;

namespace VS2.Tests.Common;

public sealed class ParticleAutoDestroyAfterStopTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheEffectStaysWhilePlayingAndGoesOnceItsParticlesAreGone()
    {
        var effect = new SceneObject("tap effect");
        var emitter = effect.AddComponent(new ParticleEmitter { Random = new SeededRandom(7), BurstCount = 3 });
        effect.AddComponent<ParticleAutoDestroyAfterStop>();

        _host.Steps(3);
        Assert.False(effect.IsDestroyed);

        // Clearing removes the live particles too, so the test need not wait for them to expire.
        emitter.Stop(clear: true);
        _host.Steps(2);

        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// With no emitter to wait for, the object counts as finished straight away.
    /// </summary>
    [Fact]
    public void AnEffectWithoutParticlesGoesAtOnce()
    {
        var effect = new SceneObject("empty effect");
        effect.AddComponent<ParticleAutoDestroyAfterStop>();

        _host.Steps(2);

        Assert.True(effect.IsDestroyed);
    }
}
