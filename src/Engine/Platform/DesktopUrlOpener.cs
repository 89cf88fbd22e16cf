using System.Diagnostics;
using System.ComponentModel;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens links with the desktop's opener (xdg-open) when a desktop session exists. The link goes as one argument,
/// never through a shell. Without a session the link is only logged.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private const string Opener = "xdg-open";

    public bool Open(Uri link)
    {
        ArgumentNullException.ThrowIfNull(link);
        if (!HasDesktopSession())
        {
            EngineConsole.Log($"No desktop session to open a {link.Scheme} link");
            return false;
        }

        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            EngineConsole.Warning($"The desktop could not open a {link.Scheme} link: {error.Message}");
            return false;
        }
    }

    private static bool HasDesktopSession() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
