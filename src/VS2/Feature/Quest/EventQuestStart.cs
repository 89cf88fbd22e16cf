/*
 * Passes the quest entity itself, not a copy of its values.
 */
using ZanKit.Events;

namespace VS2.Feature.Quest;

public sealed class EventQuestStart : ZanP1Event<QuestEntity>
{
    public EventQuestStart(QuestEntity param)
        : base(param)
    {
    }
}
