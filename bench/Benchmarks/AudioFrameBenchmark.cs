using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Hosting;
using VS2.Audio;
using ZanKit.Core;

namespace Benchmarks;

/// <summary>
/// A headless frame of the game's sound at its busiest: the music in a cross-fade that lasts for days and 16
/// endless effects, with every per-frame pass of the manager and the silent device.
/// </summary>
[MemoryDiagnoser]
public class AudioFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        ZanRun.StartNew();
        _host = new HeadlessHost();
        AudioTemplates.Register();
        var manager = AudioManager.Instance;
        manager.PlayBGM(new AudioClip("theme", new float[1000], 100));
        manager.PlayBGM(new AudioClip("other", new float[1000], 100), MusicTransition.CrossFade, 1e6f);
        for (var i = 0; i < 16; i++)
        {
            manager.RepeatSFX(manager.AudioData.SfxTapList[i % 4], -1);
        }

        _host.Steps(10);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
