using System.Text;

namespace ZanKit.Services.Web;

/// <summary>The end of one GET: its kind, the HTTP status (0 when no answer came), the body and an error text.</summary>
public sealed class WebResponse
{
    public WebResponse(WebResultKind kind, int statusCode, byte[] body, string error)
    {
        Kind = kind;
        StatusCode = statusCode;
        Body = body;
        Error = error;
    }

    public WebResultKind Kind { get; }

    public int StatusCode { get; }

    public byte[] Body { get; }

    /// <summary>Empty on success.</summary>
    public string Error { get; }

    public bool IsSuccess => Kind == WebResultKind.Success;

    public string Text => Encoding.UTF8.GetString(Body);

    public static WebResponse Failed(WebResultKind kind, string error, int statusCode = 0) => new(kind, statusCode, [], error);
}
