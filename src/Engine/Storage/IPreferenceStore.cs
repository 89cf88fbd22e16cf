namespace Engine.Storage;

/// <summary>
/// The platform's persistent key-value store. Keys are opaque text. A set value is durable once the call returns.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Copies the value of one key to another whatever its kind; false when nothing is stored under it.</summary>
    bool CopyKey(string fromKey, string toKey);

    /// <summary>Whether both keys are stored and hold the same value of the same kind.</summary>
    bool SameValue(string key, string otherKey);

    /// <summary>Every stored key that starts with <paramref name="prefix"/>, in ordinal order.</summary>
    List<string> KeysStartingWith(string prefix);

    /// <summary>
    /// Runs the sets and deletes that <paramref name="write"/> makes as one change: afterwards either all of them
    /// are stored or, when it throws or the process dies on the way, none. Nested batches join the outer one.
    /// </summary>
    void WriteBatch(Action write);

    /// <summary>Flushes pending writes (every set is already durable here).</summary>
    void Save();
}
