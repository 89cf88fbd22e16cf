/*
 * Collects crash journal records in memory, in the order they are written.
 */
using System.Text.Json.Nodes;
using ZanKit.Services.Stat;

namespace PromotionSDK.Tests.Support;

public sealed class RecordingJournal : IAnalyticsJournal
{
    public List<JsonObject> Records { get; } = [];

    public void Write(JsonObject record) => Records.Add(record);
}
