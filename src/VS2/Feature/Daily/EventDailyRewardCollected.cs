/*
 * Announces a collected daily row with its granted rewards; the next row is already set by then.
 */
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Daily;

public sealed class EventDailyRewardCollected : ZanEvent
{
    public EventDailyRewardCollected(SDDaily daily, List<SNU> rewards)
    {
        Daily = daily;
        Rewards = rewards;
    }

    public SDDaily Daily { get; }

    public List<SNU> Rewards { get; }
}
