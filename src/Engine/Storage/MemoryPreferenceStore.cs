/*
 * Holds each preference as a PreferenceValue in one dictionary, so nothing outlives the object.
 * Setters wrap a value with its kind; getters unwrap it and return the caller's default when the
 * key is missing or holds another kind. A batch copies the dictionary first and puts that copy
 * back if its action throws. Nothing here takes a lock, so callers on several threads must take
 * turns themselves.
 */
namespace Engine.Storage;

/// <summary>Preferences kept in memory only: for tests and benchmarks.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v.AsInt(defaultValue) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v.AsString(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => _values[Checked(key)] = PreferenceValue.Of(value);

    public void SetFloat(string key, float value) => _values[Checked(key)] = PreferenceValue.Of(value);

    /// <summary>
    /// A null value is stored as an empty string, so the key still counts as present in HasKey.
    /// </summary>
    public void SetString(string key, string value) => _values[Checked(key)] = PreferenceValue.Of(value ?? "");

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public bool CopyKey(string fromKey, string toKey)
    {
        if (!_values.TryGetValue(fromKey, out var value))
        {
            return false;
        }

        _values[Checked(toKey)] = value;
        return true;
    }

    /// <summary>
    /// Record equality compares the kind as well as the slots: the int 1 and the float 1 differ.
    /// Two missing keys are not the same value either.
    /// </summary>
    public bool SameValue(string key, string otherKey) =>
        _values.TryGetValue(key, out var value) && _values.TryGetValue(otherKey, out var other) && value == other;

    public List<string> KeysStartingWith(string prefix) => PreferenceKeys.StartingWith(_values.Keys, prefix);

    public void Save() { }

    public void WriteBatch(Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        // Copying the entries is enough, because PreferenceValue is an immutable struct.
        var before = new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal);
        try
        {
            write();
        }
        catch
        {
            _values.Clear();
            foreach (var (key, value) in before)
            {
                _values[key] = value;
            }

            throw;
        }
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
