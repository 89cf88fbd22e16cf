/*
 * Plays the remote configuration service from values a test sets beforehand. Defaults are stored
 * first, a fetch reports its outcome, and only after activation does GetString return the served
 * document.
 */
using ZanSDK.Runtime.RemoteConfig;

namespace PromotionSDK.Tests.Support;

public sealed class ScriptedRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, string> _defaults = [];

    public string? Served { get; set; }

    public Task? FetchTask { get; set; }

    public Exception? ReadFailure { get; set; }

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    private bool _activated;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = value;
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // The status depends on Served alone and is set at once, even when FetchTask is still
        // pending.
        LastFetchStatus = Served is null ? LastFetchStatus.Failure : LastFetchStatus.Success;
        // A FetchTask set by the test wins; otherwise a null Served gives a failed task, not a
        // direct throw.
        return FetchTask ?? (Served is null ? Task.FromException(new IOException("offline")) : Task.CompletedTask);
    }

    public Task<bool> ActivateAsync()
    {
        _activated = true;
        return Task.FromResult(true);
    }

    public string GetString(string key)
    {
        if (ReadFailure is not null)
        {
            throw ReadFailure;
        }

        // The served text answers whatever key is asked for. Before activation, or with nothing
        // served, the default applies, and an unknown key gives an empty string.
        return _activated && Served is not null ? Served : _defaults.GetValueOrDefault(key, "");
    }
}
