namespace VS2.DevTools;

/// <summary>Switches the developer panel sets for testers; production views read them, nothing else writes them.</summary>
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
}
