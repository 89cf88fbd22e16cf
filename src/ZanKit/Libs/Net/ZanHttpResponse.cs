/*
 * Bundles the outcome of a request, with Failed as the shortcut for outcomes that have no body.
 */
using System.Text;

namespace ZanKit.Libs.Net;

/// <summary>A finished request: its outcome, status code, error text (empty on success) and body.</summary>
public sealed class ZanHttpResponse
{
    public ZanHttpResponse(ZanHttpResult result, long statusCode, string error, byte[] body)
    {
        Result = result;
        StatusCode = statusCode;
        Error = error;
        Body = body;
    }

    public ZanHttpResult Result { get; }

    public long StatusCode { get; }

    public string Error { get; }

    public byte[] Body { get; }

    /// <summary>
    /// Decodes the body anew on each read, so keep the string when using it repeatedly.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Decided by the error text alone, not by Result or StatusCode, so a failure must carry a
    /// non-blank error.
    /// </summary>
    public bool Succeeded => string.IsNullOrWhiteSpace(Error);

    public static ZanHttpResponse Failed(ZanHttpResult result, string error, long statusCode = 0) => new(result, statusCode, error, []);
}
