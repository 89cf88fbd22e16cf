using BenchmarkDotNet.Attributes;
using ZanKit.Core;
using ZanKit.Events;
using ZanKit.Services.Archive;

namespace Benchmarks;

/// <summary>
/// One message through a game of 20 systems and 5 bus listeners: listeners first, then the systems that handle
/// its exact class. The message instance is reused, so any allocation reported is the framework's own.
/// </summary>
[MemoryDiagnoser]
public class EmitEventBenchmark
{
    private const int SystemCount = 20;
    private const int ListenerCount = 5;

    private readonly ResChanged _event = new();
    private ZanGame _game = null!;
    private int _heard;

    /// <summary>How many of the 20 systems handle the message (the others handle other classes).</summary>
    [Params(1, 6, 20)]
    public int HandlingSystems { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _game = new ZanGame(new BenchArchive());
        for (var i = 0; i < SystemCount; i++)
        {
            _game.AddSystem(i < HandlingSystems ? new HandlingSystem() : new OtherSystem());
        }

        for (var i = 0; i < ListenerCount; i++)
        {
            _game.AddListener<ResChanged>(OnResChanged);
        }
    }

    [Benchmark]
    public void EmitEvent() => _game.EmitEvent(_event);

    private void OnResChanged(ResChanged e) => _heard++;

    private sealed class ResChanged : ZanEvent
    {
        public double Amount { get; set; }
    }

    private sealed class Unrelated : ZanEvent;

    private sealed class HandlingSystem : ZanSystem<ZanGame>, IZanEventHandler<ResChanged>
    {
        public void OnEvent(ResChanged e) => e.Amount += 1;
    }

    private sealed class OtherSystem : ZanSystem<ZanGame>, IZanEventHandler<Unrelated>
    {
        public void OnEvent(Unrelated e)
        {
        }
    }

    private sealed class BenchArchive : IGameArchive
    {
        public IGameArchiveMeta Meta => throw new NotSupportedException();
    }
}
