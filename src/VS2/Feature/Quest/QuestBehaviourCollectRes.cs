/*
 * Adds resource gains to the quest's progress between Start and Stop. The constructor sets the
 * target, Start subscribes, and OnResChanged asks Matches about each gain. Progress already on the
 * quest is kept and added to.
 */
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;

namespace VS2.Feature.Quest;

/// <summary>Counts gains of every resource whose key matches a dotted mask.</summary>
public sealed class QuestBehaviourCollectRes : QuestBehaviour
{
    private readonly string _mask;
    /// <summary>
    /// Held in a field so that Stop removes the same delegate Start added.
    /// </summary>
    private readonly Action<EventResChanged> _onResChanged;
    private readonly ResourceKeyCache<bool> _matches = new();

    public QuestBehaviourCollectRes(QuestEntity quest, string mask)
        : base(quest)
    {
        _mask = mask;
        _onResChanged = OnResChanged;
        quest.Progress.TotalValue = quest.Sd.TargetValue;
    }

    public override void Start(Game game)
    {
        base.Start(game);
        game.AddListener(_onResChanged);
    }

    public override void Stop() => Game?.RemoveListener(_onResChanged);

    private void OnResChanged(EventResChanged e)
    {
        // Spending is skipped, not subtracted: +5 then -3 leaves 5 counted.
        if (e.DeltaAmount > 0 && Matches(e.ResId))
        {
            Quest.Progress.Value += (float)e.DeltaAmount;
        }
    }

    private bool Matches(string key)
    {
        if (!_matches.TryGet(key, out var matched))
        {
            // The mask never changes, so a cached answer, even false, stays right.
            matched = Utils.DomainStringMatch(key, _mask);
            _matches.Add(key, matched);
        }

        return matched;
    }
}
