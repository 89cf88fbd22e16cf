using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using VS2.Common;
using VS2.Feature.Context;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Logging;

namespace VS2.Feature.Archive;

/// <summary>
/// Reads the save into the game at start, saves every 30 s of game time and on every save command. A save that
/// could not be read completely is copied aside before the first save overwrites it, so the player's progress
/// is never lost to a bad document.
/// </summary>
public sealed class ArchiveSystem : ZanSystem<Game>, IZanEventHandler<CommandSaveGame>, IZanEventHandler<CommandSaveGameAs>
{
    private const string EmptyDocument = "{}";

    private static string? _archiveId;

    private readonly float _autoSaveInterval = 30f;
    private float _curAutoSaveInterval;

    // Whether the slot the game saves into has been looked at (or the writer thread is looking, for the autosave kept
    // here): what it holds may not be what the game was given.
    private bool _slotChecked;
    private AutosaveJob? _lookingAtSlot;

    // Whether the latest save failed: a disk that stays full fails every save point, and one report is enough.
    private bool _saveFailing;

    // Once off the tick the game is over: whatever replaced it (a reset, another slot, an import) owns the slots now.
    private bool _stopped;

    // While the tick posts its autosave.
    private bool _autosaving;

    // Taken at start: the tick reads the choice without a lookup.
    private BackgroundAutosaves _background = null!;

    // The autosaves handed to the writer thread whose outcome the game has not taken yet, the oldest first; and the
    // jobs the game took back, for the next autosaves. Only the main thread touches either.
    private readonly Queue<AutosaveJob> _handedOver = new();
    private readonly Stack<AutosaveJob> _idleJobs = new();

    /// <summary>
    /// The program's choice, made once at start, to store autosaves off the main thread: the tick only records the
    /// document's state, and the text and the durable write follow on a writer thread, one at a time and in order. The
    /// storage must take writes from any thread. Other saves (pause, quit, a save command) stay on the main thread,
    /// after every autosave still being written.
    /// </summary>
    public static void StoreAutosavesInBackground(bool on) => ZanRun.Get<BackgroundAutosaves>().On = on;

    /// <summary>This device's archive id, built on first use; a device id kept in the preferences takes precedence.</summary>
    public static string ArchiveId => _archiveId ??= "archive-" + Utils.GetDeviceId();

    public override void ZanStart()
    {
        base.ZanStart();
        _background = ZanRun.Get<BackgroundAutosaves>();
        if (_background.On)
        {
            _background.Writer.Start();
            // Made now, with its tape, so the first autosave does not make it on the tick.
            _idleJobs.Push(new AutosaveJob());
        }

        var archive = Game.Archive as JsonArchive;
        if (archive is null && Game.Archive is { } other)
        {
            Log.Warning($"Archive {other.Meta.Id} of type {other.GetType().Name} cannot be read; the game starts new");
        }

        if (!Game.LoadArchive(archive ?? (JsonArchive)LoadDefaultArchive()) && archive?.Meta.Id is { } id)
        {
            _slotChecked = TryKeepCopyOf(id);
        }
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        TakeWritten();
        UpdateAutoSave(deltaTime);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateAutoSave(float delta)
    {
        _curAutoSaveInterval += delta;
        if (_autoSaveInterval <= _curAutoSaveInterval)
        {
            _curAutoSaveInterval = 0;
            _autosaving = true;
            try
            {
                Game.SaveGame();
            }
            finally
            {
                _autosaving = false;
            }
        }
    }

    public override void ZanStop()
    {
        base.ZanStop();
        WaitForWriting();
        _stopped = true;
    }

    public void ResetAutoSaveInterval() => _curAutoSaveInterval = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void OnEvent(CommandSaveGame e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (RefusedWhenStopped(e.ArchiveName))
        {
            return;
        }

        // In the background once the game saves into its own archive again; an autosave that finds the writer thread
        // still looking at the slot is stored here after it, so no write goes ahead of that look.
        if (_autosaving && _background.On && _lookingAtSlot is null && Game.Archive is JsonArchive archive)
        {
            SaveInBackground(archive, e.ArchiveName);
        }
        else
        {
            Watch(SaveCurrent(e.ArchiveName), e.ArchiveName);
        }
    }

    public void OnEvent(CommandSaveGameAs e)
    {
        if (!RefusedWhenStopped(e.ArchiveName))
        {
            Watch(SaveAs(e.ArchiveName), e.ArchiveName);
        }
    }

    /// <summary>Returns once every autosave handed to the writer thread is stored, or has failed and been reported.</summary>
    public void WaitForWriting()
    {
        foreach (var job in _handedOver)
        {
            _background.Writer.WaitFor(job);
        }

        TakeWritten();
    }

    public static IGameArchive LoadDefaultArchive()
    {
        var archive = JsonArchive.FromJson(EmptyDocument);
        archive.Meta.Version = ArchiveWriterV1.Version;
        return archive;
    }

    /// <summary>An archive of the given text, or of an empty object when the text is blank or not JSON.</summary>
    public static JsonArchive CreateDefaultArchive(string? archiveId, string? archiveName, string? jsonValue)
    {
        var archive = TryParse(string.IsNullOrWhiteSpace(jsonValue) ? EmptyDocument : jsonValue) ?? JsonArchive.FromJson(EmptyDocument);
        archive.Meta.Id = archiveId;
        archive.Meta.DisplayName = archiveName;
        return archive;
    }

    /// <summary>
    /// The local save to start from: the player's slot of that id, else the default slot, else a new archive.
    /// A slot that cannot be read is copied aside and replaced by a new archive under its id; other storage
    /// errors reach the caller.
    /// </summary>
    public static async Task<JsonArchive?> LoadLocalArchiveById(string? pId, string archiveId)
    {
        var service = ArchiveService;
        var playerId = string.IsNullOrWhiteSpace(pId) ? ArchiveKey.DefaultPlayerId : pId;
        if (await IsListed(service, playerId, archiveId))
        {
            return await LoadSlot(service, playerId, archiveId);
        }

        if (await IsListed(service, ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId))
        {
            return await LoadSlot(service, ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId);
        }

        return CreateDefaultArchive(archiveId, DeviceInfo.Name, null);
    }

    /// <summary>The highest level wins, then the latest update; on a full tie the local save (listed first) stays.</summary>
    public static bool TryGetNewerArchiveInfo(IGameArchive? localArchive, List<ArchiveBriefInfo> briefInfos, out ArchiveBriefInfo newerArchiveInfo)
    {
        var savedTime = localArchive?.Meta is { } meta ? meta.SavedTime : DateTime.UtcNow;
        newerArchiveInfo = new ArchiveBriefInfo
        {
            Id = ArchiveId,
            Level = LevelOf(localArchive),
            CreateTime = savedTime,
            LastUpdateTime = savedTime,
        };
        var found = false;
        foreach (var info in briefInfos)
        {
            if (info.Level > newerArchiveInfo.Level
                || (info.Level == newerArchiveInfo.Level && (info.LastUpdateTime - newerArchiveInfo.LastUpdateTime).TotalSeconds > 0))
            {
                newerArchiveInfo = info;
                found = true;
            }
        }

        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool RefusedWhenStopped(string name)
    {
        if (_stopped)
        {
            Log.Info($"Save \"{name}\" of a stopped game is not written");
        }

        return _stopped;
    }

    private static IArchiveService ArchiveService =>
        ZanServices.ArchiveService ?? throw new InvalidOperationException("Saving needs the archive service");

    private async Task SaveCurrent(string name)
    {
        WaitForWriting();
        var archive = Game.DumpArchive();
        archive.Meta.DisplayName = name;
        var service = ArchiveService;
        if (!_slotChecked)
        {
            if (await KeepUnreadableSlot(service, archive.Meta.Id) is { } kept)
            {
                Log.Warning(kept);
            }

            _slotChecked = true;
        }

        await service.SaveArchive(ArchiveKey.DefaultPlayerId, archive);
        _curAutoSaveInterval = 0;
        Game.Archive = archive;
    }

    /// <summary>
    /// The state is recorded here, on the main thread, so it is the state of this tick; the text and the durable write
    /// follow on the writer thread, and the game takes their outcome on a later tick. Like the recording itself, this
    /// is compiled once, fully, and never recompiled (see <see cref="AutosaveTickCode"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SaveInBackground(JsonArchive archive, string name)
    {
        try
        {
            archive.Meta.DisplayName = name;
            archive.Meta.Version = ArchiveWriterV1.Version;
            var job = _idleJobs.Count > 0 ? _idleJobs.Pop() : new AutosaveJob();
            job.Prepare(name, archive, ArchiveService, ArchiveKey.DefaultPlayerId, looksAtSlot: !_slotChecked);
            new ArchiveWriterV1().Record(Game, job.Tape);
            archive.SetDataText(job);
            _background.Writer.Hand(job);
            _handedOver.Enqueue(job);
            if (job.LooksAtSlot)
            {
                _lookingAtSlot = job;
                _slotChecked = true;
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Failed(name, error);
        }
    }

    /// <summary>The outcome of every autosave the writer thread is done with, in the order they were handed over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TakeWritten()
    {
        while (_handedOver.TryPeek(out var job) && job.IsDone)
        {
            _handedOver.Dequeue();
            if (job.SlotWarning is { } kept)
            {
                Log.Warning(kept);
            }

            if (job == _lookingAtSlot)
            {
                _lookingAtSlot = null;
                _slotChecked = job.SlotLookedAt;
            }

            if (job.Error is { } error)
            {
                Failed(job.Name, error);
            }
            else
            {
                job.Archive.Meta.SavedTime = job.SavedTime;
                Worked(job.Name);
            }

            // A job whose text was never written stays with the archive, which reports that when it is read.
            if (job.HasText)
            {
                job.Archive.Settle(job);
                _idleJobs.Push(job);
            }
        }
    }

    private async Task SaveAs(string name)
    {
        WaitForWriting();
        var archive = new JsonArchive();
        archive.Meta.DisplayName = name;
        new ArchiveWriterV1().WriteArchive(Game, archive);
        await ArchiveService.SaveArchive(ArchiveKey.DefaultPlayerId, archive);
    }

    /// <summary>
    /// A failed save leaves the last good one stored and the game running; the next save point tries again. The first
    /// failure of a run of them is logged and announced, the rest are not; a save that works again ends the run.
    /// </summary>
    private async void Watch(Task save, string name)
    {
        try
        {
            await save;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Failed(name, error);
            return;
        }

        Worked(name);
    }

    private void Failed(string name, Exception error)
    {
        if (!_saveFailing)
        {
            _saveFailing = true;
            Log.Error($"Save \"{name}\" failed, the next save point tries again: {error}");
            Game.EmitEvent(new EventSaveFailed(name, error.Message));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Worked(string name)
    {
        if (_saveFailing)
        {
            _saveFailing = false;
            Log.Info($"Save \"{name}\" worked again");
        }
    }

    /// <summary>
    /// Copies the slot aside; a storage that fails here must not stop the game from starting, and the first save
    /// then tries again before it overwrites anything.
    /// </summary>
    private static bool TryKeepCopyOf(string archiveId)
    {
        if (ZanServices.ArchiveService is not { } service)
        {
            return false;
        }

        try
        {
            var backupKey = service.BackupArchive(ArchiveKey.DefaultPlayerId, archiveId).GetAwaiter().GetResult();
            if (backupKey is not null)
            {
                Log.Warning($"Save {archiveId} could not be read completely; its stored copy is kept under {backupKey}");
            }

            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Save {archiveId} could not be copied aside: {ex}");
            return false;
        }
    }

    /// <summary>
    /// Before the game's first save overwrites its slot: a slot holding a save this game could not read (not JSON,
    /// or another version) is copied aside, whoever started the game with another archive in its place. Returns the
    /// warning to log when it was; runs on any thread, so it logs nothing itself.
    /// </summary>
    internal static async Task<string?> KeepUnreadableSlot(IArchiveService service, string? archiveId)
    {
        if (archiveId is null)
        {
            return null;
        }

        string problem;
        try
        {
            var stored = await service.LoadArchive(ArchiveKey.DefaultPlayerId, archiveId);
            if (stored.Meta.Version == ArchiveWriterV1.Version)
            {
                return null;
            }

            problem = $"version {stored.Meta.Version}";
        }
        catch (InvalidOperationException)
        {
            // Nothing stored yet.
            return null;
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            problem = ex.Message;
        }

        var backupKey = await service.BackupArchive(ArchiveKey.DefaultPlayerId, archiveId);
        return $"Save {archiveId} holds what this game cannot read ({problem}); it is kept under {backupKey} before it is overwritten";
    }

    private static async Task<bool> IsListed(IArchiveService service, string playerId, string archiveId)
    {
        try
        {
            var metas = await service.LoadMetas(playerId);
            return metas.Exists(m => m.Id == archiveId);
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            // The list is damaged but the slot itself may be whole: try it.
            Log.Warning($"The save list of player {playerId} cannot be read ({ex.Message}); trying slot {archiveId} directly");
            return true;
        }
    }

    private static async Task<JsonArchive?> LoadSlot(IArchiveService service, string playerId, string archiveId)
    {
        try
        {
            var archive = await service.LoadArchive(playerId, archiveId);
            return archive as JsonArchive;
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            var backupKey = await service.BackupArchive(playerId, archiveId);
            Log.Warning($"Save {archiveId} of player {playerId} cannot be read ({ex.Message}); it is kept under {backupKey} and a new game begins");
            return CreateDefaultArchive(archiveId, DeviceInfo.Name, null);
        }
        catch (InvalidOperationException ex)
        {
            // Listed (or assumed listed) but never stored: nothing to lose.
            Log.Warning($"Save {archiveId} of player {playerId} is not stored ({ex.Message}); a new game begins");
            return CreateDefaultArchive(archiveId, DeviceInfo.Name, null);
        }
    }

    private static bool IsUnreadable(Exception ex) => ex is JsonException or NotSupportedException or ArgumentException or FormatException;

    private static JsonArchive? TryParse(string text)
    {
        try
        {
            var archive = JsonArchive.FromJson(text);
            // Parsing is lazy: walk the whole tree now, so a repeated key fails here and not in the reader.
            JsonTree.Walk(archive.Data);
            return archive;
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            return null;
        }
    }

    private static int LevelOf(IGameArchive? archive)
    {
        if ((archive as JsonArchive)?.Data is not JsonObject data)
        {
            return 0;
        }

        var fields = new ArchiveFields();
        return fields.Object(data, ArchiveKey.Game.Prestige) is { } prestige ? fields.Int(prestige, ArchiveKey.Prestige.Level) : 0;
    }
}
