/*
 * Adds the levels of each card upgrade event to the quest's progress. Start subscribes and Stop
 * unsubscribes, so upgrades outside that span are not counted. No card is filtered out.
 */
using VS2.Feature.Card;
using VS2.Feature.Context;

namespace VS2.Feature.Quest;

/// <summary>Counts card levels gained, of any card.</summary>
public sealed class QuestBehaviourUpgradeCards : QuestBehaviour
{
    private readonly Action<EventCardUpgraded> _onCardUpgraded;

    public QuestBehaviourUpgradeCards(QuestEntity quest)
        : base(quest)
    {
        _onCardUpgraded = OnCardUpgraded;
        // The cast drops any fraction of the target.
        quest.Progress.TotalValue = (int)quest.Sd.TargetValue;
    }

    public override void Start(Game game)
    {
        base.Start(game);
        game.AddListener(_onCardUpgraded);
    }

    public override void Stop() => Game?.RemoveListener(_onCardUpgraded);

    private void OnCardUpgraded(EventCardUpgraded e) => Quest.Progress.Value += e.DeltaLv;
}
