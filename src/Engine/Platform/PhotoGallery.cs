namespace Engine.Platform;

/// <summary>The picture gallery in use: the user's pictures folder on the desktop, unless a host or a test sets another.</summary>
public static class PhotoGallery
{
    private static IPhotoGallery? _current;

    public static IPhotoGallery Current
    {
        get => _current ??= PicturesFolderGallery.ForUser();
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
