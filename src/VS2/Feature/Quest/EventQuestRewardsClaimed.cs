/*
 * Each delivery makes PlanetSystem add one to the claims CanPrestige tests.
 */
using ZanKit.Events;

namespace VS2.Feature.Quest;

public sealed class EventQuestRewardsClaimed : ZanP1Event<QuestEntity>
{
    public EventQuestRewardsClaimed(QuestEntity param)
        : base(param)
    {
    }
}
