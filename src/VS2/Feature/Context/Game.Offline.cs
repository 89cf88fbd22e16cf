using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;

namespace VS2.Feature.Context;

/// <summary>Offline catch-up: the time until which the game has been accounted for, and the last replay's offer.</summary>
public sealed partial class Game
{
    /// <summary>A new game has been away for no time: accounted up to now, nothing earned offline.</summary>
    internal void InitOffline()
    {
        StopTime = Clock.UtcNow.GetTimestamp();
        OfflineTime = 0;
        OfflineResources.Clear();
    }

    /// <summary>Replays the cooldown systems (shop, daily, free gems, expeditions) over <paramref name="time"/> seconds.</summary>
    internal void CalcOfflineCd(int time) => OfflineReplay.Run<ICalcOfflineCdSystem>(SystemScheduler.Systems, time);

    /// <summary>Replays the production systems (buildings, quests, ad boost, stargate) over <paramref name="time"/> seconds.</summary>
    internal void CalcOfflineProduce(int time) => OfflineReplay.Run<ICalcOfflineProductSystem>(SystemScheduler.Systems, time);

    internal void SetOfflineTime(int time) => OfflineTime = time;

    /// <summary>Replaces the offer; each amount is stored under its own key, and a key given twice is an error.</summary>
    internal void SetOfflineResources(IEnumerable<SNU> res)
    {
        ArgumentNullException.ThrowIfNull(res);
        OfflineResources.Clear();
        foreach (var item in res)
        {
            OfflineResources.Add(item.K, item);
        }
    }
}
