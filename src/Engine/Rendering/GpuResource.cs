namespace Engine.Rendering;

/// <summary>
/// Data the drawing backend copies to the GPU on first use and frees after <see cref="Release"/>, so GPU memory
/// holds only what is still drawn.
/// </summary>
public abstract class GpuResource
{
    private static int _nextId;
    private static int _releaseCount;
    private int _released;

    protected GpuResource(string name)
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Bumped when the contents change, so the backend copies them again.</summary>
    public virtual int Version => 0;

    /// <summary>The GPU memory its copy takes.</summary>
    public abstract long GpuBytes { get; }

    /// <summary>How many resources have been released so far, so a backend can tell cheaply whether to look for them.</summary>
    public static int ReleaseCount => Volatile.Read(ref _releaseCount);

    public bool IsReleased => Volatile.Read(ref _released) != 0;

    /// <summary>
    /// Says it is drawn no more: the backend frees its GPU copy after the frame, on the render thread. The data stays
    /// readable. Safe from any thread and more than once.
    /// </summary>
    public void Release()
    {
        if (Interlocked.Exchange(ref _released, 1) == 0)
        {
            Interlocked.Increment(ref _releaseCount);
        }
    }
}
