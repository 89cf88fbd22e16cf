using VS2.Common;

namespace VS2.Feature.Context;

/// <summary>Offline catch-up state: the time until which the game has been accounted for.</summary>
public sealed partial class Game
{
    /// <summary>A new game has been away for no time: accounted up to now, nothing earned offline.</summary>
    public void InitOffline()
    {
        StopTime = Clock.UtcNow.GetTimestamp();
        OfflineTime = 0;
        OfflineResources.Clear();
    }
}
