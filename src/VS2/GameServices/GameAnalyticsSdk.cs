using System.Text.Json.Nodes;
using ZanKit.Services.Stat;

namespace VS2.GameServices;

/// <summary>
/// The second analytics vendor, kept locally: progression, resource and error events and the custom id are
/// written to the journal that the shell sets; without one they are dropped.
/// </summary>
public static class GameAnalyticsSdk
{
    public static IAnalyticsJournal? Journal { get; set; }

    public static bool IsInitialized { get; private set; }

    /// <summary>Safe to call more than once.</summary>
    public static void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        Write(new JsonObject { ["kind"] = "initialize" });
    }

    public static void SetCustomId(string id) => Write(new JsonObject { ["kind"] = "custom_id", ["value"] = id });

    public static void AddProgressionEvent(GAProgressionStatus status, string progression) =>
        Write(new JsonObject { ["kind"] = "progression", ["status"] = status.ToString(), ["progression"] = progression });

    public static void AddResourceEvent(GAResourceFlowType flow, string currency, float amount, string itemType, string itemId) =>
        Write(new JsonObject
        {
            ["kind"] = "resource",
            ["flow"] = flow.ToString(),
            ["currency"] = currency,
            ["amount"] = amount,
            ["item_type"] = itemType,
            ["item_id"] = itemId,
        });

    public static void AddErrorEvent(string message) => Write(new JsonObject { ["kind"] = "error", ["message"] = message });

    private static void Write(JsonObject record) => Journal?.Write(record);
}
