/*
 * Adds up spending of one resource key while subscribed. Start adds the listener and Stop removes
 * it; before Start, Game is null and Stop does nothing. The constructor sets only the target, so
 * earlier progress stays.
 */
using VS2.Feature.Context;
using VS2.Feature.Inventory;

namespace VS2.Feature.Quest;

/// <summary>Counts what is spent of exactly one resource.</summary>
public sealed class QuestBehaviourSpendRes : QuestBehaviour
{
    private readonly string _key;
    private readonly Action<EventResChanged> _onResChanged;

    public QuestBehaviourSpendRes(QuestEntity quest, string key)
        : base(quest)
    {
        _key = key;
        _onResChanged = OnResChanged;
        quest.Progress.TotalValue = (float)quest.Sd.TargetValue;
    }

    public override void Start(Game game)
    {
        base.Start(game);
        game.AddListener(_onResChanged);
    }

    public override void Stop() => Game?.RemoveListener(_onResChanged);

    private void OnResChanged(EventResChanged e)
    {
        if (e.DeltaAmount < 0 && e.ResId == _key)
        {
            // Spending arrives as a negative change, so -30 adds 30.
            Quest.Progress.Value += (float)-e.DeltaAmount;
        }
    }
}
