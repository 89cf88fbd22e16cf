/*
 * Holds one app entry as read from the feed's JSON, and lets a stored JSON copy override its texts
 * and links. ApplyStored goes through StoredText for each member, which tells an absent key from
 * one that is present but null. The id is never overwritten.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace ZanKit.Services.Vitrine;

/// <summary>One promoted app of the feed.</summary>
public sealed class VitrineInfo
{
    [JsonPropertyName("id")]
    public int Id { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("desc")]
    public string? Desc { get; set; }

    [JsonPropertyName("store_url")]
    public string? StoreUrl { get; set; }

    /// <summary>
    /// The initializer covers a missing "img_url"; an explicit null replaces it, which is why Parse
    /// and ApplyStored both restore an instance.
    /// </summary>
    [JsonPropertyName("img_url")]
    public ImgUrl ImageUrl { get; set; } = new();

    /// <summary>Writes the stored copy's texts and links over this app's, member by member; absent members stay.</summary>
    internal void ApplyStored(JsonObject stored)
    {
        Name = StoredText(stored, "name", Name);
        Desc = StoredText(stored, "desc", Desc);
        StoreUrl = StoredText(stored, "store_url", StoreUrl);
        // A missing, null or non-object "img_url" leaves the current links as they are.
        if (stored["img_url"] is JsonObject links)
        {
            ImageUrl ??= new ImgUrl();
            ImageUrl.FixedIcon = StoredText(links, "fixed_icon", ImageUrl.FixedIcon);
            ImageUrl.MoreGame = StoredText(links, "more_game", ImageUrl.MoreGame);
            ImageUrl.SlideBanner = StoredText(links, "slide_banner", ImageUrl.SlideBanner);
        }
    }

    private static string? StoredText(JsonObject stored, string key, string? current)
    {
        // Only an absent key keeps the current text. With {"name": null}, Name becomes null while
        // Desc stays.
        if (!stored.TryGetPropertyValue(key, out var value))
        {
            return current;
        }

        // A present value that isn't a string, such as 5, also gives null instead of throwing.
        return value is JsonValue text && text.TryGetValue(out string? s) ? s : null;
    }

    public sealed class ImgUrl
    {
        [JsonPropertyName("fixed_icon")]
        public string? FixedIcon { get; set; }

        [JsonPropertyName("more_game")]
        public string? MoreGame { get; set; }

        [JsonPropertyName("slide_banner")]
        public string? SlideBanner { get; set; }
    }
}
