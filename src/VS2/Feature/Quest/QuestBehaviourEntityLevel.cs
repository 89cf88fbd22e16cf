using VS2.Feature.Components;
using ZanKit.Entities;

namespace VS2.Feature.Quest;

/// <summary>Shows the level of one entity (a building); waits, tick after tick, until that entity exists.</summary>
public sealed class QuestBehaviourEntityLevel : QuestBehaviour
{
    private readonly string _entityId;

    public QuestBehaviourEntityLevel(QuestEntity quest, string entityId)
        : base(quest)
    {
        _entityId = entityId;
        quest.Progress.TotalValue = (int)quest.Sd.TargetValue;
    }

    public override void Update(float dt)
    {
        if (Game?.GetEntity<ZanEntity>(_entityId) is IUpgradable levelled)
        {
            Quest.Progress.Value = levelled.Level;
        }
    }
}
