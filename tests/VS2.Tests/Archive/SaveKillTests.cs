using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Archive;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Storage;

namespace VS2.Tests.Archive;

/// <summary>
/// A real process saves in a loop into a real preferences database and is killed with SIGKILL at seeded moments
/// (after a seeded number of reported saves, so mid-way through a later one). After every kill the database
/// holds a whole save: the last one the process reported, or the one it was writing.
/// </summary>
public sealed class SaveKillTests : IsolatedServices
{
    private const int Kills = 10;
    private static readonly TimeSpan ReportTimeout = TimeSpan.FromSeconds(20);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "voidmarch-kill-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public async Task AKilledSaveNeverLeavesATornOne()
    {
        Directory.CreateDirectory(_folder);
        var database = Path.Combine(_folder, "preferences.db");
        var random = new Random(20261226);
        long lastReported = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            lastReported = await RunAndKill(database, savesBeforeKill: random.Next(1, 25));

            var stored = ReadStoredSeq(database);

            Assert.True(stored == lastReported || stored == lastReported + 1, $"kill {kill}: stored save {stored}, last reported {lastReported}");
            lastReported = stored;
        }
    }

    private static async Task<long> RunAndKill(string database, int savesBeforeKill)
    {
        using var child = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ChildPath(), database },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        long reported = 0;
        try
        {
            using var timeout = new CancellationTokenSource(ReportTimeout);
            for (var saves = 0; saves < savesBeforeKill; saves++)
            {
                var line = await child.StandardOutput.ReadLineAsync(timeout.Token)
                    ?? throw new InvalidOperationException("The saving process ended: " + await child.StandardError.ReadToEndAsync());
                reported = long.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            child.Kill();
            await child.WaitForExitAsync();
        }

        // Lines still in the pipe were printed before the kill: the last of them is the last completed save.
        while (await child.StandardOutput.ReadLineAsync() is { } line)
        {
            reported = long.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
        }

        return reported;
    }

    /// <summary>The save's counter, after checking that the slot and its list are whole.</summary>
    private static long ReadStoredSeq(string database)
    {
        using var store = new SqlitePreferenceStore(database);
        using var host = new HeadlessHost(store);
        ZanServices.StorageService = new PrefsStorageService();
        var slots = new LocalJsonArchiveService("tessel");
        var metas = slots.LoadMetas(ArchiveKey.DefaultPlayerId).Result;
        Assert.Equal([ArchiveKey.DefaultArchiveId], metas.Select(m => m.Id));
        var archive = (JsonArchive)slots.LoadArchive(ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId).Result;
        // Slot and list are written together: the list always describes the slot as it is.
        Assert.Equal(metas[0].SavedTime, archive.Meta.SavedTime);
        var data = Assert.IsType<JsonObject>(archive.Data);
        Assert.Equal(18, data.Count);
        var inventory = data[ArchiveKey.Game.AryInventory]!.AsArray();
        Assert.Equal(303, inventory.Count);
        return (long)inventory.Single(i => (string?)i!["k"] == "seq")!["v"]!.GetValue<double>();
    }

    private static string ChildPath() =>
        AppContext.BaseDirectory.Replace(
            Path.Combine("tests", "VS2.Tests"),
            Path.Combine("tests", "SaveKillChild"),
            StringComparison.Ordinal) + "SaveKillChild.dll";
}
