using System.Globalization;
using System.Text.Json;
using ZanKit.Services.Logging;
using ZanKit.Services.Storage;

namespace ZanKit.Services.Archive;

/// <summary>
/// Save slots per player in the storage service: a meta list (oldest save first) and each archive stored as the JSON
/// string of its JSON text. Every call reads and writes the storage; nothing is cached.
/// </summary>
public sealed class LocalJsonArchiveService(string? domain, Func<DateTime>? utcNow = null) : ZanBaseService, IArchiveService
{
    private readonly string _domain = domain ?? "";
    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);

    private static IStorageService Storage =>
        ZanServices.StorageService ?? throw new InvalidOperationException("The archive slots need the storage service");

    public Task<List<IGameArchiveMeta>> LoadMetas(string playerId)
    {
        var metas = ReadMetas(playerId);
        Log.Info($"{nameof(LocalJsonArchiveService)} Load metas of player {playerId} :{string.Join(",", metas)}");
        return Task.FromResult(metas.ConvertAll(static m => (IGameArchiveMeta)m));
    }

    public Task<IGameArchive> LoadArchive(string playerId, string archiveId)
    {
        var key = ArchiveKey(playerId, archiveId);
        var text = Storage.Get<string>(key);
        Log.Debug($"{nameof(LocalJsonArchiveService)} load archive with key {key} = {text ?? "null"}");
        if (text is null)
        {
            throw new InvalidOperationException($"Archive '{archiveId}' of player '{playerId}' is not stored");
        }

        return Task.FromResult<IGameArchive>(JsonArchive.FromStored(text));
    }

    public Task<IGameArchiveMeta> SaveArchive(string playerId, IGameArchive archive)
    {
        var meta = archive.Meta;
        if (meta.Id is null)
        {
            meta.Id = _utcNow().Ticks.ToString(CultureInfo.InvariantCulture);
        }

        meta.SavedTime = DateTime.SpecifyKind(_utcNow(), DateTimeKind.Utc);
        var text = archive.ToString();
        var id = meta.Id;
        // Slot and list change together: a crash leaves both as they were or both new, never a slot the list misses.
        Storage.WriteBatch(() =>
        {
            Storage.Set(ArchiveKey(playerId, id), text);
            var metas = ReadMetasForSave(playerId);
            RemoveFirst(metas, id);
            metas.Add(Copy(meta));
            Storage.Set(MetasKey(playerId), metas);
        });
        return Task.FromResult(meta);
    }

    public Task RemoveArchive(string playerId, string archiveId)
    {
        // Together, so no crash leaves a listed slot whose save is gone.
        Storage.WriteBatch(() => Remove(playerId, archiveId));
        return Task.CompletedTask;
    }

    public Task RemoveAllArchive(string playerId)
    {
        Storage.WriteBatch(() =>
        {
            foreach (var meta in ReadMetas(playerId))
            {
                Remove(playerId, meta.Id ?? "");
            }

            Storage.Del(MetasKey(playerId));
        });
        return Task.CompletedTask;
    }

    public Task<string?> BackupArchive(string playerId, string archiveId) =>
        Task.FromResult(Backup(ArchiveKey(playerId, archiveId)));

    private string? Backup(string key)
    {
        var backupKey = $"{key}backup/{_utcNow().Ticks.ToString(CultureInfo.InvariantCulture)}/";
        return Storage.Copy(key, backupKey) ? backupKey : null;
    }

    /// <summary>
    /// A list that cannot be read would make every save fail, and the game could never be saved again: it is kept
    /// under a backup key and a new list begins (the slots themselves stay where they are).
    /// </summary>
    private List<ZanGameArchiveMeta> ReadMetasForSave(string playerId)
    {
        try
        {
            return ReadMetas(playerId);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            var backupKey = Backup(MetasKey(playerId));
            Log.Warning($"{nameof(LocalJsonArchiveService)} The save list of player {playerId} could not be read ({ex.Message}); it is kept under {backupKey} and a new list begins");
            return [];
        }
    }

    private void Remove(string playerId, string archiveId)
    {
        Storage.Del(ArchiveKey(playerId, archiveId));
        var metas = ReadMetas(playerId);
        RemoveFirst(metas, archiveId);
        Storage.Set(MetasKey(playerId), metas);
    }

    private string MetasKey(string playerId) => $"{_domain}/{playerId}/";

    private string ArchiveKey(string playerId, string archiveId) => $"{_domain}/{playerId}/{archiveId}/";

    private List<ZanGameArchiveMeta> ReadMetas(string playerId) => Storage.Get<List<ZanGameArchiveMeta>>(MetasKey(playerId)) ?? [];

    private static void RemoveFirst(List<ZanGameArchiveMeta> metas, string id)
    {
        var index = metas.FindIndex(m => m.Id == id);
        if (index >= 0)
        {
            metas.RemoveAt(index);
        }
    }

    private static ZanGameArchiveMeta Copy(IGameArchiveMeta meta) => new()
    {
        Id = meta.Id,
        SavedTime = meta.SavedTime,
        DisplayName = meta.DisplayName,
        Version = meta.Version,
    };
}
