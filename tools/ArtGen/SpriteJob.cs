namespace ArtGen;

/// <summary>One picture to make: its resource path, its size in pixels and how to draw it.</summary>
internal sealed record SpriteJob(string Path, int Width, int Height, Action<Canvas> Draw)
{
    public SpriteJob(string path, int size, Action<Canvas> draw)
        : this(path, size, size, draw)
    {
    }
}
