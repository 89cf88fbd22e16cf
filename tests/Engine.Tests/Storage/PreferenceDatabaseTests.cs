/*
 * Checks how the preferences database is opened when its file is damaged. Tests first put
 * something at the database path, then call PreferenceDatabase.Open with a fixed time, which
 * returns a working store and the path of the copy set aside, or null when nothing was wrong. The
 * stores are disposed before files are compared or reopened.
 */
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>A preferences database that cannot be read is moved aside whole and a new one begins.</summary>
public sealed class PreferenceDatabaseTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the name of the copy predictable down to the second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 26, 8, 30, 0);

    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-db-").FullName;

    private string DatabasePath => Path.Combine(_folder, "preferences.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("random bytes")]
    [InlineData("truncated")]
    [InlineData("text")]
    [InlineData("other layout")]
    [InlineData("folder")]
    public void An_unreadable_database_is_kept_aside_under_a_dated_name_and_a_new_one_begins(string damage)
    {
        Damage(damage);
        // Taken before opening, so the copy can be compared with the damaged content byte for
        // byte, or by entry names for a folder.
        var before = Snapshot(DatabasePath);

        var (store, keptAside) = PreferenceDatabase.Open(DatabasePath, Now);
        using (store)
        {
            Assert.False(store.HasKey("save"));
            store.SetString("save", "new");
            Assert.Equal("new", store.GetString("save"));
        }

        Assert.Equal(Path.Combine(_folder, "preferences.damaged-20261226-083000.db"), keptAside);
        Assert.Equal(before, Snapshot(keptAside!));
        // Read through a fresh store after the first was closed, which shows that the new database
        // sits at the usual path and was written to disk.
        Assert.Equal("new", Reopened("save"));
    }

    [Fact]
    public void A_readable_database_opens_as_it_is()
    {
        using (var first = new SqlitePreferenceStore(DatabasePath))
        {
            first.SetString("save", "kept");
        }

        var (store, keptAside) = PreferenceDatabase.Open(DatabasePath, Now);
        store.Dispose();

        Assert.Null(keptAside);
        Assert.Equal("kept", Reopened("save"));
        Assert.Empty(PreferenceDatabase.KeptAsideCopies(DatabasePath));
    }

    [Fact]
    public void Its_journal_files_go_with_it_and_only_the_newest_copies_stay()
    {
        var kept = new List<string?>();
        // Two starts more than the limit, so the oldest copies must go. The last number is
        // KeptCopies + 1, and "journal 4" below therefore rests on a limit of 3.
        for (var start = 0; start < PreferenceDatabase.KeptCopies + 2; start++)
        {
            File.WriteAllText(DatabasePath, "damaged " + start);
            // The write-ahead log belongs to its database: left behind, it would lie beside the
            // new one.
            File.WriteAllText(DatabasePath + "-wal", "journal " + start);
            // A minute apart each time, so the names differ and sort by age.
            var (store, keptAside) = PreferenceDatabase.Open(DatabasePath, Now.AddMinutes(start));
            store.Dispose();
            kept.Add(keptAside);
        }

        // The listing runs from oldest to newest, as the copies were made.
        Assert.Equal(kept.TakeLast(PreferenceDatabase.KeptCopies), PreferenceDatabase.KeptAsideCopies(DatabasePath));
        Assert.Equal("journal 4", File.ReadAllText(kept[^1] + "-wal"));
        Assert.False(File.Exists(kept[0]));
        Assert.False(File.Exists(kept[0] + "-wal"));
    }

    [Fact]
    public void Two_damaged_starts_in_the_same_second_keep_both_copies()
    {
        File.WriteAllText(DatabasePath, "first");
        PreferenceDatabase.Open(DatabasePath, Now).Store.Dispose();
        File.WriteAllText(DatabasePath, "second");
        // The same time again gives the same dated name, so the second copy needs another one or
        // it would overwrite the first.
        var (store, keptAside) = PreferenceDatabase.Open(DatabasePath, Now);
        store.Dispose();

        Assert.Equal("second", File.ReadAllText(keptAside!));
        Assert.Equal(2, PreferenceDatabase.KeptAsideCopies(DatabasePath).Count);
    }

    /// <summary>
    /// Puts one kind of unusable content at the database path. The cases fail in different ways: no
    /// SQLite file at all, a broken one, a sound one with the wrong table, and a directory.
    /// </summary>
    private void Damage(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(DatabasePath, RandomBytes(40_000));
                break;
            case "truncated":
                using (var store = new SqlitePreferenceStore(DatabasePath))
                {
                    // 400 values of 200 characters are at least 80,000 bytes, so halving the file
                    // cuts off real pages while its valid header stays.
                    for (var i = 0; i < 400; i++)
                    {
                        store.SetString("key " + i, new string('v', 200));
                    }
                }

                // Pooled connections can keep the file open after the store is disposed; they must
                // be closed before it is cut.
                SqliteConnection.ClearAllPools();
                using (var file = new FileStream(DatabasePath, FileMode.Open))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            case "text":
                File.WriteAllText(DatabasePath, "these are not the preferences");
                break;
            case "other layout":
                // Without pooling, disposing the connection really releases the file, so it can be
                // moved aside.
                using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE prefs (a, b); INSERT INTO prefs VALUES (1, 2);";
                    command.ExecuteNonQuery();
                }

                break;
            case "folder":
                // The entry inside makes the directory non-empty and gives the snapshot something
                // to compare after the move.
                Directory.CreateDirectory(Path.Combine(DatabasePath, "inside"));
                break;
        }
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes in each run, so a failure can be repeated.
        new Random(16).NextBytes(bytes);
        return bytes;
    }

    private static string Snapshot(string path) =>
        Directory.Exists(path) ? "folder:" + string.Join(",", Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName)) : Convert.ToBase64String(File.ReadAllBytes(path));

    private string Reopened(string key)
    {
        // Opens the store directly and not through PreferenceDatabase.Open, so a broken file would
        // fail here instead of being replaced quietly.
        using var store = new SqlitePreferenceStore(DatabasePath);
        return store.GetString(key);
    }
}
