/*
 * Checks how WorkerResult passes on a worker's failure: thrown from Value, but kept quiet by
 * Dispose, which waits for the worker to end.
 */
using Voidmarch.App;

namespace App.Tests;

public sealed class WorkerResultTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_failure_is_thrown_as_itself_where_the_value_is_taken()
    {
        using var result = new WorkerResult<string>(() => throw new IOException("backend.json is unreadable"));

        // Wrapped in an aggregate, the start's crash report would name the wrong failure.
        var thrown = Assert.Throws<IOException>(() => result.Value);
        Assert.Equal("backend.json is unreadable", thrown.Message);
    }

    [Fact]
    public async Task Disposing_waits_for_the_worker_and_does_not_throw_a_failure_nobody_took()
    {
        using var gate = new ManualResetEventSlim();
        var result = new WorkerResult<int>(() =>
        {
            // The gate keeps the worker running while Dispose is called; the bound stops a failed
            // test from hanging.
            gate.Wait(Bound);
            throw new IOException("late");
        });

        var disposing = Task.Run(result.Dispose);
        var first = await Task.WhenAny(disposing, Task.Delay(100));
        // If the 100 ms delay finishes first, Dispose is still waiting.
        Assert.NotSame(disposing, first);

        gate.Set();
        // Awaiting would rethrow anything Dispose threw.
        await disposing.WaitAsync(Bound);
    }
}
