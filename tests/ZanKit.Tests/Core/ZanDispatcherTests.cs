/*
 * Checks that ZanDispatcher components run the shared main-thread queue during engine frames, once
 * per frame however many of them exist, and on the thread that steps the host. Work enters through
 * the static RunOnMainThread.
 */
using Engine.Hosting;
using Engine.Scene;
using ZanKit.Core;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Core;

public sealed class ZanDispatcherTests : IsolatedServices
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void TwoDispatcherComponentsStillRunOnePassPerFrame()
    {
        new SceneObject("d1").AddComponent<ZanDispatcher>();
        new SceneObject("d2").AddComponent<ZanDispatcher>();
        _host.Step(0.2f);
        var ranAt = -1;
        var frame = 0;

        ZanDispatcher.RunOnMainThread(() => ranAt = frame, 0.5f);
        for (frame = 1; frame <= 6 && ranAt < 0; frame++)
        {
            _host.Step(0.2f);
        }

        // The delay goes 0.3, 0.1, -0.1 and the action runs in frame 4. With one pass per
        // component it would already run in frame 2.
        Assert.Equal(4, ranAt);
    }

    [Fact]
    public void WorkFromAWorkerRunsDuringAFrame()
    {
        new SceneObject("d").AddComponent<ZanDispatcher>();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var worker = new Thread(() => ZanDispatcher.RunOnMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();

        _host.Step();

        Assert.Equal(mainThread, ranOn);
    }

    protected override void Dispose(bool disposing)
    {
        _host.Dispose();
        base.Dispose(disposing);
    }
}
