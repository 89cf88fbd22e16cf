namespace ZanKit.Services.Storage;

/// <summary>Typed values kept under text keys in the player's preferences.</summary>
public interface IStorageService
{
    void Set<T>(string key, T value);

    T? Get<T>(string key);

    void Del(string key);
}
