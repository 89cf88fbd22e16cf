using ZanKit.Events;

namespace VS2;

public sealed class EventQuestStart : ZanP1Event<QuestEntity>
{
    public EventQuestStart(QuestEntity param)
        : base(param)
    {
    }
}
