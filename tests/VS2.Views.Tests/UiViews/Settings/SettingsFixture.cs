/*
 * Puts a login service with a known player id, a link recorder and an in-memory clipboard where
 * the views look for them, so that tests can set the player and read back what was opened or
 * copied. Opener and clipboard are static, so Dispose restores the ones found before construction.
 */
using Engine.Platform;
using Engine.Storage;
using VS2.GameServices.Backend;
using ZanKit.Services;

namespace VS2.Views.Tests.UiViews.Settings;

/// <summary>The gameplay screen with a logged-in player whose id and tester flag a test sets, links and the clipboard recorded.</summary>
public class SettingsFixture : ViewFixture
{
    /// <summary>
    /// Read before the constructor body swaps the opener, as field initializers run first.
    /// </summary>
    private readonly IUrlOpener _previousOpener = UrlOpener.Current;
    private readonly IClipboard _previousClipboard = Clipboard.Current;

    public SettingsFixture(string? language = "en", IPreferenceStore? preferences = null)
        : base(language, preferences: preferences)
    {
        Login.Player.PlayerId = "local-7f3a";
        ZanServices.LoginService = Login;
        UrlOpener.Current = Opened;
        Clipboard.Current = Copied;
    }

    public PlayFabLoginService Login { get; } = new();

    public RecordingOpener Opened { get; } = new();

    public MemoryClipboard Copied { get; } = new();

    protected override void Dispose(bool disposing)
    {
        UrlOpener.Current = _previousOpener;
        Clipboard.Current = _previousClipboard;
        base.Dispose(disposing);
    }

    public sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Links { get; } = [];

        public bool Open(Uri link)
        {
            Links.Add(link.OriginalString);
            return true;
        }
    }
}
