using ZanKit.Events;

namespace VS2;

public sealed class EventCardOwnedRewardCollected : ZanEvent
{
    public EventCardOwnedRewardCollected(CardEntity card, SNU reward)
    {
        Card = card;
        Reward = reward;
    }

    public CardEntity Card { get; }

    public SNU Reward { get; }
}
