namespace Engine.Platform;

/// <summary>The device's picture gallery: pictures saved into named albums.</summary>
public interface IPhotoGallery
{
    /// <summary>Stores the PNG as <paramref name="fileName"/> in <paramref name="album"/>; true once it is stored, false when it could not be.</summary>
    bool SavePng(ReadOnlySpan<byte> png, string album, string fileName);
}
