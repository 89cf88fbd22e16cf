/*
 * Checks that a batch of preference writes takes effect as a whole or not at all, for both the
 * memory and the SQLite store. Each theory runs once per store kind, applies a batch and compares
 * a three-key snapshot. For SQLite the store is then closed and the file reopened, so that what
 * was really written counts, too.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceBatchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-batch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Stores => ["memory", "sqlite"];

    private string DatabasePath => Path.Combine(_folder, "prefs.db");

    private IPreferenceStore Open(string kind) => kind == "memory" ? new MemoryPreferenceStore() : new SqlitePreferenceStore(DatabasePath);

    /// <summary>
    /// A missing key reads as "-", which lets one comparison cover values and deletions alike.
    /// </summary>
    private static (string, string, string) Snapshot(IPreferenceStore store) =>
        (store.GetString("slot", "-"), store.GetString("list", "-"), store.GetString("old", "-"));

    [Theory]
    [MemberData(nameof(Stores))]
    public void AFailedBatchLeavesEveryKeyAsItWas(string kind)
    {
        var store = Open(kind);
        store.SetString("slot", "v1");
        store.SetString("old", "kept");

        // The batch changes a value, adds a key and deletes one before failing, so each kind of
        // write has to be undone. The exception still reaches the caller.
        Assert.Throws<IOException>(() => store.WriteBatch(() =>
        {
            store.SetString("slot", "v2");
            store.SetString("list", "new");
            store.DeleteKey("old");
            throw new IOException("disk full");
        }));

        Assert.Equal(("v1", "-", "kept"), Snapshot(store));
        if (store is SqlitePreferenceStore sqlite)
        {
            sqlite.Dispose();
            using var reopened = new SqlitePreferenceStore(DatabasePath);
            Assert.Equal(("v1", "-", "kept"), Snapshot(reopened));
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ACompletedBatchStoresEverythingAndNestedBatchesJoinIt(string kind)
    {
        var store = Open(kind);
        store.SetString("old", "gone");

        store.WriteBatch(() =>
        {
            store.SetString("slot", "v2");
            // The inner batch joins the outer one instead of starting its own, and the outer batch
            // goes on with the delete afterwards.
            store.WriteBatch(() => store.SetString("list", "new"));
            store.DeleteKey("old");
        });

        Assert.Equal(("v2", "new", "-"), Snapshot(store));
        if (store is SqlitePreferenceStore sqlite)
        {
            sqlite.Dispose();
            using var reopened = new SqlitePreferenceStore(DatabasePath);
            Assert.Equal(("v2", "new", "-"), Snapshot(reopened));
        }
    }
}
