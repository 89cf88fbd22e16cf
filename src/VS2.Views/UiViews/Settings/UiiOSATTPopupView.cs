namespace VS2.Views.UiViews.Settings;

/// <summary>The app-tracking consent prompt; only one platform asks for it, and this one never does.</summary>
public sealed partial class UiiOSATTPopupView
{
    public static bool NeedRequestIOSAtt() => global::VS2.Common.Utils.NeedRequestTrackingConsent();
}
