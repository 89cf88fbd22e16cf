/*
 * Advances registered emitters by the clock's DeltaTime in the effects phase, which Attach hooks
 * up; emitters add themselves in Awake and leave the list in the first pass that finds them
 * destroyed.
 */
using Engine.Hosting;

namespace Engine.Effects;

/// <summary>Simulates every active emitter once per frame in the effects phase.</summary>
public sealed class ParticleSystems : ILoopFeature, IFrameSystem
{
    private readonly List<ParticleEmitter> _emitters = [];
    private EngineLoop _loop = null!;
    private int _seed;

    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        loop.AddFrameSystem(FramePhase.Effects, this);
    }

    /// <summary>Live particles of every emitter.</summary>
    public int ParticleCount
    {
        get
        {
            var total = 0;
            for (var i = 0; i < _emitters.Count; i++)
            {
                total += _emitters[i].ParticleCount;
            }

            return total;
        }
    }

    internal void Register(ParticleEmitter emitter) => _emitters.Add(emitter);

    /// <summary>
    /// Increments first, so seeds run 1, 2, 3; an emitter takes one only when its Random is still
    /// null at Awake.
    /// </summary>
    internal int NextSeed() => ++_seed;

    public void RunFrame()
    {
        var delta = _loop.Clock.DeltaTime;
        // Fixed before the loop, so an emitter registered during a Simulate call first runs next
        // frame; removal waits until after the loop to keep indexes valid.
        var count = _emitters.Count;
        var anyDestroyed = false;
        for (var i = 0; i < count; i++)
        {
            var emitter = _emitters[i];
            if (emitter.IsDestroyed)
            {
                anyDestroyed = true;
            }
            else if (emitter.IsActiveAndEnabled)
            {
                emitter.Simulate(delta);
            }
        }

        if (anyDestroyed)
        {
            _emitters.RemoveAll(static e => e.IsDestroyed);
        }
    }
}
