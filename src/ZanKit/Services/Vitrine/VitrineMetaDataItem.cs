using System.Text.Json.Serialization;

namespace ZanKit.Services.Vitrine;

/// <summary>One section of the feed: app ids in display order and the section's caps.</summary>
public sealed class VitrineMetaDataItem
{
    [JsonPropertyName("items")]
    public List<int> Items { get; set; } = [];

    [JsonPropertyName("config")]
    public Cfg Config { get; set; } = new();

    public sealed class Cfg
    {
        [JsonPropertyName("max_show_times")]
        public int MaxShowTimes { get; set; }

        [JsonPropertyName("max_click_times")]
        public int MaxClickTimes { get; set; }
    }
}
