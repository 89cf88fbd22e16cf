/*
 * Checks how a player's list of save summaries is parsed, which save counts as the newest, and
 * what a player shows or writes out. ParseArchiveList reads the JSON array in a record's Value,
 * and the outcome is read back from ArchiveBriefInfos, NewerArchiveInfo and HaveNewerArchive. An
 * unreadable record is reported to the static crash journal and a dropped entry to the warning
 * log, so each case looks in the matching place.
 */
using System.Text.Json;
using VS2.Feature.Archive;
using VS2.GameServices;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Stat;

namespace VS2.Tests.GameServices;

public sealed class PlayerTests : SaveFixture
{
    private readonly RecordingJournal _crashes = new();

    public PlayerTests()
    {
        // A static slot, filled for each test and cleared in Dispose so that later reports don't
        // land in this recorder.
        CrashReporter.Journal = _crashes;
    }

    public override void Dispose()
    {
        CrashReporter.Journal = null;
        base.Dispose();
    }

    [Fact]
    public async Task WithoutARecordThisDevicesSaveIsTheNewest()
    {
        var player = new Player { PlayerId = "p1" };

        // Without a record the list stays empty, yet NewerArchiveInfo is filled with this device's
        // own save. HaveNewerArchive is what tells the two situations apart.
        await player.ParseArchiveList(haveRecord: false, record: null);

        Assert.Empty(player.ArchiveBriefInfos);
        Assert.Equal(ArchiveSystem.ArchiveId, player.NewerArchiveInfo!.Id);
        Assert.False(player.HaveNewerArchive);
        Assert.NotNull(player.CurArchive);
    }

    [Fact]
    public async Task ASummaryOfAHigherLevelElsewhereIsNewer()
    {
        var player = new Player { PlayerId = "p1" };
        var record = Record("""[{"Id":"archive-tablet","DeviceName":"Tablet","Level":4,"CreateTime":"2026-01-01T00:00:00Z","LastUpdateTime":"2026-02-01T00:00:00Z"}]""");

        await player.ParseArchiveList(haveRecord: true, record);

        // Parsing doesn't add this device's save to the list; it holds just the tablet entry.
        Assert.Equal("archive-tablet", Assert.Single(player.ArchiveBriefInfos).Id);
        Assert.Equal("archive-tablet", player.NewerArchiveInfo!.Id);
        Assert.True(player.HaveNewerArchive);
    }

    /// <summary>
    /// An object, broken text and the literal null, which is valid JSON but no list, must all end
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":"archive-x"}""")]
    [InlineData("not json")]
    [InlineData("null")]
    public async Task ARecordThatIsNoListKeepsThePreviousListAndIsReportedOnce(string value)
    {
        var player = new Player { PlayerId = "p1" };
        // A good list is loaded first, so the test can tell keeping it from clearing it.
        await player.ParseArchiveList(true, Record("""[{"Id":"archive-old","Level":1}]"""));

        await player.ParseArchiveList(true, Record(value));

        Assert.Equal("archive-old", Assert.Single(player.ArchiveBriefInfos).Id);
        Assert.Single(_crashes.Lines, line => line.Contains("archive-record: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Refused are a missing id, one without the archive- prefix, one with nothing after it and one
    /// with a slash, as well as the levels -1 and 10001. Level 0 in the good entry is accepted.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":"../../slot","Level":9}""")]
    [InlineData("""{"Id":"archive-","Level":9}""")]
    [InlineData("""{"Id":"archive-a/b","Level":9}""")]
    [InlineData("""{"Level":9}""")]
    [InlineData("""{"Id":"archive-tablet","Level":-1}""")]
    [InlineData("""{"Id":"archive-tablet","Level":10001}""")]
    public async Task ASummaryWhoseIdOrLevelNoGameWritesIsDroppedAndNeverTheNewest(string bad)
    {
        var player = new Player { PlayerId = "p1" };

        // The good entry follows the bad one, so a bad entry must be skipped by itself without
        // ending the read. Four of the bad entries claim level 9 against the good one's 0 and
        // would look newer if they got through.
        await player.ParseArchiveList(true, Record("[" + bad + """,{"Id":"archive-0f3a-B9","Level":0}]"""));

        Assert.Equal("archive-0f3a-B9", Assert.Single(player.ArchiveBriefInfos).Id);
        Assert.False(player.HaveNewerArchive);
        Assert.Single(LogRecorder.Warnings, w => w.Contains("dropped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("pilot@example.org", "shown@example.org", "pilot@example.org")]
    [InlineData("", "shown@example.org", "shown@example.org")]
    [InlineData(null, null, null)]
    public void TheDisplayedAddressIsTheAccountWhenThereIsOne(string? account, string? display, string? shown)
    {
        // Reading DisplayEmail prefers Account and falls back to the stored address when Account
        // is empty; with both null it gives null, not an empty string.
        var player = new Player { Account = account, DisplayEmail = display };

        Assert.Equal(shown, player.DisplayEmail);
    }

    [Fact]
    public void ThePasswordIsNeverWrittenOut()
    {
        var player = new Player { PlayerId = "p1", Account = "pilot@example.org", Password = "hunter2-secret" };

        ZanServices.StorageService!.Set("player", player);

        // Finding the account first proves that something was stored, so the missing password
        // means more than an empty entry.
        Assert.Contains("pilot@example.org", Engine.Storage.Preferences.GetString("player"), StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2-secret", Engine.Storage.Preferences.GetString("player"), StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2-secret", JsonSerializer.Serialize(player), StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2-secret", player.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void UpdatingThisDevicesSummaryAddsItOnceAndRefreshesIt()
    {
        var game = NewGame();
        var player = new Player();

        var first = player.UpdateArchiveBriefInfo(game);
        game.GetPrestige().Level = 3;
        // The entry is updated in place, so anyone holding the object from the first call sees
        // level 3 too.
        var second = player.UpdateArchiveBriefInfo(game);

        Assert.Same(first, second);
        Assert.Equal((ArchiveSystem.ArchiveId, 3, Clock.UtcNow), (second.Id, second.Level, second.LastUpdateTime));
        Assert.Single(player.ArchiveBriefInfos);
    }

    private static UserDataRecord Record(string value) => new() { Value = value };
}
