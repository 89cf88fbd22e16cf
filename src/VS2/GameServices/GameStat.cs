/*
 * Turns game happenings into analytics calls. Most public methods build an event and hand it to
 * Log, which passes it through Send to the service registered in ZanServices; user ids and
 * properties go to Send directly. Resource gains and spends meet in Get and Cost, which log the
 * event and then, for two currencies, repeat it to GameAnalyticsServices through Mirror. Send and
 * Mirror each catch their own failures, so one route failing does not stop the other. LogException
 * stands apart and talks to the crash reporter.
 */
using System.Globalization;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

/// <summary>
/// Where the game turns its happenings into analytics, sent through the registered statistics service. Gains
/// and spends of science and gems also go straight to the second vendor as resource events. A failing
/// statistics service is logged and never reaches the game code that reported the happening.
/// </summary>
public static class GameStat
{
    /// <summary>
    /// Names under which user properties are stored by the service; changing the text starts a new
    /// property instead of renaming the old one.
    /// </summary>
    public const string UserPropertyLv = "level";
    public const string UserPropertyDataVersion = "data_ver";
    public const string UserPropertyAtt = "att_status";
    /// <summary>
    /// Sent as the first argument of StatEventUpgrade, to tell the three kinds of upgrade apart.
    /// </summary>
    public const string TypeValueCard = "Card";
    public const string TypeValueBuilding = "Building";
    public const string TypeValueShip = "Ship";

    /// <summary>
    /// Inventory keys of the two currencies that are mirrored. KeyGem is also the resource reported
    /// by the methods that deal in gems alone, GetGemFromIap and CostGem4ExpFinishNow.
    /// </summary>
    private const string KeySci = "sci";
    private const string KeyGem = "hc";

    /// <summary>
    /// The enumerator's name, not its number, is sent as the source of a gain, so renaming one
    /// changes the reported data while renumbering does not.
    /// </summary>
    public enum EGetSource
    {
        Offline = 0,
        Quest = 1,
        Prestige = 2,
        BuildingBoost = 3,
        Shop = 4,
        Iap = 5,
        Expedition = 6,
        Daily = 7,
        FreeGems = 8,
    }

    /// <summary>
    /// Sent by name as the reason for a spend, and used as the item type when the spend is
    /// mirrored.
    /// </summary>
    public enum ECostSource
    {
        CardUpgrade = 0,
        ShopBuy = 1,
        ShipUpgrade = 2,
        ExpFinishNow = 3,
    }

    /// <summary>The enumerator's name is the placement text given to the ad service.</summary>
    public enum EAdPlacement
    {
        Offline = 0,
        AdBoost = 1,
        ShopCard = 2,
        Expedition = 3,
        FreeGems = 4,
        FlyAd = 5,
    }

    /// <summary>
    /// The name becomes the id of the share events.
    /// </summary>
    public enum ESharePlacement
    {
        Home = 0,
        Planet = 1,
    }

    public static void SetUserId(string uId) => Send(s => s.SetUserId(uId));

    public static void SetUserProperty(string key, string v) => Send(s => s.SetUserProperty(key, v));

    /// <summary>
    /// Level 7 is stored as the text "7" under "level".
    /// </summary>
    public static void LogUserCurLv(int lv) => SetUserProperty(UserPropertyLv, Text(lv));

    /// <summary>
    /// The resource key itself is the property name. The invariant culture gives the same text on
    /// every device; very large amounts come out in exponent form, such as 1E+20.
    /// </summary>
    public static void LogUserRes(string resKey, double amount) =>
        SetUserProperty(resKey, amount.ToString(CultureInfo.InvariantCulture));

    public static void LogDataVersion(int version) => SetUserProperty(UserPropertyDataVersion, Text(version));

    public static void LogIOSAttStatus(string status) => SetUserProperty(UserPropertyAtt, status);

    public static void StageStart(int lv) => Log(new StatEventStageStart(Text(lv)));

    public static void StagePass(int lv) => Log(new StatEventStagePass(Text(lv)));

    /// <summary>
    /// The event takes the new level before the delta, the reverse of this method:
    /// CardUpgraded("c1", 2, 7) passes 7, then 2. Both are integers, so the compiler would not
    /// notice a swap.
    /// </summary>
    public static void CardUpgraded(string cardKey, int delta, int newLv) =>
        Log(new StatEventUpgrade(TypeValueCard, cardKey, newLv, delta));

    public static void BuildingUpgraded(string buildingKey, int delta, int newLv) =>
        Log(new StatEventUpgrade(TypeValueBuilding, buildingKey, newLv, delta));

    /// <summary>
    /// There is no delta to pass in, so each call is reported as a gain of one level.
    /// </summary>
    public static void ShipUpgraded(string shipKey, int newLv) => Log(new StatEventUpgrade(TypeValueShip, shipKey, newLv, 1));

    public static void QuestStart(string questKey) => Log(new StatEventTaskStart(questKey));

    public static void QuestFinish(string questKey) => Log(new StatEventTaskFinish(questKey));

    public static void QuestClaimReward(string questKey) => Log(new StatEventTaskClaim(questKey));

    public static void ShopBoughtItem(string shopKey) => Log(new StatEventShopBoughtItem(shopKey));

    public static void SwitchRegionMap(string from, string to) => Log(new GameStatEventSwitchRegion(from, to));

    public static void GetResFromOffline(string resKey, double delta, double amount, bool isAd)
    {
        // Gives "Offline.ad" when an ad was watched and "Offline" otherwise, so the two can be
        // told apart without another enumerator.
        var source = isAd
            ? string.Format(CultureInfo.InvariantCulture, "{0}.ad", EGetSource.Offline)
            : EGetSource.Offline.ToString();
        Get(resKey, delta, amount, source, "");
    }

    public static void GetResFromQuest(string resKey, double delta, double amount, string questKey) =>
        Get(resKey, delta, amount, EGetSource.Quest.ToString(), questKey);

    /// <summary>
    /// The prestige level serves as the source id.
    /// </summary>
    public static void GetResFromPrestige(string resKey, double delta, double amount, int lv) =>
        Get(resKey, delta, amount, EGetSource.Prestige.ToString(), Text(lv));

    public static void GetResFromBuildingBoost(string resKey, double delta, double amount, string buildingKey) =>
        Get(resKey, delta, amount, EGetSource.BuildingBoost.ToString(), buildingKey);

    public static void GetResFromShop(string resKey, double delta, double amount, string shopKey) =>
        Get(resKey, delta, amount, EGetSource.Shop.ToString(), shopKey);

    public static void GetResFromExpedition(string resKey, double delta, double amount, string expKey) =>
        Get(resKey, delta, amount, EGetSource.Expedition.ToString(), expKey);

    /// <summary>
    /// The resource is fixed to gems, so the caller gives no key.
    /// </summary>
    public static void GetGemFromIap(double delta, double amount, string iapId) =>
        Get(KeyGem, delta, amount, EGetSource.Iap.ToString(), iapId);

    public static void GetResFromDaily(string resKey, double delta, double amount, string dailyKey) =>
        Get(resKey, delta, amount, EGetSource.Daily.ToString(), dailyKey);

    /// <summary>
    /// Shares the FreeGems source with GetResFromFreeGemsSocial; the source id separates them, "ad"
    /// here and the social network's name there.
    /// </summary>
    public static void GetResFromFreeGemsAd(string resKey, double delta, double amount) =>
        Get(resKey, delta, amount, EGetSource.FreeGems.ToString(), "ad");

    public static void GetResFromFreeGemsSocial(string resKey, double delta, double amount, Game.ESocial social) =>
        Get(resKey, delta, amount, EGetSource.FreeGems.ToString(), social.ToString());

    public static void CostRes4CardUpgrade(string resKey, double delta, double amount, string cardKey) =>
        Cost(resKey, delta, amount, ECostSource.CardUpgrade.ToString(), cardKey);

    public static void CostRes4ShopBuy(string resKey, double delta, double amount, string shopKey) =>
        Cost(resKey, delta, amount, ECostSource.ShopBuy.ToString(), shopKey);

    public static void CostGem4ExpFinishNow(double delta, double amount, string expStatId) =>
        Cost(KeyGem, delta, amount, ECostSource.ExpFinishNow.ToString(), expStatId);

    public static void CostRes4ShipUpgrade(string resKey, double delta, double amount, string shipKey) =>
        Cost(resKey, delta, amount, ECostSource.ShipUpgrade.ToString(), shipKey);

    public static void BuildingCollectRes(string buildingId, double amount) =>
        Log(new StatEventBuildingCollected(buildingId, amount));

    /// <summary>
    /// This and the three methods below send an event without parameters.
    /// GameAnalyticsServices.LogEvent finds no id in such an event and drops it.
    /// </summary>
    public static void AttReqStart() => Log(new GameStatEvent(GameStatEventNames.EAttReq));

    public static void AttDenined() => Log(new GameStatEvent(GameStatEventNames.EAttDenied));

    public static void AttAuthorized() => Log(new GameStatEvent(GameStatEventNames.EAttAuthorized));

    public static void AttRestricted() => Log(new GameStatEvent(GameStatEventNames.EAttRestricted));

    public static void EventClickBtn(string id) => Log(new StatEventUiButton(id));

    public static void EventShareStart(ESharePlacement placement) => Log(new StatEventShareStart(placement.ToString()));

    /// <summary>
    /// A null target, when the platform does not tell where the share went, is sent as empty text.
    /// </summary>
    public static void EventShareSuccess(ESharePlacement placement, string? platformTarget) =>
        Log(new StatEventShareSuccess(placement.ToString(), platformTarget ?? ""));

    public static void EventShareFail(ESharePlacement placement, string err) => Log(new StatEventShareFail(placement.ToString(), err));

    public static void TutStart(string tutKey) => Log(new StatEventTutStart(tutKey));

    public static void TutFinish(string tutKey) => Log(new StatEventTutFinish(tutKey));

    public static void ExpStart(string id, double duration) => Log(new StatEventExpStart(id, duration));

    /// <summary>
    /// Both times are in seconds; the time left travels as the event's value parameter, beside the
    /// duration in its time parameter.
    /// </summary>
    public static void ExpAcc(string id, double duration, double leftTime) => Log(new StatEventExpAcc(id, duration, leftTime));

    public static void ExpFinishNow(string id, double duration, double leftTime) =>
        Log(new StatEventExpFinishNow(id, duration, leftTime));

    public static void ExpFinish(string id, double duration) => Log(new StatEventExpFinish(id, duration));

    public static void ExpClaimed(string id, double duration) => Log(new StatEventExpClaimed(id, duration));

    /// <summary>
    /// The multiplier key becomes the event's id and the duration key its type.
    /// </summary>
    public static void StarGateOpen(string multiplierKey, string durationKey) =>
        Log(new StatEventStarGateOpen(multiplierKey, durationKey));

    public static void StarGateStop(string multiplierKey, string durationKey, double leftTime) =>
        Log(new StatEventStarGateStop(multiplierKey, durationKey, leftTime));

    /// <summary>
    /// Null or blank errors are not reported.
    /// </summary>
    public static void LogApiError(string? error)
    {
        if (!string.IsNullOrWhiteSpace(error))
        {
            Log(new StatEventApiErr(error));
        }
    }

    /// <summary>Reports a caught exception to the crash reporter, with its message first when there is one.</summary>
    public static void LogException(Exception exception, string? msg)
    {
        // Without a message the exception is still recorded. Neither call goes through Send, so
        // this works when no statistics service is registered.
        if (!string.IsNullOrEmpty(msg))
        {
            CrashReporter.Log(msg);
        }

        CrashReporter.RecordException(exception);
    }

    /// <summary>
    /// The event is logged for any resource type, with both delta and amount. The mirror follows
    /// only when SDR types the key as Res and it is one of the two currencies, and it gets the
    /// delta alone: a gain of 100 "hc" from Iap with amount 250 is mirrored as 100.
    /// </summary>
    private static void Get(string id, double delta, double amount, string source, string sourceId)
    {
        var type = SDR.GetResType(id);
        Log(new StatEventGet(type.ToString(), id, delta, amount, source, sourceId));
        if (type == EResType.Res && IsCurrency(id))
        {
            Mirror(() => GameAnalyticsServices.GetRes(id, AsFloat(delta), source, sourceId));
        }
    }

    /// <summary>
    /// Mirrors Get for spends. The delta is passed on with the sign the caller gave it; the Sink
    /// flow in CostRes is what marks it as a spend.
    /// </summary>
    private static void Cost(string id, double delta, double amount, string source, string sourceId)
    {
        var type = SDR.GetResType(id);
        Log(new StatEventCost(type.ToString(), id, delta, amount, source, sourceId));
        if (type == EResType.Res && IsCurrency(id))
        {
            Mirror(() => GameAnalyticsServices.CostRes(id, AsFloat(delta), source, sourceId));
        }
    }

    private static bool IsCurrency(string id) => id is KeySci or KeyGem;

    /// <summary>
    /// The resource events take a float, and a double above its range would turn into infinity when
    /// cast. The cap makes 1E+50 arrive as float.MaxValue, about 3.4E+38; smaller values just lose
    /// digits beyond about seven.
    /// </summary>
    private static float AsFloat(double delta) => (float)Math.Min(delta, float.MaxValue);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Log(StatEvent e) => Send(s => s.LogEvent(e));

    /// <summary>
    /// With no service registered the call does nothing and logs nothing. The try covers the send
    /// itself; events are built by the callers before they get here.
    /// </summary>
    private static void Send(Action<IStatService> send)
    {
        try
        {
            if (ZanServices.StatService is { } service)
            {
                send(service);
            }
        }
        catch (Exception failure)
        {
            // The full name is needed because a bare Log means this class's own method, and
            // calling that here would send again.
            ZanKit.Services.Logging.Log.Warning($"Analytics could not be sent: {failure}");
        }
    }

    /// <summary>
    /// Like Send, but without looking up a service, since the resource methods it runs are static.
    /// The conversion to float happens inside the delegate, so it is covered too.
    /// </summary>
    private static void Mirror(Action send)
    {
        try
        {
            send();
        }
        catch (Exception failure)
        {
            ZanKit.Services.Logging.Log.Warning($"Analytics could not be sent: {failure}");
        }
    }
}
