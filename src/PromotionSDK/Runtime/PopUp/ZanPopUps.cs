using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZanSDK.Runtime.PopUp;

/// <summary>The remote pop-up document: the pop-ups in display order.</summary>
public sealed class ZanPopUps
{
    [JsonPropertyName("schema")]
    public int Schema { get; set; }

    [JsonPropertyName("popouts")]
    public List<ZanPopUp?> PopUps { get; set; } = [];

    /// <summary>Parses a document; the JSON value null reads as an empty document. Malformed text throws.</summary>
    public static ZanPopUps DeserializeFromJson(string json)
    {
        // Plain data only: the document never picks the classes that get built.
        var document = JsonSerializer.Deserialize(json, ZanPopUpsJson.Default.ZanPopUps) ?? new ZanPopUps();
        document.PopUps ??= [];
        return document;
    }
}
