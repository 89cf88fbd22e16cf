using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanKit.Services.Archive;

/// <summary>One save: its listing entry plus the game state as a JSON tree.</summary>
public sealed class JsonArchive : IGameArchive
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ZanGameArchiveMeta _meta = new();

    public IGameArchiveMeta Meta => _meta;

    public JsonNode? Data { get; set; }

    /// <summary>A new archive (with a fresh listing entry) holding the parsed game state; text that is not JSON throws.</summary>
    public static JsonArchive FromJson(string json) => new() { Data = JsonNode.Parse(json) };

    /// <summary>Reads the stored form {"Data": ..., "Meta": {...}} into a new archive.</summary>
    internal static JsonArchive FromStored(string text)
    {
        var archive = new JsonArchive();
        var root = JsonNode.Parse(text) as JsonObject
            ?? throw new JsonException("A stored archive must be a JSON object");
        archive.Data = root["Data"]?.DeepClone();
        if (root["Meta"] is JsonObject meta)
        {
            var stored = meta.Deserialize<ZanGameArchiveMeta>(Compact);
            if (stored is not null)
            {
                archive._meta.Id = stored.Id;
                archive._meta.SavedTime = stored.SavedTime;
                archive._meta.DisplayName = stored.DisplayName;
                archive._meta.Version = stored.Version;
            }
        }

        return archive;
    }

    /// <summary>The stored form; written straight from the tree, so a large save is not copied first.</summary>
    public override string ToString() => JsonText.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WritePropertyName("Data");
        JsonText.WriteNode(writer, Data);
        writer.WritePropertyName("Meta");
        JsonSerializer.Serialize(writer, _meta, Compact);
        writer.WriteEndObject();
    });
}
