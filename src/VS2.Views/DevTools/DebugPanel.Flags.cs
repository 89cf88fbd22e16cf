using Engine.Scene;
using ZanKit.Core;

namespace VS2.DevTools;

/// <summary>
/// What the developer panel leaves for the rest of the game: two switches testers set, which production views
/// read and nothing else writes, and the log console once a tester opened it. All three last until the process
/// ends; the application's restart keeps them.
/// </summary>
public sealed partial class DebugPanel
{
    /// <summary>Reward reveals show their close button at once, so the box animation can be skipped.</summary>
    public static bool ShowSkipBoxAniButton
    {
        get => DeveloperFlags.Current.ShowSkipBoxAniButton;
        set => DeveloperFlags.Current.ShowSkipBoxAniButton = value;
    }

    /// <summary>Watch-ad buttons grant their reward without showing an ad.</summary>
    public static bool AutoCompleteAd
    {
        get => DeveloperFlags.Current.AutoCompleteAd;
        set => DeveloperFlags.Current.AutoCompleteAd = value;
    }

    /// <summary>The in-game log console, once the developer tools created it; none before.</summary>
    public static SceneObject? GoLogPanel
    {
        get => ZanRun.Get<LogPanel>().Console is { IsDestroyed: false } console ? console : null;
        set => ZanRun.Get<LogPanel>().Console = value;
    }

    // The console is built once and kept across scene loads and restarts.
    private sealed class LogPanel : IOutlivesRestart
    {
        public SceneObject? Console { get; set; }
    }
}
