using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanKit.Services.Archive;

/// <summary>One save: its listing entry plus the game state as a JSON tree.</summary>
public sealed class JsonArchive : IGameArchive
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ZanGameArchiveMeta _meta = new();
    private JsonNode? _data;

    // The game state as UTF-8 JSON text, as a writer left it; read into the tree the first time the tree is asked for.
    private byte[]? _text;

    // The text another thread is still writing; it becomes the text the first time the state is asked for.
    private IPendingText? _pendingText;

    public IGameArchiveMeta Meta
    {
        // Read on the main thread by every autosave (see ZanGameArchiveMeta).
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => _meta;
    }

    public JsonNode? Data
    {
        get
        {
            TakePendingText();
            if (_text is { } text)
            {
                _data = JsonNode.Parse(text);
                _text = null;
            }

            return _data;
        }

        set
        {
            _data = value;
            _text = null;
            _pendingText = null;
        }
    }

    /// <summary>Takes the game state as UTF-8 JSON text, which the archive keeps as it is and never changes.</summary>
    public void SetDataText(byte[] utf8)
    {
        ArgumentNullException.ThrowIfNull(utf8);
        _text = utf8;
        _data = null;
        _pendingText = null;
    }

    /// <summary>Takes the game state as UTF-8 JSON text that another thread is writing; reading the state waits for it.</summary>
    public void SetDataText(IPendingText pending)
    {
        ArgumentNullException.ThrowIfNull(pending);
        _pendingText = pending;
        _text = null;
        _data = null;
    }

    /// <summary>Takes the text of <paramref name="pending"/> now if it is still the state, so its source may be reused.</summary>
    public void Settle(IPendingText pending)
    {
        if (ReferenceEquals(_pendingText, pending))
        {
            TakePendingText();
        }
    }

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
    public override string ToString()
    {
        TakePendingText();
        return JsonText.Write(WriteStored);
    }

    private void TakePendingText()
    {
        if (_pendingText is { } pending)
        {
            _text = pending.WaitForText();
            _pendingText = null;
        }
    }

    private void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("Data");
        if (_text is { } text)
        {
            writer.WriteRawValue(text, skipInputValidation: true);
        }
        else
        {
            JsonText.WriteNode(writer, _data);
        }

        writer.WritePropertyName("Meta");
        JsonSerializer.Serialize(writer, _meta, Compact);
        writer.WriteEndObject();
    }
}
