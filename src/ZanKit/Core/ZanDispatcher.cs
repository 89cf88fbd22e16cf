using Engine.Hosting;
using Engine.Scene;

namespace ZanKit.Core;

/// <summary>
/// Brings work of other threads onto the main thread. The queue is process-wide; a dispatcher component in the
/// running scene drives one pass per frame (a second component in the same frame does nothing).
/// </summary>
public sealed class ZanDispatcher : Component
{
    private static readonly MainThreadQueue Queue = new();
    private static EngineLoop? _lastPassLoop;
    private static int _lastPassFrame = -1;

    public static void RunOnMainThread(Action action) => Queue.RunOnMainThread(action);

    public static void RunOnMainThread(Action action, float delayTime) => Queue.RunOnMainThread(action, delayTime);

    public static void RunAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ThreadPool.QueueUserWorkItem(static work => work(), action, preferLocal: false);
    }

    public static void RunAsync(Action<object?> action, object? state)
    {
        ArgumentNullException.ThrowIfNull(action);
        ThreadPool.QueueUserWorkItem(action, state, preferLocal: false);
    }

    protected override void Update()
    {
        base.Update();
        var loop = EngineLoop.Current;
        var frame = loop.Clock.FrameCount;
        if (ReferenceEquals(loop, _lastPassLoop) && frame == _lastPassFrame)
        {
            return;
        }

        _lastPassLoop = loop;
        _lastPassFrame = frame;
        Queue.RunPass(loop.Clock.UnscaledDeltaTime);
    }
}
