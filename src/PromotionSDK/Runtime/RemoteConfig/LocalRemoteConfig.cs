/*
 * Serves configuration text from a local JSON file in two steps. FetchAsync reads the file into
 * _fetched, and ActivateAsync moves that set into _active, so a fetch alone changes nothing that
 * GetString returns. The work is done before each method returns; the tasks are already complete,
 * and a failed read arrives as a faulted task together with LastFetchStatus.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanSDK.Runtime.RemoteConfig;

/// <summary>
/// Remote configuration kept on this machine. There is no server: a fetch succeeds only when the developer file
/// "remote_config.json" (one JSON object; text members as they are, other members as their JSON text) lies in
/// the data folder, and fails otherwise. Activated values last for the process.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string DeveloperFileName = "remote_config.json";

    private readonly string _developerFile;
    private readonly Dictionary<string, string> _defaults = [];
    private Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;

    public LocalRemoteConfig(string dataPath)
    {
        _developerFile = Path.Combine(dataPath, DeveloperFileName);
    }

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        // The new defaults replace the old set, so a key missing from them loses its earlier
        // default.
        _defaults.Clear();
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = value;
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        try
        {
            _fetched = ReadDeveloperFile();
            LastFetchStatus = LastFetchStatus.Success;
            return Task.CompletedTask;
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException or InvalidDataException)
        {
            // The assignment to _fetched was not reached, so a set fetched earlier and not yet
            // activated is still waiting.
            LastFetchStatus = LastFetchStatus.Failure;
            return Task.FromException(new InvalidOperationException("Remote configuration fetch failed: " + error.Message, error));
        }
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null)
        {
            return Task.FromResult(false);
        }

        // The whole set is swapped, not merged: a key gone from the file falls back to its
        // default. Clearing _fetched makes a second activation without a new fetch return false.
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    /// <summary>
    /// An active value wins over a default, even when it is empty text.
    /// </summary>
    public string GetString(string key) =>
        _active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : "";

    private Dictionary<string, string> ReadDeveloperFile()
    {
        if (!File.Exists(_developerFile))
        {
            throw new IOException("No remote configuration is reachable offline");
        }

        // An array, a plain value or the JSON value null fails the cast and ends as a failed
        // fetch.
        var document = JsonNode.Parse(File.ReadAllText(_developerFile)) as JsonObject
            ?? throw new InvalidDataException($"{DeveloperFileName} must hold one JSON object");
        var values = new Dictionary<string, string>();
        foreach (var (key, value) in document)
        {
            // The text member "abc" is stored as abc without quotes, the number 5 as 5, a nested
            // object as its JSON text, and null as the word null.
            values[key] = value is JsonValue text && text.TryGetValue(out string? s) ? s : value?.ToJsonString() ?? "null";
        }

        return values;
    }
}
