using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Voidmarch.App.Demo;

/// <summary>
/// Measures each frame's work (from the input phase to the last draw call, so neither the final flush nor the wait
/// for the display) and writes a summary to the console when the program ends.
/// </summary>
internal sealed class FrameTimeLog : Component
{
    private readonly List<double> _milliseconds = new(4096);
    private readonly List<double> _intervals = new(4096);
    private readonly FrameStart _start = new();
    private readonly FrameEnd _end;

    public FrameTimeLog() => _end = new FrameEnd(this);

    protected override void Awake()
    {
        EngineLoop.Current.AddFrameSystem(FramePhase.Input, _start);
        EngineLoop.Current.RenderPasses.Add(_end);
    }

    protected override void OnApplicationQuit() => Report();

    protected override void OnDestroy()
    {
        EngineLoop.Current.RemoveFrameSystem(FramePhase.Input, _start);
        EngineLoop.Current.RenderPasses.Remove(_end);
    }

    private void Record()
    {
        _milliseconds.Add(Stopwatch.GetElapsedTime(_start.Timestamp).TotalMilliseconds);
        _intervals.Add(Engine.Time.UnscaledDeltaTime * 1000.0);
    }

    private void Report()
    {
        // The first frames build textures and upload meshes; report the steady state separately.
        var skip = Math.Min(30, _milliseconds.Count / 4);
        var steady = _milliseconds.Skip(skip).Order().ToList();
        if (steady.Count == 0)
        {
            return;
        }

        var interval = _intervals.Skip(skip).Average();
        EngineConsole.Log(string.Create(CultureInfo.InvariantCulture,
            $"MotionDemo frame work over {steady.Count} frames: mean {steady.Average():F2} ms, median {steady[steady.Count / 2]:F2} ms, p95 {steady[(int)(steady.Count * 0.95)]:F2} ms, max {steady[^1]:F2} ms; frame interval mean {interval:F2} ms"));
    }

    private sealed class FrameStart : IFrameSystem
    {
        public long Timestamp { get; private set; }

        public void RunFrame() => Timestamp = Stopwatch.GetTimestamp();
    }

    private sealed class FrameEnd(FrameTimeLog log) : IRenderPass
    {
        public int Order => int.MaxValue;

        public void Render(RenderContext context) => log.Record();
    }
}
