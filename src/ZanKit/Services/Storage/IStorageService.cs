namespace ZanKit.Services.Storage;

/// <summary>Typed values kept under text keys in the player's preferences.</summary>
public interface IStorageService
{
    void Set<T>(string key, T value);

    T? Get<T>(string key);

    void Del(string key);

    /// <summary>Whether anything is stored under the key, of whatever kind.</summary>
    bool Has(string key);

    /// <summary>Whether both keys hold the same stored value, readable or not.</summary>
    bool Same(string key, string otherKey);

    /// <summary>Every key that starts with <paramref name="prefix"/>, in ordinal order.</summary>
    List<string> Keys(string prefix);

    /// <summary>Copies the stored text of one key to another as it is, readable or not; false when nothing is stored.</summary>
    bool Copy(string fromKey, string toKey);

    /// <summary>The sets, deletes and copies made by <paramref name="write"/> are stored all together or not at all.</summary>
    void WriteBatch(Action write);
}
