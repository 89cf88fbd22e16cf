/*
 * Covers the bridge from tasks to frame-driven code: a task polled as an enumerator, and a
 * fire-and-forget task whose failure must still be logged. The second path needs a ZanDispatcher
 * in the scene and a host step to deliver the error.
 */
using Engine.Hosting;
using Engine.Scene;
using ZanKit.Core;
using ZanKit.Tests.Support;
using ZanKit.Utils;

namespace ZanKit.Tests.Utils;

public sealed class TaskExtensionsTests : IsolatedServices
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void TheRoutineWaitsUntilTheTaskCompletes()
    {
        var source = new TaskCompletionSource();
        var routine = source.Task.AsIEnumerator();

        // MoveNext answers true while the task is pending, so a routine runner would come back
        // next frame; completion ends the enumeration.
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        source.SetResult();

        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void TheRoutineFailsWithTheTasksError()
    {
        var routine = Task.FromException(new InvalidDataException("broken")).AsIEnumerator();

        // The task's own exception is thrown, not an AggregateException wrapped around it.
        Assert.Equal("broken", Assert.Throws<InvalidDataException>(() => routine.MoveNext()).Message);
    }

    [Fact]
    public void AFireAndForgetFailureSurfacesOnTheMainThread()
    {
        new SceneObject("dispatcher").AddComponent<ZanDispatcher>();
        var source = new TaskCompletionSource();
        source.Task.ThrowException();
        Task.CompletedTask.ThrowException();

        source.SetException(new InvalidDataException("lost save"));
        // Nothing is logged when the task fails; the error appears only once the step has run a
        // frame. The completed task adds no entry, so a single one is expected.
        Assert.Empty(LogRecorder.Errors);
        _host.Step();

        Assert.Single(LogRecorder.Errors, e => e.Contains("lost save", StringComparison.Ordinal));
    }

    protected override void Dispose(bool disposing)
    {
        // The host goes first, while the services set up by the base class are still in place.
        _host.Dispose();
        base.Dispose(disposing);
    }
}
