/*
 * Holds the update-tips data under short JSON names, such as "btn_later" for TextBtnLater;
 * ZanUpdateTipsPopView takes its title, text, link and force flag from here.
 */
using System.Text.Json.Serialization;

namespace ZanSDK.Runtime.UpdateTips;

/// <summary>What the update-tips view tells about a newer version of the application.</summary>
public sealed class AppUpdateTips
{
    [JsonPropertyName("title")]
    public string? TextTitle { get; set; }

    [JsonPropertyName("version")]
    public string? CurVersion { get; set; }

    [JsonPropertyName("latest")]
    public string? LatestVersion { get; set; }

    [JsonPropertyName("alter")]
    public bool Alter { get; set; }

    [JsonPropertyName("text")]
    public string? TextWhatsNew { get; set; }

    /// <summary>
    /// True hides the later button in the view; JSON without this member leaves it false.
    /// </summary>
    [JsonPropertyName("force")]
    public bool ForcedUpdate { get; set; }

    [JsonPropertyName("url")]
    public string? UpdateUrl { get; set; }

    [JsonPropertyName("btn_later")]
    public string? TextBtnLater { get; set; }

    [JsonPropertyName("btn_update")]
    public string? TextBtnGoUpdate { get; set; }
}
