/*
 * Stands in for the network in tests: Route stores ready answers, and Get notes the request and
 * returns one that is already complete. The size limit passed to Get is not applied.
 */
using System.Text;
using ZanKit.Libs.Net;

namespace ZanKit.Tests.Support;

/// <summary>Answers GETs at once from routes keyed by the link's path; an unrouted link fails as a connection error.</summary>
public sealed class ScriptedHttp : IZanHttpClient
{
    private readonly Dictionary<string, ZanHttpResponse> _routes = new(StringComparer.Ordinal);

    public List<(string Url, int TimeoutSeconds)> Requests { get; } = [];

    public ScriptedHttp Route(string path, int status, string body) => Route(path, status, Encoding.UTF8.GetBytes(body));

    public ScriptedHttp Route(string path, int status, byte[] body)
    {
        // Status 200 to 299 counts as success; others become a protocol error that still carries
        // the body. Routing a path again replaces its answer.
        _routes[path] = status is >= 200 and < 300
            ? new ZanHttpResponse(ZanHttpResult.Success, status, "", body)
            : new ZanHttpResponse(ZanHttpResult.ProtocolError, status, $"HTTP/1.1 {status}", body);
        return this;
    }

    public ZanHttpRequest Get(string url, int timeoutSeconds, long maxBodyBytes = IZanHttpClient.AnySize)
    {
        Requests.Add((url, timeoutSeconds));
        // Host and query are ignored, so "/v2" also answers "/v2?os=ios". The link must be
        // absolute, or Uri throws.
        var path = new Uri(url).AbsolutePath;
        var response = _routes.TryGetValue(path, out var routed)
            ? routed
            : ZanHttpResponse.Failed(ZanHttpResult.ConnectionError, "Cannot connect to destination host");
        return new ZanHttpRequest(url) { Completion = Task.FromResult(response) };
    }
}
