/*
 * Performs one GET per call and turns the outcome into a WebResponse. Get checks the link, waits
 * for the headers, and leaves the body to ReadCapped, which answers null when it is too long. One
 * deadline covers both the wait for headers and the reading of the body.
 */
using System.Net.Sockets;

namespace ZanKit.Services.Web;

/// <summary>GET over HTTP or HTTPS; any other scheme is refused without a request.</summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>
    /// HttpClient's own time-out would cut off requests that ask for none, so it is switched off
    /// and each call sets its deadline.
    /// </summary>
    private readonly HttpClient _http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> Get(string url, TimeSpan? timeout, long maxBytes)
    {
        if (!WebLinks.TryParseWebLink(url, out var uri))
        {
            return WebResponse.Failed(WebResultKind.ConnectionError, $"Only http and https links are fetched, not '{url}'");
        }

        using var deadline = timeout is { } limit ? new CancellationTokenSource(limit) : new CancellationTokenSource();
        try
        {
            // Returning at the headers keeps HttpClient from buffering the whole body before the
            // size cap applies.
            using var answer = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var status = (int)answer.StatusCode;
            if (!answer.IsSuccessStatusCode)
            {
                return WebResponse.Failed(WebResultKind.ProtocolError, $"HTTP/1.1 {status} {answer.ReasonPhrase}", status);
            }

            var body = await ReadCapped(answer.Content, maxBytes, deadline.Token).ConfigureAwait(false);
            return body is null
                ? WebResponse.Failed(WebResultKind.DataProcessingError, $"The answer is longer than {maxBytes} bytes", status)
                : new WebResponse(WebResultKind.Success, status, body, "");
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed(WebResultKind.ConnectionError, "Request timeout");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or SocketException)
        {
            return WebResponse.Failed(WebResultKind.ConnectionError, error.Message);
        }
    }

    public void Dispose() => _http.Dispose();

    private static async Task<byte[]?> ReadCapped(HttpContent content, long maxBytes, CancellationToken cancel)
    {
        // An absent length compares as false, so such a body goes on to be counted while it is
        // read.
        if (content.Headers.ContentLength > maxBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the cap: with a cap of 100 and
            // 90 bytes held, 10 more pass and 11 end in null.
            if (buffer.Length + read > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
