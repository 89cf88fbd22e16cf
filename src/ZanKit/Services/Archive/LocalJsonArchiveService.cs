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
    /// <summary>Copies kept aside per slot: the newest ones.</summary>
    public const int KeptCopies = 3;

    private const string BackupFolder = "backup/";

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

    public Task<IGameArchive> LoadArchive(string playerId, string archiveId) => Task.FromResult<IGameArchive>(ReadSlot(ArchiveKey(playerId, archiveId), archiveId, playerId));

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
            var metas = ReadMetas(playerId);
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

    /// <summary>
    /// Copies the key's value under "backup/{ticks}/" below it, unless the newest copy already holds the same; only the
    /// newest <see cref="KeptCopies"/> copies stay. The key of the copy holding the value, or null when nothing is stored.
    /// </summary>
    private string? Backup(string key)
    {
        if (!Storage.Has(key))
        {
            return null;
        }

        var copies = Storage.Keys(key + BackupFolder);
        if (copies.Count > 0 && Storage.Same(key, copies[^1]))
        {
            return copies[^1];
        }

        var backupKey = $"{key}{BackupFolder}{_utcNow().Ticks.ToString(CultureInfo.InvariantCulture)}/";
        Storage.WriteBatch(() =>
        {
            Storage.Copy(key, backupKey);
            // Ticks keep 18 digits for centuries, so the keys sort oldest first.
            for (var i = 0; i <= copies.Count - KeptCopies; i++)
            {
                Storage.Del(copies[i]);
            }
        });
        return backupKey;
    }

    /// <summary>
    /// The player's list; one that cannot be read would hide every slot from the game and make every save fail: it is
    /// kept aside and rebuilt from the slots that are stored.
    /// </summary>
    private List<ZanGameArchiveMeta> ReadMetas(string playerId)
    {
        var key = MetasKey(playerId);
        try
        {
            return ReadList(key);
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            var metas = RebuildMetas(playerId);
            Log.Warning($"{nameof(LocalJsonArchiveService)} The save list of player {playerId} could not be read ({ex.Message}); it is rebuilt from {metas.Count} stored slots");
            try
            {
                string? backupKey = null;
                Storage.WriteBatch(() =>
                {
                    backupKey = Backup(key);
                    Storage.Set(key, metas);
                });
                Log.Warning($"{nameof(LocalJsonArchiveService)} The unreadable save list is kept under {backupKey}");
            }
            catch (Exception writeError) when (writeError is not OutOfMemoryException)
            {
                // The rebuilt list still serves this call; the next save writes it.
                Log.Error($"{nameof(LocalJsonArchiveService)} The rebuilt save list could not be stored: {writeError.Message}");
            }

            return metas;
        }
    }

    private List<ZanGameArchiveMeta> ReadList(string key)
    {
        if (!Storage.Has(key))
        {
            return [];
        }

        var metas = Storage.Get<List<ZanGameArchiveMeta>>(key) ?? throw new FormatException("The save list holds no list");
        if (metas.Exists(static m => m is null))
        {
            throw new FormatException("The save list holds an empty entry");
        }

        return metas;
    }

    /// <summary>An entry per stored slot, oldest save first; a slot that cannot be read is listed by its id alone.</summary>
    private List<ZanGameArchiveMeta> RebuildMetas(string playerId)
    {
        var prefix = MetasKey(playerId);
        var metas = new List<ZanGameArchiveMeta>();
        foreach (var key in Storage.Keys(prefix))
        {
            // Slots are "{list key}{id}/"; the list itself and the copies kept aside are not.
            if (key.Length <= prefix.Length + 1 || !key.EndsWith('/'))
            {
                continue;
            }

            var id = key[prefix.Length..^1];
            if (id.Contains('/'))
            {
                continue;
            }

            try
            {
                var meta = Copy(ReadSlot(key, id, playerId).Meta);
                meta.Id = id;
                metas.Add(meta);
            }
            catch (Exception ex) when (IsUnreadable(ex))
            {
                metas.Add(new ZanGameArchiveMeta { Id = id });
            }
        }

        metas.Sort(static (a, b) => a.SavedTime.CompareTo(b.SavedTime));
        return metas;
    }

    /// <summary>The slot's save; a slot holding anything but a save's text is unreadable, not missing.</summary>
    private JsonArchive ReadSlot(string key, string archiveId, string playerId)
    {
        if (!Storage.Has(key))
        {
            throw new InvalidOperationException($"Archive '{archiveId}' of player '{playerId}' is not stored");
        }

        var text = Storage.Get<string>(key);
        Log.Debug($"{nameof(LocalJsonArchiveService)} load archive with key {key} = {text ?? "null"}");
        return string.IsNullOrEmpty(text)
            ? throw new FormatException($"Archive '{archiveId}' of player '{playerId}' holds no save text")
            : JsonArchive.FromStored(text);
    }

    private static bool IsUnreadable(Exception ex) => ex is JsonException or NotSupportedException or FormatException;

    private void Remove(string playerId, string archiveId)
    {
        Storage.Del(ArchiveKey(playerId, archiveId));
        var metas = ReadMetas(playerId);
        RemoveFirst(metas, archiveId);
        Storage.Set(MetasKey(playerId), metas);
    }

    private string MetasKey(string playerId) => $"{_domain}/{playerId}/";

    private string ArchiveKey(string playerId, string archiveId) => $"{_domain}/{playerId}/{archiveId}/";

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
