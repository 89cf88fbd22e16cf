/*
 * Reports the gem reward of a card after CardSystem has paid it.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class EventCardOwnedRewardCollected : ZanEvent
{
    public EventCardOwnedRewardCollected(CardEntity card, SNU reward)
    {
        Card = card;
        Reward = reward;
    }

    public CardEntity Card { get; }

    /// <summary>
    /// Already deposited when the event is sent, so it is for display only.
    /// </summary>
    public SNU Reward { get; }
}
