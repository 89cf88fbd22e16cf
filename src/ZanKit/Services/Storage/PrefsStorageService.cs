using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Storage;

namespace ZanKit.Services.Storage;

/// <summary>Keeps any value as compact JSON text in the player's preferences, under its key.</summary>
public sealed class PrefsStorageService : ZanBaseService, IStorageService
{
    // Plain data only: the text never chooses which types get built. Quotes are escaped as \" and other text
    // is kept as it is, as the stored slots have always been written.
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Set<T>(string key, T value) => Preferences.SetString(key, JsonSerializer.Serialize(value, Json));

    public T? Get<T>(string key)
    {
        var text = Preferences.GetString(key);
        return string.IsNullOrEmpty(text) ? default : JsonSerializer.Deserialize<T>(text, Json);
    }

    public void Del(string key) => Preferences.DeleteKey(key);

    public bool Has(string key) => Preferences.HasKey(key);

    public bool Same(string key, string otherKey) => Preferences.SameValue(key, otherKey);

    public List<string> Keys(string prefix) => Preferences.KeysStartingWith(prefix);

    public void WriteBatch(Action write) => Preferences.WriteBatch(write);

    public bool Copy(string fromKey, string toKey) => Preferences.CopyKey(fromKey, toKey);
}
