/*
 * Carries one pop-up of the document, with its banner and buttons, between JSON and the SDK
 * through the names given in the attributes. The classes check nothing themselves: a property
 * missing from the JSON keeps its default, so readers must expect null texts and objects, zero
 * counts and false flags.
 */
using System.Text.Json.Serialization;

namespace ZanSDK.Runtime.PopUp;

/// <summary>One remote pop-up: its id keys the show counter and every analytics event about it.</summary>
public sealed class ZanPopUp
{
    [JsonPropertyName("id")]
    public string? Id { get; set; }

    [JsonPropertyName("max_show_times")]
    public int MaxShowTimes { get; set; }

    [JsonPropertyName("type")]
    public EPopType PopType { get; set; }

    [JsonPropertyName("title")]
    public string? Title { get; set; }

    [JsonPropertyName("text")]
    public string? TextContext { get; set; }

    [JsonPropertyName("banner")]
    public Banner? ImgBanner { get; set; }

    [JsonPropertyName("enable_close")]
    public bool EnableClose { get; set; }

    /// <summary>
    /// Both the list and any entry in it may be null, so check each before use.
    /// </summary>
    [JsonPropertyName("buttons")]
    public List<Button?>? Buttons { get; set; }

    [JsonPropertyName("html")]
    public string? Html { get; set; }

    public sealed class Banner
    {
        [JsonPropertyName("src")]
        public string? ImageSrc { get; set; }

        [JsonPropertyName("href")]
        public string? ImageHref { get; set; }
    }

    public sealed class Button
    {
        public enum EStyle
        {
            Negative = 0,
            Positive = 1,
        }

        [JsonPropertyName("id")]
        public string? Id { get; set; }

        /// <summary>
        /// A button without a style in the JSON counts as Negative, the zero value.
        /// </summary>
        [JsonPropertyName("style")]
        public EStyle Style { get; set; }

        [JsonPropertyName("text")]
        public string? Text { get; set; }

        [JsonPropertyName("image")]
        public string? ImageSrc { get; set; }

        [JsonPropertyName("open_url")]
        public string? OpenUrl { get; set; }

        /// <summary>
        /// Computed from Id and Style, hence kept out of the JSON. An id that is null, empty or
        /// only spaces gives "btn_Negative" or "btn_Positive".
        /// </summary>
        [JsonIgnore]
        public string StatsId => string.IsNullOrWhiteSpace(Id) ? "btn_" + Style : Id;
    }
}
