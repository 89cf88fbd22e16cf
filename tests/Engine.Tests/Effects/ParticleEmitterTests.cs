/*
 * Drives a particle emitter through a headless host in fixed steps and checks how many particles
 * live, when the emitter stops and where particles go. A test creates a seeded emitter, sets its
 * properties, and only then steps the host, since emission happens during steps. The host is made
 * anew for each test and disposed after it.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Hosting;
using Engine.Randomness;
using Engine.Scene;

namespace Engine.Tests.Effects;

public sealed class ParticleEmitterTests : IDisposable
{
    // A power of two, so ages add up exactly.
    private const float Frame = 0.125f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At rate 8 a frame emits 8 × 0.125 = 1 particle, so 4 frames give 4. After 20 frames births
    /// and deaths balance at 8 × 1 s = 8; rate 16 with half the lifetime also gives 8.
    /// </summary>
    [Theory]
    [InlineData(8f, 1f, 4, 4)]
    [InlineData(8f, 1f, 20, 8)]
    [InlineData(16f, 0.5f, 20, 8)]
    [InlineData(4f, 1f, 20, 4)]
    [InlineData(0f, 1f, 20, 0)]
    public void Live_particles_settle_at_rate_times_lifetime(float rate, float lifetime, int frames, int expected)
    {
        var emitter = CreateEmitter(7);
        emitter.RateOverTime = rate;
        emitter.StartLifetime = lifetime;

        _host.Steps(frames, Frame);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_then_the_emitter_is_stopped()
    {
        // The lifetime keeps its default, and the counts below rely on it: a particle born in
        // frame 10 is still alive 7 steps later and gone after the eighth, 8 × 0.125 = 1 s.
        var emitter = CreateEmitter(7);
        emitter.RateOverTime = 8f;
        _host.Steps(10, Frame);

        emitter.Stop();
        Assert.False(emitter.IsPlaying);
        // Stopping ends emission only; IsStopped waits until the last particle has died.
        Assert.False(emitter.IsStopped);
        _host.Steps(7, Frame);
        Assert.True(emitter.ParticleCount > 0);
        _host.Step(Frame);

        Assert.True(emitter.IsStopped);
    }

    [Fact]
    public void A_burst_respects_the_capacity_and_a_one_shot_emitter_ends_by_itself()
    {
        var emitter = CreateEmitter(7);
        emitter.RateOverTime = 0f;
        emitter.BurstCount = 50;
        emitter.MaxParticles = 30;
        emitter.Looping = false;
        emitter.Duration = 0.25f;
        emitter.DestroyWhenStopped = true;

        _host.Step(Frame);
        Assert.Equal(30, emitter.ParticleCount);
        // Three frames are now 0.375 s, past the 0.25 s duration. The 30 particles outlive it, so
        // destruction comes only after the further steps below.
        _host.Steps(2, Frame);
        Assert.False(emitter.IsPlaying);

        _host.Steps(8, Frame);
        Assert.True(emitter.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        var first = Positions(CreateEmitter(42));
        var again = Positions(CreateEmitter(42));
        var other = Positions(CreateEmitter(43));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Attracted_particles_die_on_reaching_the_target()
    {
        var target = new SceneObject("planet");
        target.Transform.Position = new Vector3(0f, 3f, 0f);
        var emitter = CreateEmitter(3);
        emitter.RateOverTime = 0f;
        emitter.BurstCount = 10;
        // Far longer than the 41 frames (about 5 s) stepped here, so old age cannot explain the
        // empty count. With no start speed, the pull of the target is what moves the particles.
        emitter.StartLifetime = 100f;
        emitter.StartSpeed = 0f;
        emitter.AttractTarget = target.Transform;
        emitter.AttractStrength = 40f;
        emitter.AttractKillRadius = 0.5f;
        emitter.Drag = 2f;

        _host.Step(Frame);
        Assert.Equal(10, emitter.ParticleCount);
        _host.Steps(40, Frame);

        Assert.Equal(0, emitter.ParticleCount);
    }

    /// <summary>
    /// Takes one burst's positions after a single frame. Spread and radius give the random source
    /// something to vary. The emitter is destroyed before returning, so the next call's step does
    /// not run it as well.
    /// </summary>
    private List<Vector3> Positions(ParticleEmitter emitter)
    {
        emitter.RateOverTime = 0f;
        emitter.BurstCount = 5;
        emitter.Spread = 1f;
        emitter.ShapeRadius = 1f;
        _host.Step(Frame);
        var positions = new List<Vector3>();
        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            positions.Add(emitter.GetParticlePosition(i));
        }

        SceneObject.DestroyImmediate(emitter.SceneObject);
        return positions;
    }

    /// <summary>
    /// Uses the current engine loop rather than the host field, so the host must exist first. The
    /// seed is set within the build scope, and the return disposes that scope before the caller
    /// gets the emitter.
    /// </summary>
    private static ParticleEmitter CreateEmitter(int seed)
    {
        var node = new SceneObject("stream");
        using (EngineLoop.Current.Build())
        {
            var emitter = node.AddComponent<ParticleEmitter>();
            emitter.Random = new SeededRandom(seed);
            return emitter;
        }
    }
}
