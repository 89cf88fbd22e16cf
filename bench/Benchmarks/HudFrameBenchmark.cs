using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Utils;

namespace Benchmarks;

/// <summary>
/// A headless frame of the gameplay screen reached by the real start-up (world, heads-up display, flying icons):
/// steady, and with 20 resource icons always in flight (a batch of 20 starts every 1.6 s, the longest flight, so
/// its creation is counted once in 96 frames); and steady without the interface, to tell the display's share.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmark
{
    private const int FramesPerBatch = 96;

    private readonly string _folder = Directory.CreateTempSubdirectory("hud-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private Game _game = null!;
    private IRandomSource _random = null!;
    private EventShowFlyingRes _batch = null!;
    private int _frame;

    [GlobalSetup(Targets = [nameof(SteadyFrame), nameof(FlyingFrame)])]
    public void SetUp() => Start(withInterface: true);

    [GlobalSetup(Target = nameof(SteadyFrameWithoutInterface))]
    public void SetUpWithoutInterface() => Start(withInterface: false);

    [GlobalCleanup]
    public void CleanUp()
    {
        ZanRandom.Source = _random;
        _host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "Gameplay screen with the heads-up display, steady")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Gameplay screen without its interface, steady")]
    public void SteadyFrameWithoutInterface() => _host.Step();

    [Benchmark(Description = "Gameplay screen with 20 icons flying")]
    public void FlyingFrame()
    {
        if (_frame++ % FramesPerBatch == 0)
        {
            _game.EmitEvent(_batch);
        }

        _host.Step();
    }

    private void Start(bool withInterface)
    {
        (_host, var scene) = GameplayStart.Run(_folder, _adThread);
        _game = scene.Game!;
        _host.Steps(120);
        scene.UiController.SceneObject.SetActive(withInterface);
        _host.Steps(120);

        // Every flight takes the longest time, so a batch lands just as the next one starts.
        _random = ZanRandom.Source;
        ZanRandom.Source = new Longest();
        _batch = new EventShowFlyingRes(SDR.Get("sci")!, new Vector3(270, 300, 0), new Vector3(120, 930, 0), 1000);
    }

    private sealed class Longest : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Value01() => 1f;

        public float Range(float min, float max) => max;
    }
}
