namespace ZanKit.Services.Web;

/// <summary>The client of a machine without the network: every request fails at once as a connection error.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public Task<WebResponse> Get(string url, TimeSpan? timeout, long maxBytes) =>
        Task.FromResult(WebResponse.Failed(WebResultKind.ConnectionError, "Cannot connect to destination host (offline)"));
}
