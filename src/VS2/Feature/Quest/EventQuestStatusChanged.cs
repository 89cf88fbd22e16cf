/*
 * Carries only the quest, with no old or new status beside it.
 */
using ZanKit.Events;

namespace VS2.Feature.Quest;

public sealed class EventQuestStatusChanged : ZanP1Event<QuestEntity>
{
    public EventQuestStatusChanged(QuestEntity param)
        : base(param)
    {
    }
}
