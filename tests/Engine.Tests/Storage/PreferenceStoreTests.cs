/*
 * Puts an in-memory and an SQLite preference store through the same read, delete, copy and prefix
 * checks, so the two have to behave alike. Stores supplies the kind names and Open turns one into
 * a store, with the database file in a temporary folder. xUnit makes a new instance of the class
 * for each test case, so every case starts with an empty folder and removes it in Dispose. Tests
 * dispose their store first, so that the database is closed before its folder is deleted.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Stores => ["memory", "sqlite"];

    /// <summary>
    /// Any name but "memory" gives the SQLite store, so a new entry in Stores needs its own case
    /// here or it would only test SQLite twice.
    /// </summary>
    private IPreferenceStore Open(string kind) =>
        kind == "memory" ? new MemoryPreferenceStore() : new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"));

    [Theory]
    [MemberData(nameof(Stores))]
    public void Values_read_back_by_kind_and_other_kinds_yield_the_default(string kind)
    {
        var store = Open(kind);
        store.SetInt("count", 7);
        store.SetFloat("volume", 0.25f);
        // Quotes and SQL text must come back unchanged, which fails if the value is pasted into a
        // statement.
        store.SetString("name", "Ada's \"base\"; DROP TABLE prefs;");

        Assert.Equal(7, store.GetInt("count"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal("Ada's \"base\"; DROP TABLE prefs;", store.GetString("name"));
        // The key exists but holds a float, so the caller's default comes back rather than 0.25
        // cut to 0.
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal("none", store.GetString("count", "none"));
        Assert.Equal(3, store.GetInt("missing", 3));
        (store as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_and_delete_all_remove_keys(string kind)
    {
        var store = Open(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        (store as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_copy_keeps_the_value_of_any_kind_and_keys_are_found_by_prefix(string kind)
    {
        var store = Open(kind);
        store.SetInt("slot/a/", 7);
        store.SetString("slot/b/", "text");
        store.SetString("slots", "not under slot/");

        Assert.True(store.CopyKey("slot/a/", "slot/a/copy/"));
        Assert.False(store.CopyKey("slot/missing/", "slot/x/"));

        Assert.Equal(7, store.GetInt("slot/a/copy/"));
        Assert.True(store.SameValue("slot/a/", "slot/a/copy/"));
        // Text "7" and the integer 7 look alike but differ in kind, and SameValue has to tell them
        // apart.
        store.SetString("slot/a/copy/", "7");
        Assert.False(store.SameValue("slot/a/", "slot/a/copy/"));
        Assert.False(store.SameValue("slot/a/", "slot/missing/"));
        // The copy was written after "slot/b/" yet is listed before it, so keys come sorted and
        // not in order of insertion.
        Assert.Equal(["slot/a/", "slot/a/copy/", "slot/b/"], store.KeysStartingWith("slot/"));
        (store as IDisposable)?.Dispose();
    }

    [Fact]
    public void Sqlite_values_survive_reopening_without_an_explicit_save()
    {
        var path = Path.Combine(_folder, "prefs.db");
        var first = new SqlitePreferenceStore(path);
        first.SetString("save", "{\"v\":1}");
        first.SetInt("n", 1);
        // A second write to a key replaces the first, and deleting a key that was never set must
        // not throw.
        first.SetInt("n", 2);
        first.DeleteKey("gone");
        first.Dispose();

        using var second = new SqlitePreferenceStore(path);

        Assert.Equal("{\"v\":1}", second.GetString("save"));
        Assert.Equal(2, second.GetInt("n"));
    }
}
