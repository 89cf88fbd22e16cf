/*
 * Keeps analytics records in memory in the order written; Lines serializes them anew each time it
 * is enumerated.
 */
using System.Text.Json.Nodes;
using ZanKit.Services.Stat;

namespace TestSupport;

public sealed class RecordingJournal : IAnalyticsJournal
{
    public List<JsonObject> Records { get; } = [];

    public IEnumerable<string> Lines => Records.Select(r => r.ToJsonString());

    public void Write(JsonObject record) => Records.Add(record);
}
