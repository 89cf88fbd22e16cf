namespace ZanKit.Services.Archive;

/// <summary>Save slots per player.</summary>
public interface IArchiveService
{
    Task<List<IGameArchiveMeta>> LoadMetas(string playerId);

    Task<IGameArchive> LoadArchive(string playerId, string archiveId);

    Task<IGameArchiveMeta> SaveArchive(string playerId, IGameArchive archive);

    Task RemoveArchive(string playerId, string archiveId);

    Task RemoveAllArchive(string playerId);
}
