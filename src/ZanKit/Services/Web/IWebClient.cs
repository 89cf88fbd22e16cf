namespace ZanKit.Services.Web;

/// <summary>HTTP GET as the services use it. Never throws for a failed request: the response tells how it ended.</summary>
public interface IWebClient
{
    /// <param name="timeout">Null: no time-out of its own.</param>
    /// <param name="maxBytes">A longer body ends the request as a data processing error.</param>
    Task<WebResponse> Get(string url, TimeSpan? timeout, long maxBytes);
}
