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

    public void WriteBatch(Action write) => Preferences.WriteBatch(write);

    public bool Copy(string fromKey, string toKey)
    {
        if (!Preferences.HasKey(fromKey))
        {
            return false;
        }

        Preferences.SetString(toKey, Preferences.GetString(fromKey));
        return true;
    }
}
