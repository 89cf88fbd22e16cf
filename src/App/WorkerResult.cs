namespace Voidmarch.App;

/// <summary>
/// A value made on a worker while the main thread goes on (the window opens meanwhile), and taken on the thread that
/// needs it. What stopped the work is thrown as itself where the value is taken, as if the work had run there.
/// </summary>
internal sealed class WorkerResult<T> : IDisposable
{
    private readonly Task<T> _work;

    public WorkerResult(Func<T> work) => _work = Task.Run(work);

    /// <summary>The value, waiting for the worker when it is not ready yet.</summary>
    public T Value => _work.GetAwaiter().GetResult();

    /// <summary>
    /// Waits for the worker, so that nothing it reads or writes outlives its owner. A failure nobody took is not
    /// thrown: the run ended before it needed the value.
    /// </summary>
    public void Dispose() => ((IAsyncResult)_work).AsyncWaitHandle.WaitOne();
}
