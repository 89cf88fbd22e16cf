namespace ZanKit.Services.Storage;

/// <summary>Typed values kept under text keys in the player's preferences.</summary>
public interface IStorageService
{
    void Set<T>(string key, T value);

    T? Get<T>(string key);

    void Del(string key);

    /// <summary>Copies the stored text of one key to another as it is, readable or not; false when nothing is stored.</summary>
    bool Copy(string fromKey, string toKey);

    /// <summary>The sets, deletes and copies made by <paramref name="write"/> are stored all together or not at all.</summary>
    void WriteBatch(Action write);
}
