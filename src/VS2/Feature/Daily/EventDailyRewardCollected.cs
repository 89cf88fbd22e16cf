using ZanKit.Events;

namespace VS2;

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
