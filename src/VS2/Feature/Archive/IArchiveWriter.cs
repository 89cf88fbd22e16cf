using ZanKit.Services.Archive;

namespace VS2.Feature.Archive;

/// <summary>Writes a game into a save archive.</summary>
public interface IArchiveWriter<in T>
{
    IGameArchive WriteArchive(T game, IGameArchive archive);
}
