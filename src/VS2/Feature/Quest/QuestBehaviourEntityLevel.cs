using VS2.Feature.Components;
using ZanKit.Entities;

namespace VS2.Feature.Quest;

/// <summary>Shows the level of one entity (a building); waits, tick after tick, until that entity exists.</summary>
public sealed class QuestBehaviourEntityLevel : QuestBehaviour
{
    private readonly string _entityId;

    // Found by a walk over every entity; kept while it stays in the game, so the tick does not walk them again.
    private ZanEntity? _entity;

    public QuestBehaviourEntityLevel(QuestEntity quest, string entityId)
        : base(quest)
    {
        _entityId = entityId;
        quest.Progress.TotalValue = (int)quest.Sd.TargetValue;
    }

    public override void Update(float dt)
    {
        if (Game is not { } game)
        {
            return;
        }

        if (_entity is null || !game.HasEntity(_entity))
        {
            _entity = game.GetEntity<ZanEntity>(_entityId);
        }

        if (_entity is IUpgradable levelled)
        {
            Quest.Progress.Value = levelled.Level;
        }
    }
}
