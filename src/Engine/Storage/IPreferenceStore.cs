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

    /// <summary>
    /// Runs the sets and deletes that <paramref name="write"/> makes as one change: afterwards either all of them
    /// are stored or, when it throws or the process dies on the way, none. Nested batches join the outer one.
    /// </summary>
    void WriteBatch(Action write);

    /// <summary>Flushes pending writes (every set is already durable here).</summary>
    void Save();
}
