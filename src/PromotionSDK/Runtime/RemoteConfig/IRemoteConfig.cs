namespace ZanSDK.Runtime.RemoteConfig;

/// <summary>The remote-configuration vendor as the SDK uses it: defaults, fetch, activate and text values.</summary>
public interface IRemoteConfig
{
    LastFetchStatus LastFetchStatus { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    Task FetchAsync(TimeSpan cacheExpiration);

    Task<bool> ActivateAsync();

    /// <summary>The active value of the key as text; empty when the key has none.</summary>
    string GetString(string key);
}
