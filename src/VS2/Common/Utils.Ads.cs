using VS2.DevTools;
using VS2.Feature.Context;
using ZanKit.Services;

namespace VS2.Common;

public static partial class Utils
{
    /// <summary>
    /// Whether a watch-ad button of the placement is enabled: a tester skips ads, the player owns remove-ads, a
    /// rewarded video is ready, or the tracking-consent prompt is still due.
    /// </summary>
    public static bool IsAdBtnEnable(Game game, string adPlacement)
    {
        ArgumentNullException.ThrowIfNull(game);
        return DeveloperFlags.Current.AutoCompleteAd
            || game.OwnedRemoveAd
            || ZanServices.AdService?.IsVideoReady(adPlacement) == true
            || NeedRequestTrackingConsent();
    }

    /// <summary>Only one platform asks for consent to tracking before ads, and this one never does.</summary>
    public static bool NeedRequestTrackingConsent() => false;
}
