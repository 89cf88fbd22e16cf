/*
 * Checks coroutines owned by a component, and async work resumed on the main thread. Routines are
 * iterators that yield waits; starting one runs it to its first wait, and later host steps resume
 * it. Frame numbers, flags and counters record when each part ran. The last test uses a real
 * second thread to show that an awaited continuation is held for the next step.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tests.Scene;

namespace Engine.Tests.Scheduling;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Goes through the kinds of wait in turn: a frame, a time and a nested routine. Each entry
    /// carries the frame number in which it was reached.
    /// </summary>
    private IEnumerator Steps()
    {
        _log.Add($"begin@{Time.FrameCount}");
        yield return null;
        _log.Add($"next@{Time.FrameCount}");
        yield return Wait.Seconds(0.1f);
        _log.Add($"seconds@{Time.FrameCount}");
        yield return Nested();
        _log.Add($"after-nested@{Time.FrameCount}");
    }

    private IEnumerator Nested()
    {
        _log.Add($"nested@{Time.FrameCount}");
        // Resumes late in the same frame, so the frame number does not change across this wait.
        yield return Wait.EndOfFrame;
        _log.Add($"end-of-frame@{Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_across_frames_and_at_the_end_of_a_frame()
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        owner.StartRoutine(Steps());

        _host.Steps(10, 0.05f);

        // Frame 0 is the start call itself. From frame 1, a wait of 0.1 s takes two frames of 0.05
        // s and ends in frame 3; the nested routine begins, waits for the end of that frame and
        // returns to its caller, all still in frame 3.
        Assert.Equal(["begin@0", "next@1", "seconds@3", "nested@3", "end-of-frame@3", "after-nested@3"], _log);
    }

    /// <summary>
    /// Covers both ways out after the owner is destroyed: the body ends at once, or it yields again
    /// and must not be resumed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_whose_step_destroys_its_owner_just_ends(bool lastStep)
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var after = false;
        IEnumerator Body()
        {
            yield return null;
            SceneObject.DestroyImmediate(owner.SceneObject);
            if (!lastStep)
            {
                yield return null;
                after = true;
            }
        }

        owner.StartRoutine(Body());
        _host.Steps(3);

        Assert.False(after);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Wait_until_is_tested_once_per_frame()
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var tests = 0;
        var done = false;
        IEnumerator Body()
        {
            // The count rises with each test, so it turns true on the third. Finishing exactly on
            // the third step means the first test happens in a step, not when the routine starts.
            yield return Wait.Until(() => ++tests >= 3);
            done = true;
        }

        owner.StartRoutine(Body());
        _host.Steps(2);
        Assert.False(done);
        _host.Step();

        Assert.True(done);
        Assert.Equal(3, tests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Routines_stop_when_their_owner_is_deactivated_or_destroyed(bool destroy)
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var resumed = false;
        IEnumerator Body()
        {
            yield return null;
            resumed = true;
        }

        // The body has already run to its first yield when the owner goes away, so a pending
        // resume is what has to be dropped.
        var routine = owner.StartRoutine(Body());
        if (destroy)
        {
            SceneObject.DestroyImmediate(owner.SceneObject);
        }
        else
        {
            owner.SceneObject.SetActive(false);
        }

        _host.Steps(2);

        Assert.False(resumed);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Work_awaited_on_the_main_thread_resumes_there_in_the_next_frame()
    {
        // Entered before Work is called, because await captures the context that is current at
        // that moment and returns to it later.
        using var scope = _host.EnterMainThread();
        var mainThread = Environment.CurrentManagedThreadId;
        // Keeps SetResult from running the continuation directly on the worker thread.
        var signal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int? resumedOn = null;
        async Task Work()
        {
            await signal.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var task = Work();
        var worker = new Thread(() => signal.SetResult());
        worker.Start();
        worker.Join();
        // The worker has finished and the signal is set, but the continuation waits in the queue
        // until the host steps.
        Assert.False(task.IsCompleted);

        _host.Step();

        Assert.True(task.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
    }
}
