/*
 * Runs a game against a preference store that can be switched to full, with autosaves stored both
 * in the background and not. One good save is made first, then three autosaves fail, then room
 * returns and one more succeeds; the slot, the failure events and the error log are checked after
 * each phase.
 */
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Tests.Support;

namespace VS2.Tests.Archive;

/// <summary>The disk fills up during play: saves fail without harm and resume once there is room again.</summary>
public sealed class FullDiskSaveTests : SaveFixture
{
    private readonly FillingDiskPreferences _disk;

    public FullDiskSaveTests()
        : this(new FillingDiskPreferences())
    {
    }

    /// <summary>
    /// Taking the disk as a parameter lets the base class and _disk share one instance.
    /// </summary>
    private FullDiskSaveTests(FillingDiskPreferences disk)
        : base(disk)
    {
        _disk = disk;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_saves_keep_the_last_good_one_are_reported_once_and_the_next_save_point_saves_again(bool autosavesInBackground)
    {
        ArchiveSystem.StoreAutosavesInBackground(autosavesInBackground);
        var game = new Game(ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, ArchiveKey.DefaultArchiveName, null), Clock);
        var archiveSystem = game.SystemScheduler.Systems.OfType<ArchiveSystem>().Single();
        archiveSystem.ZanStart();
        var failures = new List<EventSaveFailed>();
        game.AddListener<EventSaveFailed>(failures.Add);
        game.DepositU(new SNU("sci", 5));
        game.SaveGame();
        var goodSave = _disk.GetString(SlotKey);

        _disk.Full = true;
        // The game now holds 10 sci against the 5 in the good save, so a write that got through
        // would show.
        game.DepositU(new SNU("sci", 5));
        AutoSaves(archiveSystem, 3);
        // A background write may still be running, and the checks below need its outcome.
        archiveSystem.WaitForWriting();

        Assert.Equal(goodSave, _disk.GetString(SlotKey));
        // Three autosaves failed, yet one event and one logged error are expected.
        var failure = Assert.Single(failures);
        Assert.Contains("No space left on device", failure.Reason, StringComparison.Ordinal);
        Assert.Single(LogRecorder.Errors);

        _disk.Full = false;
        AutoSaves(archiveSystem, 1);
        archiveSystem.WaitForWriting();

        // The slot is a JSON string, so its inner quotes carry backslashes. The 10 is both
        // deposits of 5.
        Assert.Contains("\\\"v\\\":10", _disk.GetString(SlotKey), StringComparison.Ordinal);
        Assert.Single(failures);
        Assert.Single(LogRecorder.Errors);
    }

    private static void AutoSaves(ArchiveSystem system, int count)
    {
        // The auto-save comes every 601 ticks of 0.05 s.
        for (var tick = 0; tick < count * 601; tick++)
        {
            system.ZanUpdate(0.05f);
        }
    }
}
