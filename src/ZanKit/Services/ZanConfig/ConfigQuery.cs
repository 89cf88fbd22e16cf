using System.Globalization;

namespace ZanKit.Services.ZanConfig;

/// <summary>What the configuration request tells the server about the device and the application.</summary>
public sealed class ConfigQuery
{
    public required string Os { get; init; }

    public required string OsVersion { get; init; }

    public required string Model { get; init; }

    public required string BundleId { get; init; }

    public required string Version { get; init; }

    public required string Idfa { get; init; }

    public required string Language { get; init; }

    public required double Random { get; init; }

    /// <summary>The query string: each key and its escaped value, in a fixed order, joined by "&amp;".</summary>
    public string ToQueryString() =>
        string.Join(
            '&',
            Pair("os", Os),
            Pair("os_ver", OsVersion),
            Pair("model", Model),
            Pair("bundleID", BundleId),
            Pair("ver", Version),
            Pair("idfa", Idfa),
            Pair("lan", Language),
            Pair("random", Random.ToString(CultureInfo.InvariantCulture)));

    private static string Pair(string key, string value) => key + "=" + Uri.EscapeDataString(value);
}
