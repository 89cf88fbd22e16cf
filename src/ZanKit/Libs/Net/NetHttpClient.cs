/*
 * Get creates the request handle, starts Fetch and returns the handle with the running task in
 * Completion. Fetch sends the GET, lets ReadBody collect the body and turns the outcome into a
 * ZanHttpResponse. The handle is shared with ReadBody, which updates its progress while the caller
 * may be reading it.
 */
using System.Globalization;

namespace ZanKit.Libs.Net;

/// <summary>Real requests over <see cref="HttpClient"/>; failures come back as a response, never as an exception.</summary>
public sealed class NetHttpClient : IZanHttpClient, IDisposable
{
    /// <summary>
    /// The client-wide time-out is off because each request brings its own; the default would cut
    /// off requests that ask for a longer one or none.
    /// </summary>
    private readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public ZanHttpRequest Get(string url, int timeoutSeconds, long maxBodyBytes = IZanHttpClient.AnySize)
    {
        var request = new ZanHttpRequest(url);
        request.Completion = Fetch(request, timeoutSeconds, maxBodyBytes);
        return request;
    }

    public void Dispose() => _client.Dispose();

    private async Task<ZanHttpResponse> Fetch(ZanHttpRequest request, int timeoutSeconds, long maxBodyBytes)
    {
        // With 0 or less the source has no timer and never fires. Otherwise one timer spans both
        // the wait for headers and the reading of the body.
        using var timeout = timeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)) : new CancellationTokenSource();
        try
        {
            // Returning once the headers are in leaves the body unbuffered, so ReadBody can
            // enforce the size limit and report progress.
            using var response = await _client.GetAsync(request.Url, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            // Read before the status check so that an error status still delivers its body; an
            // error body over the limit therefore ends as a data processing error.
            var body = await ReadBody(request, response.Content, maxBodyBytes, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                var error = string.Create(CultureInfo.InvariantCulture, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
                return new ZanHttpResponse(ZanHttpResult.ProtocolError, (long)response.StatusCode, error, body);
            }

            return new ZanHttpResponse(ZanHttpResult.Success, (long)response.StatusCode, "", body);
        }
        catch (OperationCanceledException)
        {
            return ZanHttpResponse.Failed(ZanHttpResult.ConnectionError, "Request timeout");
        }
        catch (HttpRequestException failure)
        {
            return ZanHttpResponse.Failed(ZanHttpResult.ConnectionError, failure.Message);
        }
        catch (InvalidOperationException failure)
        {
            return ZanHttpResponse.Failed(ZanHttpResult.ConnectionError, failure.Message);
        }
        catch (IOException failure)
        {
            return ZanHttpResponse.Failed(ZanHttpResult.DataProcessingError, failure.Message);
        }
        catch (InvalidDataException failure)
        {
            return ZanHttpResponse.Failed(ZanHttpResult.DataProcessingError, failure.Message);
        }
    }

    private static async Task<byte[]> ReadBody(ZanHttpRequest request, HttpContent content, long maxBodyBytes, CancellationToken cancel)
    {
        var length = content.Headers.ContentLength;
        // Without a Content-Length header the length is null and this comparison is false, leaving
        // the limit to the check in the loop.
        if (length > maxBodyBytes)
        {
            throw TooLarge(maxBodyBytes);
        }

        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit: with a limit of 100
            // and 80 bytes held, 20 more pass and 21 fail.
            if (buffer.Length + read > maxBodyBytes)
            {
                throw TooLarge(maxBodyBytes);
            }

            buffer.Write(chunk, 0, read);
            // Skips an unknown or zero length, which has no share to compute; 50 of 200 bytes
            // gives 0.25.
            if (length > 0)
            {
                request.DownloadProgress = Math.Min(1, (double)buffer.Length / length.Value);
            }
        }

        request.DownloadProgress = 1;
        return buffer.ToArray();
    }

    private static InvalidDataException TooLarge(long maxBodyBytes) =>
        new(string.Create(CultureInfo.InvariantCulture, $"The answer is larger than {maxBodyBytes} bytes"));
}
