using Engine.Diagnostics;

namespace ZanKit.Services.Web;

/// <summary>The platform's URL opener: only absolute http and https links reach the launcher.</summary>
public static class UrlOpener
{
    private static IUrlLauncher _launcher = new DesktopUrlLauncher();

    public static IUrlLauncher Launcher
    {
        get => _launcher;
        set => _launcher = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Opens the link and answers true, or refuses it with a warning.</summary>
    public static bool Open(string? url)
    {
        if (!WebLinks.TryParseWebLink(url, out var link))
        {
            EngineConsole.Warning($"Refused to open '{url}': only http and https links are opened");
            return false;
        }

        _launcher.Launch(link);
        return true;
    }
}
