namespace ZanKit.Services.Archive;

/// <summary>Save slots per player.</summary>
public interface IArchiveService
{
    Task<List<IGameArchiveMeta>> LoadMetas(string playerId);

    Task<IGameArchive> LoadArchive(string playerId, string archiveId);

    Task<IGameArchiveMeta> SaveArchive(string playerId, IGameArchive archive);

    Task RemoveArchive(string playerId, string archiveId);

    Task RemoveAllArchive(string playerId);

    /// <summary>
    /// Keeps a copy of a slot's stored text (readable or not) under a key of its own, before the slot is overwritten;
    /// returns that key, or null when the slot holds nothing.
    /// </summary>
    Task<string?> BackupArchive(string playerId, string archiveId);
}
