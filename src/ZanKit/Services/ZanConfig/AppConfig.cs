using System.Text.Json;
using System.Text.Json.Nodes;
using ZanKit.Services.Logging;

namespace ZanKit.Services.ZanConfig;

/// <summary>
/// The remote configuration: data-pack version and link, newest application version and its link, and any
/// further top-level member by key. A member of the wrong kind counts as absent.
/// </summary>
public sealed class AppConfig
{
    private readonly JsonObject _document;

    private AppConfig(JsonObject document)
    {
        _document = document;
        AssertsVersion = ReadInt("data_version");
        AssertsUrl = ReadText("data_link");
        LatestVersion = ReadText("latest_version");
        UpdateLink = ReadText("update_link");
    }

    public int AssertsVersion { get; }

    public string? AssertsUrl { get; }

    public string? LatestVersion { get; }

    public string? UpdateLink { get; }

    /// <summary>Builds one from a JSON object's text; any other text fails with the parser's error.</summary>
    public static AppConfig CreateInstance(string json)
    {
        var node = JsonNode.Parse(json);
        return node is JsonObject document
            ? new AppConfig(document)
            : throw new JsonException($"The configuration is not a JSON object: {json}");
    }

    /// <summary>The top-level member converted to T, or T's empty value when it is absent or of another kind.</summary>
    public T? Value<T>(string key)
    {
        if (!_document.TryGetPropertyValue(key, out var node) || node is null)
        {
            return default;
        }

        if (node is T direct)
        {
            return direct;
        }

        try
        {
            return node.Deserialize<T>();
        }
        catch (JsonException failure)
        {
            Log.Warning($">>> Config member {key} is not a {typeof(T).Name}: {failure.Message}");
            return default;
        }
    }

    public override string ToString() => _document.ToJsonString();

    private int ReadInt(string key)
    {
        if (_document[key] is JsonValue value && value.TryGetValue(out int number))
        {
            return number;
        }

        WarnWrongKind(key);
        return 0;
    }

    private string? ReadText(string key)
    {
        if (_document[key] is JsonValue value && value.TryGetValue(out string? text))
        {
            return text;
        }

        WarnWrongKind(key);
        return null;
    }

    private void WarnWrongKind(string key)
    {
        if (_document[key] is not null)
        {
            Log.Warning($">>> Config member {key} has an unexpected kind: {_document[key]!.ToJsonString()}");
        }
    }
}
