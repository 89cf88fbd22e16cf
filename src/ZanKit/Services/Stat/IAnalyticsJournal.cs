using System.Text.Json.Nodes;

namespace ZanKit.Services.Stat;

/// <summary>Where the local analytics providers keep what they would have sent: one record per call.</summary>
public interface IAnalyticsJournal
{
    void Write(JsonObject record);
}
