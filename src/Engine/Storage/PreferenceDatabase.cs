using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Opens the preferences database of the data folder. One that cannot be read (damaged, not a database, of another
/// layout, a folder in its place) would stop every start: it is moved aside whole, next to where it was under a
/// dated name, and a new one begins. Only the newest few moved-aside copies are kept.
/// </summary>
public static class PreferenceDatabase
{
    public const int KeptCopies = 3;

    private const string DamagedMarker = ".damaged-";

    // SQLite's result codes for a file that is not a readable database of ours.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>The store, and where an unreadable database was moved to (null when none was).</summary>
    public static (SqlitePreferenceStore Store, string? KeptAside) Open(string path, DateTime now)
    {
        if (Directory.Exists(path))
        {
            var folderAside = KeepAside(path, now, "a folder is in its place");
            return (new SqlitePreferenceStore(path), folderAside);
        }

        try
        {
            return (new SqlitePreferenceStore(path), null);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            var keptAside = KeepAside(path, now, error.Message);
            return (new SqlitePreferenceStore(path), keptAside);
        }
    }

    /// <summary>The moved-aside copies of the database, oldest first.</summary>
    public static List<string> KeptAsideCopies(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var copies = new List<string>();
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, AsideName(path, "*")))
        {
            copies.Add(entry);
        }

        // The dated names sort in time order.
        copies.Sort(StringComparer.Ordinal);
        return copies;
    }

    private static bool IsUnreadable(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase,
        InvalidDataException or InvalidCastException or FormatException or OverflowException => true,
        _ => false,
    };

    /// <summary>Moves the database (and its journal files) aside, drops the oldest copies and returns the new name.</summary>
    private static string KeepAside(string path, DateTime now, string reason)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, AsideName(path, stamp));
        for (var n = 2; Exists(aside); n++)
        {
            aside = Path.Combine(Path.GetDirectoryName(aside)!, AsideName(path, $"{stamp}-{n.ToString(CultureInfo.InvariantCulture)}"));
        }

        Move(path, aside);
        foreach (var companion in Companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, aside + companion);
            }
        }

        Diagnostics.EngineConsole.Warning($"The preferences database {path} cannot be read ({reason}); it is kept as {aside} and a new one begins");
        DropOldCopies(path);
        return aside;
    }

    private static void DropOldCopies(string path)
    {
        var copies = KeptAsideCopies(path);
        for (var i = 0; i < copies.Count - KeptCopies; i++)
        {
            Delete(copies[i]);
            foreach (var companion in Companions)
            {
                File.Delete(copies[i] + companion);
            }
        }
    }

    // "preferences.db" is kept as "preferences.damaged-20261226-080000.db", so it still opens as a database.
    private static string AsideName(string path, string stamp) =>
        Path.GetFileNameWithoutExtension(path) + DamagedMarker + stamp + Path.GetExtension(path);

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to);
        }
    }

    private static void Delete(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }
    }
}
