/*
 * Wraps an in-memory store and lets a test switch write failures on and off. The setters and
 * CopyKey get the store through Writable, which throws while Full is set; reads and the remaining
 * calls go straight to it. Values stored before the disk filled up therefore stay readable.
 */
using Engine.Storage;

namespace TestSupport;

/// <summary>Preferences on a disk that can fill up: while full, every write fails as the disk's would.</summary>
public sealed class FillingDiskPreferences : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public bool Full { get; set; }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    /// <summary>
    /// Writable runs before the store is touched, so a failed write leaves the old value in place.
    /// </summary>
    public void SetInt(string key, int value) => Writable().SetInt(key, value);

    public void SetFloat(string key, float value) => Writable().SetFloat(key, value);

    public void SetString(string key, string value) => Writable().SetString(key, value);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public bool CopyKey(string fromKey, string toKey) => Writable().CopyKey(fromKey, toKey);

    public bool SameValue(string key, string otherKey) => _inner.SameValue(key, otherKey);

    public List<string> KeysStartingWith(string prefix) => _inner.KeysStartingWith(prefix);

    /// <summary>
    /// The batch itself is not checked, but setters the action calls on this object still are, so a
    /// batch can fail partway through.
    /// </summary>
    public void WriteBatch(Action write) => _inner.WriteBatch(write);

    public void Save() { }

    /// <summary>
    /// Full is looked at on every call, so clearing it makes writes work again at once.
    /// </summary>
    private MemoryPreferenceStore Writable() => Full ? throw new IOException("No space left on device") : _inner;
}
