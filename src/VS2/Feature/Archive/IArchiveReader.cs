using ZanKit.Services.Archive;

namespace VS2.Feature.Archive;

/// <summary>Restores a freshly built game from a save archive.</summary>
public interface IArchiveReader<in T>
{
    /// <summary>
    /// Reads the archive into the game; never throws. False when part of the archive could not be used (another
    /// version, values of the wrong kind, rows that no longer exist): the caller keeps a copy before overwriting it.
    /// </summary>
    bool ReadArchive(T game, IGameArchive archive);
}
