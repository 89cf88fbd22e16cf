using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// A backend's GPU copies of engine textures: made on first draw, updated when the texture changes and freed once it
/// is released. Used on the render thread only; textures may be released from any thread.
/// </summary>
public abstract class TextureUploads<TGpu> : IDisposable
{
    private readonly Dictionary<int, Copy> _copies = [];
    private readonly List<int> _freed = [];
    private int _releasesSeen;

    /// <summary>Copies on the GPU now.</summary>
    public int Count => _copies.Count;

    /// <summary>GPU memory the copies take, at four bytes a pixel.</summary>
    public long Bytes { get; private set; }

    /// <summary>The copy to draw <paramref name="texture"/> with, made or updated first when needed.</summary>
    public TGpu Get(Texture texture)
    {
        if (_copies.TryGetValue(texture.Id, out var copy))
        {
            if (copy.Version != texture.Version)
            {
                Update(copy.Gpu, texture);
                _copies[texture.Id] = copy with { Version = texture.Version };
            }

            return copy.Gpu;
        }

        var revived = texture.IsReleased;
        if (revived)
        {
            // The caller's fault; a texture kept until the window closes still beats a hole in the picture.
            EngineConsole.Error($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) is drawn after its release");
        }

        var gpu = Upload(texture);
        _copies.Add(texture.Id, new Copy(texture, gpu, texture.Version, revived));
        Bytes += SizeOf(texture);
        return gpu;
    }

    /// <summary>Frees the copies of released textures; call once a frame, after drawing.</summary>
    public void UnloadReleased()
    {
        // Read before looking: a texture released meanwhile is found at the next call.
        var releases = Texture.ReleaseCount;
        if (releases == _releasesSeen)
        {
            return;
        }

        _releasesSeen = releases;
        foreach (var (id, copy) in _copies)
        {
            if (copy.Texture.IsReleased && !copy.Revived)
            {
                _freed.Add(id);
            }
        }

        for (var i = 0; i < _freed.Count; i++)
        {
            var copy = _copies[_freed[i]];
            Unload(copy.Gpu);
            Bytes -= SizeOf(copy.Texture);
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

    protected abstract TGpu Upload(Texture texture);

    protected abstract void Update(TGpu gpu, Texture texture);

    protected abstract void Unload(TGpu gpu);

    private static long SizeOf(Texture texture) => (long)texture.Width * texture.Height * 4;

    private readonly record struct Copy(Texture Texture, TGpu Gpu, int Version, bool Revived);
}
