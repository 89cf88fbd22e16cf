/*
 * Times one host step over 201 Spinners, one on each of 200 child nodes and one on the root, whose
 * callback repeats every 0.05 s. Setup runs ten steps first, so start-up work stays outside the
 * measured frame.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;

namespace Benchmarks;

/// <summary>A steady headless frame of the engine core: objects with per-frame steps, a repeating call, nothing changing.</summary>
[MemoryDiagnoser]
public class IdleFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < 200; i++)
        {
            var node = new SceneObject($"node{i}", root);
            node.AddComponent<Spinner>();
        }

        root.AddComponent<Spinner>().InvokeRepeating(static () => { }, 0f, 0.05f);
        _host.Steps(10);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update() => _angle += Engine.Time.DeltaTime;

        /// <summary>
        /// Halving after each addition keeps the angle bounded: with a constant step d it goes d/2,
        /// 3d/4, 7d/8, towards d.
        /// </summary>
        protected override void LateUpdate() => _angle *= 0.5f;
    }
}
