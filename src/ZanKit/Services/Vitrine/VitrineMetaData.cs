using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZanKit.Services.Vitrine;

/// <summary>The cross-promotion feed: every promoted app and the three sections that pick from them.</summary>
public sealed class VitrineMetaData
{
    // Plain data only: the feed never picks the classes that get built.
    private static readonly JsonSerializerOptions Json = new();

    [JsonPropertyName("apps")]
    public List<VitrineInfo> Apps { get; set; } = [];

    [JsonPropertyName("more_games")]
    public VitrineMetaDataItem MoreGames { get; set; } = new();

    [JsonPropertyName("fixed_icon")]
    public VitrineMetaDataItem FixedIcons { get; set; } = new();

    [JsonPropertyName("slide_banner")]
    public VitrineMetaDataItem SlideBanner { get; set; } = new();

    /// <summary>Parses a feed. Explicit nulls read as empty lists and sections; anything but a JSON object throws.</summary>
    public static VitrineMetaData Parse(string json)
    {
        var feed = JsonSerializer.Deserialize<VitrineMetaData>(json, Json)
            ?? throw new JsonException("The feed is not a JSON object");
        feed.Apps = feed.Apps is null ? [] : feed.Apps.FindAll(static app => app is not null);
        foreach (var app in feed.Apps)
        {
            app.ImageUrl ??= new VitrineInfo.ImgUrl();
        }

        feed.MoreGames = Normalized(feed.MoreGames);
        feed.FixedIcons = Normalized(feed.FixedIcons);
        feed.SlideBanner = Normalized(feed.SlideBanner);
        return feed;
    }

    private static VitrineMetaDataItem Normalized(VitrineMetaDataItem? section)
    {
        section ??= new VitrineMetaDataItem();
        section.Items ??= [];
        section.Config ??= new VitrineMetaDataItem.Cfg();
        return section;
    }
}
