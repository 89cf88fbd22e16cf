using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web and mail links only: anything that is not an absolute http, https or mailto link is refused and
/// logged, since links may come from downloaded data.
/// </summary>
public static class UrlOpener
{
    private static IUrlOpener _current = new DesktopUrlOpener();

    public static IUrlOpener Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link)
            || !(link.Scheme == Uri.UriSchemeHttp || link.Scheme == Uri.UriSchemeHttps || link.Scheme == Uri.UriSchemeMailto))
        {
            EngineConsole.Warning("Refused to open a link that is not a web or mail address");
            return false;
        }

        return _current.Open(link);
    }
}
