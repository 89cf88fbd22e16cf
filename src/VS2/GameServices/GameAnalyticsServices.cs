/*
 * Forwards game statistics to GameAnalyticsSdk by two routes. Events given to LogEvent are checked
 * parameter by parameter, then matched by name in TryMapProgression; those with an id and a known
 * name go out as a status plus a prefixed id, and the rest are dropped. The static methods skip
 * that filter and call the SDK directly, which is how GameStat mirrors its currency gains and
 * spends. Start initialises the SDK once the base service has started.
 */
using ZanKit.Services;
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

/// <summary>
/// The game's second statistics provider: it passes on only progression events (tutorial, stage, quest and
/// network steps that carry an "id") and the user id.
/// </summary>
public sealed class GameAnalyticsServices : ZanBaseService, IStatService
{
    /// <summary>
    /// LogEvent joins the prefix to the id with an underscore. A prefix must not be empty, because
    /// TryMapProgression reads an empty one as no match.
    /// </summary>
    public const string MissionPrefixTut = "Tut";
    public const string MissionPrefixStage = "Stage";
    public const string MissionPrefixQuest = "Quest";
    public const string MissionPrefixNet = "Net";

    /// <summary>
    /// If the base start throws, Initialize is not reached.
    /// </summary>
    public override async Task Start()
    {
        await base.Start();
        GameAnalyticsSdk.Initialize();
    }

    public void SetUserId(string userId) => GameAnalyticsSdk.SetCustomId(userId);

    /// <summary>
    /// Ignores the property, so GameStat.SetUserProperty has no effect through this provider.
    /// </summary>
    public void SetUserProperty(string propertyName, string propertyValue)
    {
    }

    public void AppLaunch() => LogEvent(new StatEventAppStart());

    public void AppActive() => LogEvent(new StatEventAppActive());

    public void AppInactive() => LogEvent(new StatEventAppInactive());

    /// <summary>
    /// An EStagePass event with the id 7 is sent as Complete with "Stage_7".
    /// </summary>
    public void LogEvent(StatEvent e)
    {
        string? id = null;
        foreach (var parameter in e.GetParameters())
        {
            // Runs even for an event that is dropped later, so an unsupported value throws
            // whatever the event's name.
            CheckConvertible(parameter);
            if (parameter.Name == StatEventParamNames.ParamId)
            {
                // If the id occurs more than once, the last one wins.
                id = ValueText(parameter);
            }
        }

        if (id is null || !TryMapProgression(e.Name, out var status, out var prefix))
        {
            return;
        }

        GameAnalyticsSdk.AddProgressionEvent(status, $"{prefix}_{id}");
    }

    /// <summary>
    /// GameStat.Get passes the source's name as itemType and the source's own id as itemId.
    /// </summary>
    public static void GetRes(string currency, float amount, string itemType, string itemId) =>
        GameAnalyticsSdk.AddResourceEvent(GAResourceFlowType.Source, currency, amount, itemType, itemId);

    public static void CostRes(string currency, float amount, string itemType, string itemId) =>
        GameAnalyticsSdk.AddResourceEvent(GAResourceFlowType.Sink, currency, amount, itemType, itemId);

    /// <summary>
    /// The id goes out as given, without the prefix that LogEvent adds.
    /// </summary>
    public static void ProgressStart(string id) => GameAnalyticsSdk.AddProgressionEvent(GAProgressionStatus.Start, id);

    public static void ProgressSuccess(string id) => GameAnalyticsSdk.AddProgressionEvent(GAProgressionStatus.Complete, id);

    public static void ProgressFailed(string id) => GameAnalyticsSdk.AddProgressionEvent(GAProgressionStatus.Fail, id);

    public static void LogError(string err) => GameAnalyticsSdk.AddErrorEvent(err);

    /// <summary>
    /// An unknown name yields an empty prefix and so false; status is then a mere default and must
    /// not be used. Only a network request can map to Fail.
    /// </summary>
    private static bool TryMapProgression(string name, out GAProgressionStatus status, out string prefix)
    {
        (status, prefix) = name switch
        {
            StatEventNames.ETutStart => (GAProgressionStatus.Start, MissionPrefixTut),
            StatEventNames.ETutFinish => (GAProgressionStatus.Complete, MissionPrefixTut),
            StatEventNames.EStageStart => (GAProgressionStatus.Start, MissionPrefixStage),
            StatEventNames.EStagePass => (GAProgressionStatus.Complete, MissionPrefixStage),
            StatEventNames.ETaskStart => (GAProgressionStatus.Start, MissionPrefixQuest),
            StatEventNames.ETaskFinish => (GAProgressionStatus.Complete, MissionPrefixQuest),
            StatEventNames.ENetReqStart => (GAProgressionStatus.Start, MissionPrefixNet),
            StatEventNames.ENetReqSuccess => (GAProgressionStatus.Complete, MissionPrefixNet),
            StatEventNames.ENetReqFail => (GAProgressionStatus.Fail, MissionPrefixNet),
            _ => (default, ""),
        };
        return prefix.Length > 0;
    }

    private static void CheckConvertible(IStatEventParameter parameter)
    {
        if (!StatParameterValues.TryGetInteger(parameter, out _)
            && !StatParameterValues.TryGetFloating(parameter, out _)
            && !StatParameterValues.TryGetText(parameter, out _))
        {
            throw StatParameterValues.Unsupported(parameter);
        }
    }

    /// <summary>
    /// Text is tried first, then integer, then floating. The invariant culture keeps an id of 1.5
    /// from turning into 1,5 on some devices.
    /// </summary>
    private static string? ValueText(IStatEventParameter parameter)
    {
        if (StatParameterValues.TryGetText(parameter, out var text))
        {
            return text;
        }

        if (StatParameterValues.TryGetInteger(parameter, out var integer))
        {
            return integer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return StatParameterValues.TryGetFloating(parameter, out var floating)
            ? floating.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : null;
    }
}
