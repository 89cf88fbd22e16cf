/*
 * Holds the event names that event classes pass to their base constructors. Each constant's text
 * equals its identifier, so keep the two in step when adding one. Changing a text changes the name
 * events are recorded under, and constants are compiled into the assemblies that use them, so
 * those need rebuilding too.
 */
namespace ZanKit.Services.Stat.Events;

/// <summary>The names of the framework's analytics events.</summary>
public static class StatEventNames
{
    public const string EAdReqStart = "EAdReqStart";
    public const string EAdReqSucc = "EAdReqSucc";
    public const string EAdReqFail = "EAdReqFail";
    /// <summary>
    /// From here to EAdImpRecorded the events share the ad behaviour base and can carry an ad id;
    /// the request events above never do.
    /// </summary>
    public const string EAdReady = "EAdReady";
    public const string EAdShow = "EAdShow";
    public const string EAdClick = "EAdClick";
    public const string EAdClose = "EAdClose";
    public const string EAdRewarded = "EAdRewarded";
    public const string EAdShowFail = "EAdShowFail";
    public const string EAdPaid = "EAdPaid";
    public const string EAdImpRecorded = "EAdImpRecorded";
    public const string EAppStart = "EAppStart";
    public const string EAppInactive = "EAppInactive";
    public const string EAppActive = "EAppActive";
    /// <summary>
    /// The URL load events share type and url; the failure adds an error and the success a time.
    /// </summary>
    public const string EAppLoadURLStart = "EAppLoadURLStart";
    public const string EAppLoadURLFail = "EAppLoadURLFail";
    public const string EAppLoadURLSucc = "EAppLoadURLSucc";
    public const string EError = "EError";
    public const string ETutStart = "ETutStart";
    public const string ETutFinish = "ETutFinish";
    public const string EStageStart = "EStageStart";
    public const string EStagePass = "EStagePass";
    public const string EStageFail = "EStageFail";
    public const string ETaskStart = "ETaskStart";
    public const string ETaskFinish = "ETaskFinish";
    public const string EAchieve = "EAchieve";
    public const string EUnlock = "EUnlock";
    public const string EUpgrade = "EUpgrade";
    public const string EGet = "EGet";
    public const string ECost = "ECost";
    public const string ECastSpell = "ECastSpell";
    /// <summary>
    /// The purchase events share id and iap; the check also adds currency and amount.
    /// </summary>
    public const string EIapClientStart = "EIapClientStart";
    public const string EIapClientSucc = "EIapClientSucc";
    public const string EIapClientFail = "EIapClientFail";
    public const string EIapCheckSucc = "EIapCheckSucc";
    /// <summary>
    /// Network request events carry an id, and only the failure adds an error.
    /// </summary>
    public const string ENetReqStart = "ENetReqStart";
    public const string ENetReqSuccess = "ENetReqSuccess";
    public const string ENetReqFail = "ENetReqFail";
    public const string EUiOpen = "EUiOpen";
    public const string EUiClose = "EUiClose";
    public const string EUiBtn = "EUiBtn";
}
