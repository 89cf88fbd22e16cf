/*
 * Setup fills one scene with tweens, animators and emitters, steps it until the load is level, and
 * checks the counts before a single host step is timed as the frame. The tween load keeps itself
 * up: each Bouncer starts its next move from the completion of the last, so the benchmark method
 * never has to refill anything.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Effects;
using Engine.Hosting;
using Engine.Motion;
using Engine.Randomness;
using Engine.Scene;

namespace Benchmarks;

/// <summary>
/// A steady headless frame of motion: 200 tweens running (each restarts when it ends), 4 animators looping a
/// clip with tracks and an event, and about 2,000 live particles in 4 emitters (drawn to the null renderer).
/// </summary>
[MemoryDiagnoser]
public class MotionFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < 200; i++)
        {
            // Phase spreads the durations from 0.5 s for the first object to 2.49 s for the last,
            // so the restarts do not all fall on the same frame.
            new SceneObject($"tweened{i}", root).AddComponent<Bouncer>().Phase = i * 0.01f;
        }

        // One controller serves the four animators. Its tracks name "body" and "badge", so each
        // animated node needs children with those names.
        var controller = new AnimatorController().State(new AnimationClip("Pulse", 0.5f, loop: true)
            .LocalScale("body", new Keyframe<Vector3>(0f, Vector3.One, Ease.InOutQuad), new Keyframe<Vector3>(0.25f, new Vector3(1.2f)), new Keyframe<Vector3>(0.5f, Vector3.One))
            .Active("badge", new Keyframe<bool>(0f, true), new Keyframe<bool>(0.4f, false))
            .Event(0.25f, "Beat"));
        for (var i = 0; i < 4; i++)
        {
            var node = new SceneObject($"animated{i}", root);
            _ = new SceneObject("body", node);
            _ = new SceneObject("badge", node);
            var animator = node.AddComponent<Animator>();
            animator.Controller = controller;
            animator.SetEventHandler("Beat", Beat);
        }

        for (var i = 0; i < 4; i++)
        {
            var node = new SceneObject($"emitter{i}", root);
            node.Transform.Position = new Vector3(20f + i, 0f, 0f);
            using (_host.Loop.Build())
            {
                var emitter = node.AddComponent<ParticleEmitter>();
                emitter.Random = new SeededRandom(i + 1);
                // The cap stays above the level count: 250 particles a second living 2 s make 500
                // an emitter, or 2,000 over the four.
                emitter.MaxParticles = 600;
                emitter.RateOverTime = 250f;
                emitter.StartLifetime = 2f;
                emitter.Spread = 1f;
                emitter.AttractTarget = root.Transform;
                emitter.AttractKillRadius = 0.01f;
            }
        }

        // Past the first lifetime, so the emitters hold their steady count and every pool is warm.
        _host.Steps(180);
        var particles = _host.Loop.Feature<ParticleSystems>().ParticleCount;
        var tweens = _host.Loop.Feature<TweenRunner>().Count;
        // Stops the run when the scene is not carrying its load, since a frame with fewer
        // particles or a stalled tween would give a flattering time.
        if (particles < 1900 || tweens != 200)
        {
            throw new InvalidOperationException($"Expected about 2,000 particles and 200 tweens, found {particles} and {tweens}");
        }
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private static void Beat(string? argument) { }

    private sealed class Bouncer : Component
    {
        private Action _restart = null!;
        private bool _up;

        public float Phase { get; set; }

        /// <summary>
        /// Kept in a field because passing the method itself to OnComplete would allocate a new
        /// delegate at every restart and show up in the memory figures.
        /// </summary>
        protected override void Awake() => _restart = Restart;

        protected override void Start() => Restart();

        private void Restart()
        {
            // Flipped before use, so the first move goes up to 1 and the next back to 0; every
            // tween therefore has a distance to cover.
            _up = !_up;
            Transform.LocalMoveYTo(_up ? 1f : 0f, 0.5f + Phase).SetEase(Ease.InOutQuad).OnComplete(_restart);
        }
    }
}
