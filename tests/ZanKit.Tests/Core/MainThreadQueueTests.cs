/*
 * Checks when, where and in what order MainThreadQueue runs the actions handed to it.
 * RunOnMainThread only stores an action, from whichever thread calls it; RunPass, called here by
 * the test thread, runs what is due and takes the frame time off the delays. Actions report
 * through _ran or captured locals, so each test can tell in which pass they ran.
 */
using ZanKit.Core;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Core;

public sealed class MainThreadQueueTests : IsolatedServices
{
    private readonly MainThreadQueue _queue = new();
    private readonly List<string> _ran = [];

    [Fact]
    public void ActionsQueuedInARowRunInOrderInTheNextPass()
    {
        _queue.RunOnMainThread(() => _ran.Add("a"));
        _queue.RunOnMainThread(() => _ran.Add("b"));

        _queue.RunPass(0.016f);

        Assert.Equal(["a", "b"], _ran);
    }

    [Fact]
    public void AnActionFromAWorkerRunsOnTheThreadThatRunsThePass()
    {
        var passThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var worker = new Thread(() => _queue.RunOnMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();

        // The worker has ended, so its request is already queued; -1 shows it did not run on the
        // worker itself.
        Assert.Equal(-1, ranOn);
        _queue.RunPass(0.016f);

        Assert.Equal(passThread, ranOn);
    }

    /// <summary>
    /// A delay of 0.5 with frames of 0.2 goes 0.3, 0.1, -0.1 over three passes and runs in the
    /// fourth. An explicit delay of 0 still waits for the second pass, while a negative one runs in
    /// the first, as does an action queued without a delay.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 4)]
    [InlineData(0f, 0.2f, 2)]
    [InlineData(0.1f, 0.2f, 2)]
    [InlineData(-1f, 0.2f, 1)]
    public void ADelayedActionRunsOnePassAfterItsDelayIsUsedUp(float delay, float frame, int expectedPass)
    {
        var ranAt = 0;
        var pass = 0;
        _queue.RunOnMainThread(() => ranAt = pass, delay);

        // The limit of 10 passes ends the loop if the action never runs; ranAt then stays 0 and
        // the assertion fails.
        while (pass < 10 && ranAt == 0)
        {
            pass++;
            _queue.RunPass(frame);
        }

        Assert.Equal(expectedPass, ranAt);
    }

    [Fact]
    public void AnActionQueuedFromARunningActionWaitsForTheNextPass()
    {
        _queue.RunOnMainThread(() =>
        {
            _ran.Add("outer");
            _queue.RunOnMainThread(() => _ran.Add("inner"));
        });

        _queue.RunPass(0.016f);
        Assert.Equal(["outer"], _ran);

        _queue.RunPass(0.016f);
        Assert.Equal(["outer", "inner"], _ran);
    }

    [Fact]
    public void AFailingActionRunsOnceIsLoggedAndDoesNotStallThePass()
    {
        var failures = 0;
        _queue.RunOnMainThread(() => _ran.Add("before"));
        _queue.RunOnMainThread(() =>
        {
            failures++;
            throw new InvalidOperationException("store callback broke");
        });
        _queue.RunOnMainThread(() => _ran.Add("after"));

        _queue.RunPass(0.016f);
        // Queued after the failure to show that the queue still accepts and runs work in later
        // passes.
        _queue.RunOnMainThread(() => _ran.Add("next"));
        _queue.RunPass(0.016f);

        Assert.Equal(1, failures);
        Assert.Equal(["before", "after", "next"], _ran);
        Assert.Contains("store callback broke", Assert.Single(LogRecorder.Errors));
    }

    [Fact]
    public void TheQueueGoesIdleOnceEverythingHasRun()
    {
        _queue.RunOnMainThread(() => _ran.Add("soon"));
        _queue.RunOnMainThread(() => _ran.Add("later"), 0.01f);

        // This pass runs "soon" and uses up the 0.01 s delay of "later", which stays queued until
        // the following pass.
        _queue.RunPass(0.02f);
        Assert.True(_queue.HasQueued);

        _queue.RunPass(0.02f);
        Assert.False(_queue.HasQueued);
        Assert.Equal(["soon", "later"], _ran);
    }

    [Fact]
    public void ManyProducersLoseNothing()
    {
        const int perThread = 500;
        var count = 0;
        var threads = Enumerable.Range(0, 4)
            .Select(_ => new Thread(() =>
            {
                for (var i = 0; i < perThread; i++)
                {
                    // The increment is not atomic, yet the total is exact because the actions run
                    // one after another on the thread that calls RunPass.
                    _queue.RunOnMainThread(() => count++);
                }
            }))
            .ToList();
        threads.ForEach(t => t.Start());
        while (threads.Exists(t => t.IsAlive))
        {
            // Passes run while the producers are still adding, so queueing and draining overlap.
            _queue.RunPass(0.016f);
        }

        threads.ForEach(t => t.Join());
        // Picks up what was queued after the last pass of the loop; with the producers joined,
        // nothing can arrive later.
        _queue.RunPass(0.016f);

        Assert.Equal(4 * perThread, count);
        Assert.False(_queue.HasQueued);
    }
}
