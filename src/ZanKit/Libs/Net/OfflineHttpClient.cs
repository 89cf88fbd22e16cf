namespace ZanKit.Libs.Net;

/// <summary>The client of a build without network: every request fails at once, so fallbacks run without waiting.</summary>
public sealed class OfflineHttpClient : IZanHttpClient
{
    public const string OfflineError = "Cannot connect to destination host (offline build)";

    public ZanHttpRequest Get(string url, int timeoutSeconds, long maxBodyBytes = IZanHttpClient.AnySize) =>
        new(url) { Completion = Task.FromResult(ZanHttpResponse.Failed(ZanHttpResult.ConnectionError, OfflineError)) };
}
