namespace VS2.Views.UiViews.Settings;

/// <summary>The app-tracking consent prompt; only one platform asks for it, and this one never does.</summary>
public sealed partial class UiiOSATTPopupView
{
    public static bool NeedRequestIOSAtt() => global::VS2.Common.Utils.NeedRequestTrackingConsent();

    /// <summary>Whether a tap that would show an ad only started the consent request instead; never here.</summary>
    public static bool TryRequestIOSAtt() => false;

    /// <summary>Reports the tracking consent as a user property when the game starts; this platform has none to report.</summary>
    public static void TryLogAttProperty()
    {
    }
}
