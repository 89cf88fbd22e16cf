/*
 * Gathers the values of a feed request and turns them into its query string. ForDevice fills an
 * instance from the platform, the application and the caller's progress, play time and language;
 * ToQueryString then joins the pairs that Pair escapes. Properties are init-only and required, so
 * an instance is complete once built.
 */
using System.Globalization;
using System.Net;
using Engine.Platform;
using ZanKit.Services.Localization;
using ZanKit.Utils;

namespace ZanKit.Services.Vitrine;

/// <summary>What the feed request tells the promotion server about the device, the application and the player.</summary>
public sealed class VitrineQuery
{
    public required string Os { get; init; }

    public required string BundleId { get; init; }

    public required string Version { get; init; }

    /// <summary>
    /// ForDevice gives "zh-Hans" for Chinese and ChineseSimplified, and "en" for any other
    /// language, traditional Chinese included.
    /// </summary>
    public required string Language { get; init; }

    public required string GameProgress { get; init; }

    public required string GamePlayTime { get; init; }

    public required string OsVersion { get; init; }

    public required string Model { get; init; }

    public required string Idfa { get; init; }

    /// <summary>
    /// Drawn anew for each query and written with the invariant culture, so 12.5 stays "12.5" where
    /// the local format would give "12,5".
    /// </summary>
    public required float Random { get; init; }

    /// <summary>
    /// Any platform other than Android is reported as "ios", desktop systems included.
    /// </summary>
    public static VitrineQuery ForDevice(string gameProgress, string gamePlayTime, SystemLanguage language) => new()
    {
        Os = OperatingSystem.IsAndroid() ? "android" : "ios",
        BundleId = Engine.Application.Identifier,
        Version = Engine.Application.Version,
        Language = language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified ? "zh-Hans" : "en",
        GameProgress = gameProgress,
        GamePlayTime = gamePlayTime,
        OsVersion = DeviceInfo.OperatingSystem,
        Model = DeviceInfo.Model,
        Idfa = DeviceInfo.UniqueIdentifier,
        Random = ZanRandom.Range(0f, 1000f),
    };

    /// <summary>Each key, "=" and the value escaped for a query (UTF-8 percent escapes, a blank as "+"), in a fixed order.</summary>
    public string ToQueryString() =>
        string.Join(
            '&',
            Pair("os", Os),
            Pair("bundle_id", BundleId),
            Pair("ver", Version),
            Pair("lan", Language),
            Pair("game_progress", GameProgress),
            Pair("game_play_time", GamePlayTime),
            Pair("os_ver", OsVersion),
            Pair("model", Model),
            Pair("idfa", Idfa),
            Pair("random", Random.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Only the value is escaped, so keys must already be fit for a query: "a b&amp;c" becomes
    /// "a+b%26c".
    /// </summary>
    private static string Pair(string key, string value) => key + "=" + WebUtility.UrlEncode(value);
}
