using ZanKit.Events;

namespace VS2;

public sealed class EventQuestRewardsClaimed : ZanP1Event<QuestEntity>
{
    public EventQuestRewardsClaimed(QuestEntity param)
        : base(param)
    {
    }
}
