using System.Diagnostics.CodeAnalysis;

namespace ZanKit.Services.Web;

public static class WebLinks
{
    /// <summary>True for an absolute http or https link; links from feeds and stored data pass here before use.</summary>
    public static bool TryParseWebLink(string? text, [NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }

        uri = null;
        return false;
    }
}
