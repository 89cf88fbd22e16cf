using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Tests.Support;

/// <summary>A message as a recorder keeps it: the game reuses its holding announcements, so those are copied.</summary>
internal static class Kept
{
    public static ZanEvent Copy(ZanEvent message) =>
        message is EventResChanged change ? new EventResChanged(change.ResId, change.DeltaAmount, change.CurrentAmount) : message;
}
