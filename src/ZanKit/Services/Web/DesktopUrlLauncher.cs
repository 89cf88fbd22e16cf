/*
 * Hands a link to the xdg-open program and returns without waiting for it, so the caller does not
 * learn whether a page opened.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace ZanKit.Services.Web;

/// <summary>Opens links with xdg-open when a desktop session exists, else only logs them. No shell is involved.</summary>
public sealed class DesktopUrlLauncher : IUrlLauncher
{
    public void Launch(Uri link)
    {
        if (!HasDesktopSession())
        {
            EngineConsole.Log("Open URL: " + link.AbsoluteUri);
            return;
        }

        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        // ArgumentList passes the link as one argument, so quotes or ampersands in it need no
        // escaping here.
        start.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            // Disposing releases only the handle; the started program runs on.
            using var process = Process.Start(start);
        }
        catch (Win32Exception error)
        {
            EngineConsole.Warning($"Could not open {link.AbsoluteUri}: {error.Message}");
        }
    }

    private static bool HasDesktopSession() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
