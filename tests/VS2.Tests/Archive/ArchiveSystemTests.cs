/*
 * Checks how ArchiveSystem stores, finds and protects saves, using the archive service of
 * ZanServices and, for damaged data, raw Preferences entries. Started creates a game and starts
 * only its archive system; saves then come from posted commands or from enough ZanUpdate calls.
 * Autosaves may be written on a background thread, so such tests wait for the writer or stop the
 * system before they read the store. Whatever a slot held that cannot be used is copied under a
 * backup key before the first save replaces it, and if that copy fails the slot must stay as it
 * was.
 */
using System.Text.Json.Nodes;
using Engine.Platform;
using Engine.Storage;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Archive;

namespace VS2.Tests.Archive;

public sealed class ArchiveSystemTests : SaveFixture
{
    private static ArchiveSystem SystemOf(Game game) => game.SystemScheduler.Systems.OfType<ArchiveSystem>().Single();

    /// <summary>
    /// Starting the system matters: the tests post save commands afterwards, and after ZanStop the
    /// same commands store nothing.
    /// </summary>
    private static Game Started(IGameArchive? archive)
    {
        var game = new Game(archive, Clock);
        SystemOf(game).ZanStart();
        return game;
    }

    /// <summary>
    /// Returns the ticks at which a save command went through the game, posted by hand or by the
    /// autosave. The listener sees the command even if storing failed, so the list shows attempts
    /// and not successes.
    /// </summary>
    private static List<int> SaveTicks(Game game, int ticks, int postSaveAt = -1)
    {
        var system = SystemOf(game);
        var saves = new List<int>();
        // Declared outside the loop because the listener captures the variable and must read the
        // tick current at the time of the save.
        var tick = 0;
        game.AddListener<CommandSaveGame>(_ => saves.Add(tick));
        for (tick = 1; tick <= ticks; tick++)
        {
            if (tick == postSaveAt)
            {
                // Posted before this tick's update, so that update already counts towards the next
                // autosave.
                game.PostCommand(new CommandSaveGame("manual"));
            }

            system.ZanUpdate(0.05f);
        }

        return saves;
    }

    [Fact]
    public void AutoSaveCountsTickTimeInSinglePrecisionSoTheFirstSaveIsOnTick601()
    {
        var game = Started(null);

        // Each round takes 601 updates of 0.05f: 1 to 601, then 602 to 1202. Changing the
        // counter's precision or the step can move these ticks.
        Assert.Equal([601, 1202], SaveTicks(game, 1300));
    }

    [Fact]
    public void ACompletedSaveCommandRestartsTheCount()
    {
        var game = Started(null);

        // The save on tick 300 resets the count and the same tick's update is the first of the new
        // round, so 300 to 900 are again 601 updates. Without the reset the autosave would come on
        // tick 601.
        Assert.Equal([300, 900], SaveTicks(game, 1000, postSaveAt: 300));
    }

    [Fact]
    public async Task TheFirstSaveOfAGameWithoutArchiveStoresANewSlotThatBecomesTheGamesArchive()
    {
        var game = Started(null);

        game.PostCommand(new CommandSaveGame("Colony"));

        var archive = Assert.IsType<JsonArchive>(game.Archive);
        // The new slot's id is the clock's UTC ticks, while its display name comes from the
        // command.
        Assert.Equal(Clock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), archive.Meta.Id);
        var metas = await ZanServices.ArchiveService!.LoadMetas(ArchiveKey.DefaultPlayerId);
        Assert.Equal([("Colony", 1)], metas.Select(m => (m.DisplayName, m.Version)));
    }

    [Fact]
    public async Task SaveAsStoresANewSlotAndKeepsTheGamesArchive()
    {
        var current = ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, ArchiveKey.DefaultArchiveName, null);
        var game = Started(current);

        game.PostCommand(new CommandSaveGameAs("Copy"));

        Assert.Same(current, game.Archive);
        // The game's own archive must not receive the state written to the copy, so it still has
        // no stop time.
        Assert.Null(current.Data!["s_t"]);
        var metas = await ZanServices.ArchiveService!.LoadMetas(ArchiveKey.DefaultPlayerId);
        Assert.Equal(["Copy"], metas.Select(m => m.DisplayName));
    }

    [Fact]
    public async Task AGameTakenOffTheTickSavesNothingMoreSoWhatReplacedItKeepsTheSlots()
    {
        var game = Started(null);
        game.PostCommand(new CommandSaveGame("Before"));

        // The order matters: the slots are cleared after the stop, so anything listed at the end
        // could only come from the two stale commands.
        SystemOf(game).ZanStop();
        await ZanServices.ArchiveService!.RemoveAllArchive(ArchiveKey.DefaultPlayerId);
        game.PostCommand(new CommandSaveGame("Stale"));
        game.PostCommand(new CommandSaveGameAs("Stale copy"));

        Assert.Empty(await ZanServices.ArchiveService.LoadMetas(ArchiveKey.DefaultPlayerId));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndNeitherRestartsTheCountNorReplacesTheArchive()
    {
        var game = Started(null);
        ZanServices.ArchiveService = new FailingArchiveService();

        var saves = SaveTicks(game, 601, postSaveAt: 300);

        // The failed save on tick 300 does not reset the count. The autosave therefore comes on
        // 601, not on 900 as it would after a successful one.
        Assert.Equal([300, 601], saves);
        Assert.Null(game.Archive);
        Assert.Single(LogRecorder.Errors, e => e.StartsWith("Save \"", StringComparison.Ordinal) && e.Contains("disk full", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnAutosaveStoredOffTheTickHoldsItsTicksStateAndALaterSaveComesAfterIt()
    {
        var game = AutosavedInBackgroundWithScience(11);
        // Changed after the autosave's tick but possibly before its write ends. The stored 11
        // shows that the state was captured on the tick, not when the thread wrote it.
        game.GetOrCreateItem("sci").V = 22;
        // Reading the store without this wait would race with the writer thread.
        SystemOf(game).WaitForWriting();
        var autosaved = await StoredScience();
        var kept = ScienceOf((JsonArchive)game.Archive!);
        game.PostCommand(new CommandSaveGame("later"));

        Assert.Equal((11, 11, 22), (autosaved, kept, await StoredScience()));
    }

    [Fact]
    public async Task StoppingTheGameStoresTheAutosaveStillBeingWrittenFirst()
    {
        var game = AutosavedInBackgroundWithScience(11);

        // No explicit wait here: stopping must itself let the pending write finish, or the read
        // below could find the earlier save.
        SystemOf(game).ZanStop();

        Assert.Equal(11, await StoredScience());
    }

    /// <summary>A game saved once, then autosaved off the tick holding the science given; the write may still run.</summary>
    private static Game AutosavedInBackgroundWithScience(double science)
    {
        ArchiveSystem.StoreAutosavesInBackground(true);
        var game = Started(ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, ArchiveKey.DefaultArchiveName, null));
        // This save happens before the science is set, so only the autosave that follows can bring
        // the given amount into the store.
        game.PostCommand(new CommandSaveGame("first"));
        game.GetOrCreateItem("sci").V = science;
        Assert.Equal([601], SaveTicks(game, 601));
        return game;
    }

    private static async Task<double> StoredScience() =>
        ScienceOf((JsonArchive)await ZanServices.ArchiveService!.LoadArchive(ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId));

    /// <summary>
    /// Loads the archive into a throwaway game, so the amount is read the way a real load would
    /// read it.
    /// </summary>
    private static double ScienceOf(JsonArchive archive)
    {
        var game = new Game(archive, Clock);
        game.LoadArchive(archive);
        return game.GetOrCreateItem("sci").V;
    }

    /// <summary>
    /// Null, blank text, invalid JSON and an object with a repeated key all end as an empty object
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData(null, "{}")]
    [InlineData("  ", "{}")]
    [InlineData("not json", "{}")]
    [InlineData("{\"a\":1,\"a\":2}", "{}")]
    [InlineData("{\"pre\":{\"lv\":3}}", "{\"pre\":{\"lv\":3}}")]
    public void ADefaultArchiveHoldsTheGivenObjectOrAnEmptyOne(string? text, string data)
    {
        var archive = ArchiveSystem.CreateDefaultArchive("slot", "Name", text);

        Assert.Equal(("slot", "Name", 1), (archive.Meta.Id, archive.Meta.DisplayName, archive.Meta.Version));
        Assert.Equal(data, JsonText.Write(archive.Data));
    }

    /// <summary>
    /// A local level of -1 stands for no local save. Against local level 5, a remote 5 saved 60
    /// minutes later wins, a remote 5 saved at the same moment does not, and 3 and 4 lose on level.
    /// Without a local save, even one 600 minutes old wins.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 5, 4 }, new[] { 60, 0 }, 0)]
    [InlineData(5, new[] { 3, 4 }, new[] { 0, 0 }, -1)]
    [InlineData(5, new[] { 5 }, new[] { 0 }, -1)]
    [InlineData(-1, new[] { 1 }, new[] { -600 }, 0)]
    public void TheNewerSaveHasTheHighestLevelThenTheLatestUpdate(int localLevel, int[] levels, int[] minutesAfterLocal, int winner)
    {
        var local = localLevel < 0 ? null : ArchiveSystem.CreateDefaultArchive("local", null, "{\"pre\":{\"lv\":" + localLevel + "}}");
        local?.Meta.SavedTime = Clock.UtcNow;
        var listed = levels.Select((level, i) => new ArchiveBriefInfo
        {
            Id = "remote" + i,
            Level = level,
            LastUpdateTime = Clock.UtcNow.AddMinutes(minutesAfterLocal[i]),
        }).ToList();

        var found = ArchiveSystem.TryGetNewerArchiveInfo(local, listed, out var newer);

        Assert.Equal(winner >= 0, found);
        // When nothing newer is found, the out value still carries an id, ArchiveSystem.ArchiveId,
        // so callers have to go by the returned bool.
        Assert.Equal(winner >= 0 ? "remote" + winner : ArchiveSystem.ArchiveId, newer.Id);
    }

    [Fact]
    public async Task WithoutAnySaveTheLocalArchiveIsANewOneNamedAfterTheDevice()
    {
        var archive = await ArchiveSystem.LoadLocalArchiveById("", "archive-x");

        Assert.NotNull(archive);
        Assert.Equal(("archive-x", DeviceInfo.Name, "{}"), (archive.Meta.Id, archive.Meta.DisplayName, JsonText.Write(archive.Data)));
    }

    [Theory]
    [InlineData("_default_player_id_", "archive-x", "archive-x")]
    [InlineData("player-7", "archive-x", "__default_id__")]
    public async Task TheLocalArchiveIsThePlayersSlotElseTheDefaultSlot(string storedPlayer, string storedId, string expected)
    {
        var service = ZanServices.ArchiveService!;
        await service.SaveArchive(storedPlayer, ArchiveSystem.CreateDefaultArchive(storedId, "mine", "{\"pre\":{\"lv\":2}}"));
        await service.SaveArchive(ArchiveKey.DefaultPlayerId, ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, "default", "{}"));

        // In the first case a null player falls back to the default player, whose archive-x is
        // found. In the second, player-8 has no slot, so the default slot is used and player-7's
        // save is not touched.
        var archive = await ArchiveSystem.LoadLocalArchiveById(storedPlayer == "player-7" ? "player-8" : null, "archive-x");

        Assert.Equal(expected, archive!.Meta.Id);
    }

    [Fact]
    public async Task ASlotThatCannotBeReadIsCopiedAsideAndANewGameBeginsInIt()
    {
        Preferences.SetString(ListKey, "[{\"Id\":\"__default_id__\",\"SavedTime\":\"2026-12-26T08:00:00Z\",\"DisplayName\":\"d\",\"Version\":1}]");
        // The text is cut off in the middle of the JSON, although the list still names the slot as
        // valid.
        Preferences.SetString(SlotKey, "\"{\\\"Data\\\":{\\\"pre\\\":{\\\"lv\\\":5");

        var archive = await ArchiveSystem.LoadLocalArchiveById(null, ArchiveKey.DefaultArchiveId);

        Assert.Equal((ArchiveKey.DefaultArchiveId, "{}"), (archive!.Meta.Id, JsonText.Write(archive.Data)));
        // The key ends in the clock's ticks, which the test can predict because it reads the same
        // clock.
        var backupKey = SlotKey + "backup/" + Clock.UtcNow.Ticks + "/";
        Assert.Equal("\"{\\\"Data\\\":{\\\"pre\\\":{\\\"lv\\\":5", Preferences.GetString(backupKey));
        Assert.Contains(LogRecorder.Warnings, w => w.Contains(backupKey, StringComparison.Ordinal));
    }

    [Fact]
    public async Task ASlotHoldingAnotherKindOfValueIsCopiedAsideOnceBeforeTheNewGameOverwritesIt()
    {
        Preferences.SetString(ListKey, "[{\"Id\":\"__default_id__\",\"SavedTime\":\"2026-12-26T08:00:00Z\",\"DisplayName\":\"d\",\"Version\":1}]");
        Preferences.SetInt(SlotKey, 7);

        var game = Started(await ArchiveSystem.LoadLocalArchiveById(null, ArchiveKey.DefaultArchiveId));
        game.PostCommand(new CommandSaveGame("new"));

        // Both the load and the save meet the odd value, but only one copy may result, and it
        // keeps its type as an int.
        var copy = Assert.Single(Preferences.KeysStartingWith(SlotKey + "backup/"));
        Assert.Equal(7, Preferences.GetInt(copy));
        // The slot holds JSON wrapped in a JSON string, hence the escaped quotes in the expected
        // text.
        Assert.Contains("\\\"Version\\\":1", Preferences.GetString(SlotKey), StringComparison.Ordinal);
    }

    [Fact]
    public async Task ASaveOfAnotherVersionIsCopiedAsideBeforeItIsOverwritten()
    {
        var old = ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, "old", "{\"pre\":{\"lv\":9}}");
        old.Meta.Version = 2;
        await ZanServices.ArchiveService!.SaveArchive(ArchiveKey.DefaultPlayerId, old);
        var stored = Preferences.GetString(SlotKey);
        var loaded = (JsonArchive)await ZanServices.ArchiveService.LoadArchive(ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId);

        var game = Started(loaded);
        game.PostCommand(new CommandSaveGame("new"));

        var backupKey = SlotKey + "backup/" + Clock.UtcNow.Ticks + "/";
        Assert.Equal(stored, Preferences.GetString(backupKey));
        Assert.Contains(LogRecorder.Warnings, w => w.Contains("kept under " + backupKey, StringComparison.Ordinal));
        // Level 9 of the version 2 save is not carried over: the slot now holds a new game at
        // level 1, and the old text exists only in the backup.
        Assert.Contains("\\\"pre\\\":{\\\"lv\\\":1,", Preferences.GetString(SlotKey), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("\"{\\\"Data\\\":{\\\"pre\\\"", false)]
    [InlineData("\"{\\\"Data\\\":{},\\\"Meta\\\":{\\\"Id\\\":\\\"__default_id__\\\",\\\"Version\\\":2}}\"", false)]
    [InlineData("\"{\\\"Data\\\":{\\\"pre\\\"", true)]
    [InlineData("\"{\\\"Data\\\":{},\\\"Meta\\\":{\\\"Id\\\":\\\"__default_id__\\\",\\\"Version\\\":2}}\"", true)]
    public void AGameGivenANewArchiveStillKeepsWhatItsSlotHeldBeforeTheFirstSave(string stored, bool autosavesInBackground)
    {
        ArchiveSystem.StoreAutosavesInBackground(autosavesInBackground);
        Preferences.SetString(SlotKey, stored);
        var game = Started(ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, ArchiveKey.DefaultArchiveName, null));

        // The first save is an autosave: stored on the writer thread when autosaves go there.
        SaveTicks(game, 601);
        // A second save must not make a copy again: the slot now holds the new game, and the
        // backup has to keep the text from before the first save.
        game.PostCommand(new CommandSaveGame("second"));

        Assert.Equal(stored, Preferences.GetString(SlotKey + "backup/" + Clock.UtcNow.Ticks + "/"));
        Assert.Single(LogRecorder.Warnings, w => w.Contains("before it is overwritten", StringComparison.Ordinal));
        Assert.Empty(LogRecorder.Errors);
    }

    [Fact]
    public async Task ASaveListThatCannotBeReadIsCopiedAsideSoSavingStillWorks()
    {
        Preferences.SetString(ListKey, "[{\"Id\":");
        var game = Started(ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, "d", null));

        game.PostCommand(new CommandSaveGame("d"));

        Assert.Equal("[{\"Id\":", Preferences.GetString(ListKey + "backup/" + Clock.UtcNow.Ticks + "/"));
        var metas = await ZanServices.ArchiveService!.LoadMetas(ArchiveKey.DefaultPlayerId);
        // The broken list is replaced by one that holds just the slot saved now.
        Assert.Equal([ArchiveKey.DefaultArchiveId], metas.Select(m => m.Id));
        Assert.Empty(LogRecorder.Errors);
    }

    [Fact]
    public async Task AnUnreadableSaveListStillLetsTheStartFindItsSlot()
    {
        await ZanServices.ArchiveService!.SaveArchive(ArchiveKey.DefaultPlayerId, ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, "d", "{\"pre\":{\"lv\":4}}"));
        // Only the list is damaged. The slot itself is still readable, so the load must find it by
        // its id.
        Preferences.SetString(ListKey, "garbage");

        var archive = await ArchiveSystem.LoadLocalArchiveById(null, ArchiveKey.DefaultArchiveId);

        Assert.Equal(4, ((JsonObject)archive!.Data!)["pre"]!["lv"]!.GetValue<int>());
    }

    [Fact]
    public async Task WhenTheCopyCannotBeMadeTheGameStartsButNeverOverwritesTheSlot()
    {
        var old = ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, "old", "{\"pre\":{\"lv\":9}}");
        old.Meta.Version = 2;
        await ZanServices.ArchiveService!.SaveArchive(ArchiveKey.DefaultPlayerId, old);
        var stored = Preferences.GetString(SlotKey);
        var loaded = (JsonArchive)await ZanServices.ArchiveService.LoadArchive(ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId);
        // Swapped in only after the old save has been stored and loaded, so that nothing but the
        // copy can fail.
        ZanServices.ArchiveService = new NoBackupArchiveService(ZanServices.ArchiveService);

        var game = Started(loaded);
        game.PostCommand(new CommandSaveGame("new"));

        // Losing the new save is accepted here in favour of the old one: without a copy, the slot
        // may not be overwritten.
        Assert.Equal(stored, Preferences.GetString(SlotKey));
        Assert.Equal(2, LogRecorder.Errors.Count(e => e.Contains("no room for a copy", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Passes everything to the real service except BackupArchive, which throws at once instead of
    /// returning a failed task.
    /// </summary>
    private sealed class NoBackupArchiveService(IArchiveService inner) : IArchiveService
    {
        public Task<List<IGameArchiveMeta>> LoadMetas(string playerId) => inner.LoadMetas(playerId);

        public Task<IGameArchive> LoadArchive(string playerId, string archiveId) => inner.LoadArchive(playerId, archiveId);

        public Task<IGameArchiveMeta> SaveArchive(string playerId, IGameArchive archive) => inner.SaveArchive(playerId, archive);

        public Task RemoveArchive(string playerId, string archiveId) => inner.RemoveArchive(playerId, archiveId);

        public Task RemoveAllArchive(string playerId) => inner.RemoveAllArchive(playerId);

        public Task<string?> BackupArchive(string playerId, string archiveId) => throw new IOException("no room for a copy");
    }

    /// <summary>
    /// BackupArchive returns null without failing, so a save gets as far as SaveArchive and the
    /// logged error is the one about the full disk.
    /// </summary>
    private sealed class FailingArchiveService : IArchiveService
    {
        public Task<List<IGameArchiveMeta>> LoadMetas(string playerId) => Task.FromResult(new List<IGameArchiveMeta>());

        public Task<IGameArchive> LoadArchive(string playerId, string archiveId) => throw new InvalidOperationException("no slot");

        public Task<IGameArchiveMeta> SaveArchive(string playerId, IGameArchive archive) => throw new IOException("disk full");

        public Task RemoveArchive(string playerId, string archiveId) => Task.CompletedTask;

        public Task RemoveAllArchive(string playerId) => Task.CompletedTask;

        public Task<string?> BackupArchive(string playerId, string archiveId) => Task.FromResult<string?>(null);
    }
}
