/*
 * Holds the event names that the StatEvent classes of this folder pass to their base constructor,
 * and that GameStat uses for its events without parameters.
 */
namespace VS2.GameServices;

/// <summary>The names of the game's own analytics events, sent exactly as written.</summary>
public static class GameStatEventNames
{
    public const string ESwitchRegion = "ESwitchRegion";
    /// <summary>
    /// The text differs from the constant's name here and in some constants below, such as
    /// EShopBought and EGateOpen. Recorded statistics are keyed by the text, so changing it would
    /// split an event's history.
    /// </summary>
    public const string ETaskClaim = "ETaskCliam";
    public const string EShopBoughtItem = "EShopBought";
    public const string EExpStart = "EExpStart";
    public const string EExpAcc = "EExpAcc";
    public const string EExpFinishNow = "EExpFinishNow";
    public const string EExpFinish = "EExpFinish";
    public const string EExpClaimed = "EExpClaimed";
    public const string EStarGateOpen = "EGateOpen";
    public const string EStarGateStop = "EGateStop";
    public const string EBuildingCollected = "EBuildingCollected";
    public const string EAttReq = "EAttReq";
    public const string EAttDenied = "EAttDenied";
    public const string EAttRestricted = "EAttRestricted";
    public const string EAttAuthorized = "EAttAuthorized";
    public const string EApiError = "EApiErr";
    public const string EShareStart = "EShareStart";
    public const string EShareFailed = "EShareFaile";
    public const string EShareSuccess = "EShareSucc";
}
