namespace VS2.Shell;

/// <summary>Switches the developer panel sets for testers; production views read them, nothing else writes them.</summary>
public sealed partial class DebugPanel
{
    /// <summary>Reward reveals show their close button at once, so the box animation can be skipped.</summary>
    public static bool ShowSkipBoxAniButton { get; set; }

    /// <summary>Watch-ad buttons grant their reward without showing an ad.</summary>
    public static bool AutoCompleteAd { get; set; }
}
