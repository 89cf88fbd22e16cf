/*
 * Answers reads from an in-memory cache and sends each change to the SQLite table before the cache
 * takes it. The constructor checks and loads an existing file through one connection, then opens
 * another for writing and prepares the two statements that later writes reuse. One lock guards the
 * connection, statements, cache and batch state; it is re-entrant, so a batch's action can call
 * the store on its own thread. During a batch the old cache values are recorded, so that a failure
 * can undo the cache along with the database.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Preferences in one SQLite database in write-ahead-log mode. Every set is its own transaction, so a value is
/// durable and never torn once the call returns, whatever happens to the process afterwards. Keys are bound as
/// parameters and never name files. Any thread may call it: calls take turns, and a batch holds the store until it
/// is committed.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly SqliteConnection _connection;
    /// <summary>
    /// Mirrors the readable rows of the table. Ordinal comparison matches SQLite's default binary
    /// comparison of the key column, so both agree on which keys are the same.
    /// </summary>
    private readonly Dictionary<string, PreferenceValue> _cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Both commands are reused with new parameter values on each call, so they may only be touched
    /// while the lock is held.
    /// </summary>
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly Lock _gate = new();

    // While a batch runs: its transaction, and the cached value of every key it touched before it did (none when new).
    private SqliteTransaction? _batch;
    /// <summary>
    /// A null value here means the key was absent before the batch, while a missing entry means the
    /// batch has not touched that key.
    /// </summary>
    private Dictionary<string, PreferenceValue?>? _beforeBatch;

    public SqlitePreferenceStore(string databasePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(databasePath));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (File.Exists(databasePath))
        {
            // Read and checked through a read-only connection first: a file that is not a readable database of
            // ours is left exactly as it was, journal files included, to be kept aside.
            using var reader = Connect(databasePath, SqliteOpenMode.ReadOnly);
            CheckIntegrity(reader);
            // A sound database without the table, such as an empty one, leaves the cache empty;
            // the table is created further down.
            if (HasTable(reader))
            {
                LoadAll(reader);
            }
        }

        // The read-only connection is already closed here, as its scope has ended.
        _connection = Connect(databasePath, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Execute("PRAGMA journal_mode=WAL;");
            // In write-ahead-log mode FULL syncs the log at every commit; a lower level could lose
            // the latest commits on a power cut.
            Execute("PRAGMA synchronous=FULL;");
            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL, text_value TEXT);");
        }
        catch
        {
            // A constructor that throws hands no object to the caller, so nobody else could close
            // this connection, and an open file can block PreferenceDatabase from moving it aside.
            _connection.Dispose();
            throw;
        }

        _upsert = _connection.CreateCommand();
        // The update replaces every value column, so a key that changes from int to string keeps
        // no old number beside its text.
        _upsert.CommandText =
            "INSERT INTO prefs (key, kind, int_value, real_value, text_value) VALUES ($key, $kind, $int, $real, $text) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, real_value = excluded.real_value, text_value = excluded.text_value;";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsert.Parameters.Add("$real", SqliteType.Real);
        _upsert.Parameters.Add("$text", SqliteType.Text);
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
        _delete.Parameters.Add("$key", SqliteType.Text);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _cache.TryGetValue(key, out var v) ? v.AsInt(defaultValue) : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            return _cache.TryGetValue(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            return _cache.TryGetValue(key, out var v) ? v.AsString(defaultValue) : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Write(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Write(key, PreferenceValue.Of(value ?? ""));

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _cache.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            Remember(key);
            _delete.Parameters["$key"].Value = key;
            _delete.ExecuteNonQuery();
            _cache.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            // Remember only writes to the batch's record, so the cache is not modified while its
            // keys are enumerated. Outside a batch this loop has no effect.
            foreach (var key in _cache.Keys)
            {
                Remember(key);
            }

            Execute("DELETE FROM prefs;");
            _cache.Clear();
        }
    }

    public bool CopyKey(string fromKey, string toKey)
    {
        lock (_gate)
        {
            if (!_cache.TryGetValue(fromKey, out var value))
            {
                return false;
            }

            Write(toKey, value);
            return true;
        }
    }

    public bool SameValue(string key, string otherKey)
    {
        lock (_gate)
        {
            return _cache.TryGetValue(key, out var value) && _cache.TryGetValue(otherKey, out var other) && value == other;
        }
    }

    public List<string> KeysStartingWith(string prefix)
    {
        lock (_gate)
        {
            return PreferenceKeys.StartingWith(_cache.Keys, prefix);
        }
    }

    public void Save()
    {
        lock (_gate)
        {
            // A passive checkpoint copies what it can from the log into the main file without
            // waiting for other readers or writers.
            Execute("PRAGMA wal_checkpoint(PASSIVE);");
        }
    }

    public void WriteBatch(Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        // The lock is held while the action runs, so the action must not wait for another thread
        // that itself calls this store: neither would ever finish.
        lock (_gate)
        {
            WriteBatchLocked(write);
        }
    }

    private void WriteBatchLocked(Action write)
    {
        // An inner batch has no rollback of its own: its exception must leave the outer action too
        // for the changes to be undone.
        if (_batch is not null)
        {
            write();
            return;
        }

        _batch = _connection.BeginTransaction();
        _beforeBatch = new Dictionary<string, PreferenceValue?>(StringComparer.Ordinal);
        // The SQLite provider refuses to run a command whose Transaction is not the one open on
        // its connection.
        _upsert.Transaction = _batch;
        _delete.Transaction = _batch;
        try
        {
            write();
            // One commit for the whole batch: one durable write instead of one per value.
            _batch.Commit();
        }
        catch
        {
            _batch.Rollback();
            // The rollback restores only the table, so the cache is put back by hand. If a key
            // held 5 and the batch set it to 6 and then 7, the record holds 5 and the cache
            // returns to 5; a key new in the batch is removed.
            foreach (var (key, value) in _beforeBatch)
            {
                if (value is { } kept)
                {
                    _cache[key] = kept;
                }
                else
                {
                    _cache.Remove(key);
                }
            }

            throw;
        }
        finally
        {
            // Later single writes must not carry the finished transaction.
            _upsert.Transaction = null;
            _delete.Transaction = null;
            _batch.Dispose();
            _batch = null;
            _beforeBatch = null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _upsert.Dispose();
            _delete.Dispose();
            _connection.Dispose();
        }
    }

    private void Write(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            WriteLocked(key, value);
        }
    }

    private void WriteLocked(string key, PreferenceValue value)
    {
        // The old value has to be recorded before the cache changes, or a failed batch would
        // restore the new one.
        Remember(key);
        _upsert.Parameters["$key"].Value = key;
        _upsert.Parameters["$kind"].Value = (int)value.Kind;
        // Only the slot of the value's kind is filled: the int 5 is stored as kind 1, int_value 5
        // and NULL in the other two columns.
        _upsert.Parameters["$int"].Value = value.Kind == PreferenceKind.Int ? value.Integer : DBNull.Value;
        _upsert.Parameters["$real"].Value = value.Kind == PreferenceKind.Float ? value.Real : DBNull.Value;
        _upsert.Parameters["$text"].Value = value.Kind == PreferenceKind.String ? value.Text : DBNull.Value;
        // Outside a batch each statement commits on its own: the write is atomic and durable.
        _upsert.ExecuteNonQuery();
        // The cache follows the statement, so a write that throws leaves the old value readable.
        _cache[key] = value;
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // Without pooling, disposing a connection really closes the file, which must be released
        // before it can be moved.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A quick structural check: a damaged file fails here, before any value of it is trusted.</summary>
    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        // The argument 1 stops the check at the first problem. A sound file yields the single text
        // "ok"; any other result, null included, is rejected.
        check.CommandText = "PRAGMA quick_check(1);";
        var result = check.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new InvalidDataException($"The preferences database fails its check: {result}");
        }
    }

    private static bool HasTable(SqliteConnection connection)
    {
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'prefs';";
        return Convert.ToInt64(query.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    private void LoadAll(SqliteConnection connection)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, int_value, real_value, text_value FROM prefs;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // A row with an unknown kind, or with NULL in the slot of its kind, becomes null and
            // is skipped: kind 1 without an int_value reads as a missing key. The row itself stays
            // in the table.
            var value = (PreferenceKind)reader.GetInt32(1) switch
            {
                PreferenceKind.Int when !reader.IsDBNull(2) => PreferenceValue.Of((int)reader.GetInt64(2)),
                PreferenceKind.Float when !reader.IsDBNull(3) => PreferenceValue.Of((float)reader.GetDouble(3)),
                PreferenceKind.String when !reader.IsDBNull(4) => PreferenceValue.Of(reader.GetString(4)),
                _ => (PreferenceValue?)null,
            };
            if (value is { } stored)
            {
                _cache[key] = stored;
            }
        }
    }

    /// <summary>
    /// Records a key only on its first touch in a batch, so later writes cannot overwrite the value
    /// from before it. Outside a batch there is nothing to undo and it does nothing.
    /// </summary>
    private void Remember(string key)
    {
        if (_beforeBatch is not null && !_beforeBatch.ContainsKey(key))
        {
            _beforeBatch[key] = _cache.TryGetValue(key, out var value) ? value : null;
        }
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        // This is null outside a batch, where the statement commits by itself; inside one it makes
        // DeleteAll part of the batch.
        command.Transaction = _batch;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
