namespace Engine.Hosting;

/// <summary>
/// Makes the loop's main-thread context the current one until disposed, for code that awaits outside a frame
/// (tests); the context that was current before comes back on dispose.
/// </summary>
public readonly struct MainThreadScope : IDisposable
{
    private readonly SynchronizationContext? _previous;

    internal MainThreadScope(EngineLoop loop)
    {
        _previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop.MainThread);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
}
