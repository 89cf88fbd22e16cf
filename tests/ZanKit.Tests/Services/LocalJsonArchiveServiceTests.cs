/*
 * Tests the JSON save slots kept in the preferences, where a player has one key per slot, a key
 * for the list of saves and further keys for backup copies. The tests save through the service,
 * then read the raw keys or damage them directly, and check what the service makes of them. Time
 * comes from _now, which sets saved times, new ids and backup keys, so a test moves it forward or
 * back to control order and naming.
 */
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Storage;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Storage;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services;

public sealed class LocalJsonArchiveServiceTests : IsolatedServices
{
    private const string Player = "_default_player_id_";
    private readonly HeadlessHost _host = new();
    private DateTime _now = new(2026, 12, 26, 8, 0, 0, DateTimeKind.Utc);
    private readonly LocalJsonArchiveService _slots;

    public LocalJsonArchiveServiceTests()
    {
        // The slot service is given no storage of its own, so it has to be reached through
        // ZanServices.
        ZanServices.StorageService = new PrefsStorageService();
        // The lambda reads the field at each call, so assigning _now later changes the service's
        // clock.
        _slots = new LocalJsonArchiveService("tessel", () => _now);
    }

    protected override void Dispose(bool disposing)
    {
        _host.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>
    /// A null id marks an archive that has not been saved yet; the service then chooses one.
    /// </summary>
    private static JsonArchive Archive(string? id, int coins)
    {
        var archive = JsonArchive.FromJson($"{{\"coins\":{coins}}}");
        archive.Meta.Id = id;
        return archive;
    }

    private async Task<List<string?>> ListedIds() => (await _slots.LoadMetas(Player)).ConvertAll(m => m.Id);

    [Fact]
    public async Task A_save_is_stored_twice_encoded_with_exactly_data_then_meta()
    {
        var archive = Archive("__default_id__", 5);
        archive.Meta.DisplayName = "Outpost";

        await _slots.SaveArchive(Player, archive);

        var stored = Preferences.GetString("tessel/_default_player_id_/__default_id__/");
        // The slot holds a JSON string whose content is JSON again, so one parse yields text and
        // not an object. The list of saves, checked below, is encoded just once.
        var inner = JsonNode.Parse(stored)!.GetValue<string>();
        Assert.Equal(
            "{\"Data\":{\"coins\":5},\"Meta\":{\"Id\":\"__default_id__\",\"SavedTime\":\"2026-12-26T08:00:00Z\",\"DisplayName\":\"Outpost\",\"Version\":1}}",
            inner);
        Assert.Equal(
            "[{\"Id\":\"__default_id__\",\"SavedTime\":\"2026-12-26T08:00:00Z\",\"DisplayName\":\"Outpost\",\"Version\":1}]",
            Preferences.GetString("tessel/_default_player_id_/"));
    }

    [Fact]
    public async Task A_new_archive_gets_the_current_ticks_as_its_id_and_reads_back()
    {
        var meta = await _slots.SaveArchive(Player, Archive(null, 7));

        Assert.Equal(_now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), meta.Id);
        var loaded = (JsonArchive)await _slots.LoadArchive(Player, meta.Id!);
        Assert.Equal(7, loaded.Data!["coins"]!.GetValue<int>());
        Assert.Equal(meta.Id, loaded.Meta.Id);
        // The time is compared in UTC, because DateTime equality ignores the kind and a local
        // value would differ by the offset.
        Assert.Equal(_now, loaded.Meta.SavedTime.ToUniversalTime());
    }

    [Fact]
    public async Task Saving_again_keeps_one_entry_with_the_later_time_and_the_latest_save_comes_last()
    {
        var a = Archive("A", 1);
        var b = Archive("B", 2);
        await _slots.SaveArchive(Player, a);
        await _slots.SaveArchive(Player, a);
        await _slots.SaveArchive(Player, b);
        // Saves run A, A, B and, five minutes later, A again. The list must end as B, A, with A
        // moved to the end instead of listed twice.
        _now = _now.AddMinutes(5);
        await _slots.SaveArchive(Player, a);

        Assert.Equal(["B", "A"], await ListedIds());
        Assert.Equal(_now, (await _slots.LoadMetas(Player))[1].SavedTime.ToUniversalTime());
    }

    [Fact]
    public async Task Removing_an_unlisted_id_rewrites_the_list_unchanged()
    {
        await _slots.SaveArchive(Player, Archive("A", 1));

        await _slots.RemoveArchive(Player, "missing");

        Assert.Equal(["A"], await ListedIds());
        Assert.True(Preferences.HasKey("tessel/_default_player_id_/A/"));
    }

    [Fact]
    public async Task Removing_all_deletes_every_slot_and_the_list()
    {
        await _slots.SaveArchive(Player, Archive("A", 1));
        await _slots.SaveArchive(Player, Archive("B", 2));
        // This key lies outside the player's prefix and must survive the removal.
        Preferences.SetString("other", "kept");

        await _slots.RemoveAllArchive(Player);

        Assert.Empty(await ListedIds());
        Assert.False(Preferences.HasKey("tessel/_default_player_id_/"));
        Assert.False(Preferences.HasKey("tessel/_default_player_id_/A/"));
        Assert.Equal("kept", Preferences.GetString("other"));
    }

    [Fact]
    public void Loading_an_absent_archive_fails_at_the_call()
    {
        // The task is dropped without being awaited, so the test passes just when the call itself
        // throws, not when a returned task fails.
        var error = Assert.Throws<InvalidOperationException>(() => { _ = _slots.LoadArchive(Player, "nope"); });
        Assert.Contains("'nope'", error.Message);
    }
    /// <summary>
    /// The rows are a list cut off in the middle, an object in place of an array, an array with a
    /// null entry, and empty text.
    /// </summary>
    [Theory]
    [InlineData("[{\"Id\":")]
    [InlineData("{\"Id\":\"A\"}")]
    [InlineData("[null]")]
    [InlineData("")]
    public async Task A_save_list_that_cannot_be_read_is_kept_aside_and_rebuilt_from_the_stored_slots(string damaged)
    {
        await _slots.SaveArchive(Player, Archive("B", 2));
        // A is saved after B but with a clock five minutes earlier, so the rebuilt order shows
        // sorting by saved time, not by order of saving.
        _now = _now.AddMinutes(-5);
        await _slots.SaveArchive(Player, Archive("A", 1));
        Preferences.SetString("tessel/_default_player_id_/C/", "not a save");
        Preferences.SetString("tessel/_default_player_id_/", damaged);

        var metas = await _slots.LoadMetas(Player);

        // Slot C cannot be read, yet it stays in the list with the default time, which puts it
        // first.
        Assert.Equal([("C", default), ("A", _now), ("B", _now.AddMinutes(5))], metas.Select(m => (m.Id, m.SavedTime.ToUniversalTime())));
        // A second load must still find the three slots; sorting by id here leaves their order
        // open.
        Assert.Equal(["A", "B", "C"], (await _slots.LoadMetas(Player)).Select(m => m.Id).Order());
        // The damaged text is kept under the ticks of the clock at the time of loading.
        Assert.Equal(damaged, Preferences.GetString($"tessel/_default_player_id_/backup/{_now.Ticks}/"));
    }

    [Fact]
    public async Task A_slot_holding_a_value_of_another_kind_is_unreadable_and_its_copy_keeps_that_value()
    {
        Preferences.SetInt("tessel/_default_player_id_/A/", 42);

        await Assert.ThrowsAsync<FormatException>(() => _slots.LoadArchive(Player, "A"));
        var copy = await _slots.BackupArchive(Player, "A");

        // The copy must hold the integer itself, not a text form of it, or this typed read would
        // not give 42.
        Assert.Equal(42, Preferences.GetInt(copy!));
    }

    [Fact]
    public async Task Copies_kept_aside_are_made_only_when_the_slot_changed_and_only_the_newest_stay()
    {
        var copies = new List<string?>();
        // Each round damages the slot anew and backs it up twice, a minute apart. Even positions
        // in the list are then first copies, and odd ones repeats with nothing changed.
        for (var i = 0; i < LocalJsonArchiveService.KeptCopies + 2; i++)
        {
            Preferences.SetString("tessel/_default_player_id_/A/", "damaged " + i);
            copies.Add(await _slots.BackupArchive(Player, "A"));
            _now = _now.AddMinutes(1);
            copies.Add(await _slots.BackupArchive(Player, "A"));
            _now = _now.AddMinutes(1);
        }

        // A repeat must return the key of the existing copy although the clock has moved on.
        Assert.Equal(copies.Where((_, i) => i % 2 == 0), copies.Where((_, i) => i % 2 == 1));
        // KeptCopies + 2 different copies were made, so the two oldest must be gone and the rest
        // come back oldest first.
        Assert.Equal(copies.Where((_, i) => i % 2 == 0).TakeLast(LocalJsonArchiveService.KeptCopies), Preferences.KeysStartingWith("tessel/_default_player_id_/A/backup/"));
        // A slot that does not exist yields null instead of an error.
        Assert.Null(await _slots.BackupArchive(Player, "missing"));
    }
}
