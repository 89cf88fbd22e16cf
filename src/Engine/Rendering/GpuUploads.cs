using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// A backend's GPU copies of one kind of engine resource: made on first draw, made again when the resource changes
/// and freed once it is released. Used on the render thread only; resources may be released from any thread.
/// </summary>
public abstract class GpuUploads<TResource, TGpu> : IDisposable
    where TResource : GpuResource
{
    private readonly Dictionary<int, Copy> _copies = [];
    private readonly List<int> _freed = [];
    private int _releasesSeen;

    /// <summary>Copies on the GPU now.</summary>
    public int Count => _copies.Count;

    /// <summary>GPU memory the copies take.</summary>
    public long Bytes { get; private set; }

    /// <summary>The copy to draw <paramref name="resource"/> with, made or updated first when needed.</summary>
    public TGpu Get(TResource resource)
    {
        if (_copies.TryGetValue(resource.Id, out var copy))
        {
            if (copy.Version != resource.Version)
            {
                copy = copy with { Gpu = Update(copy.Gpu, resource), Version = resource.Version };
                _copies[resource.Id] = copy;
            }

            return copy.Gpu;
        }

        var revived = resource.IsReleased;
        if (revived)
        {
            // The caller's fault; a copy kept until the window closes still beats a hole in the picture.
            EngineConsole.Error($"{resource} is drawn after its release");
        }

        var gpu = Upload(resource);
        _copies.Add(resource.Id, new Copy(resource, gpu, resource.Version, revived));
        Bytes += resource.GpuBytes;
        return gpu;
    }

    /// <summary>Frees the copies of released resources; call once a frame, after drawing.</summary>
    public void UnloadReleased()
    {
        // Read before looking: a resource released meanwhile is found at the next call.
        var releases = GpuResource.ReleaseCount;
        if (releases == _releasesSeen)
        {
            return;
        }

        _releasesSeen = releases;
        foreach (var (id, copy) in _copies)
        {
            if (copy.Resource.IsReleased && !copy.Revived)
            {
                _freed.Add(id);
            }
        }

        for (var i = 0; i < _freed.Count; i++)
        {
            var copy = _copies[_freed[i]];
            Unload(copy.Gpu);
            Bytes -= copy.Resource.GpuBytes;
            _copies.Remove(_freed[i]);
        }

        _freed.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
        {
            Unload(copy.Gpu);
        }

        _copies.Clear();
        Bytes = 0;
        GC.SuppressFinalize(this);
    }

    protected abstract TGpu Upload(TResource resource);

    /// <summary>The copy of a changed resource: a fresh one unless the backend can change it in place.</summary>
    protected virtual TGpu Update(TGpu gpu, TResource resource)
    {
        Unload(gpu);
        return Upload(resource);
    }

    protected abstract void Unload(TGpu gpu);

    private readonly record struct Copy(TResource Resource, TGpu Gpu, int Version, bool Revived);
}
