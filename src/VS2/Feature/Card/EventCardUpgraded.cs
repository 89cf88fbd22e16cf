/*
 * Sent after the price is paid and the card's level, buffs and upgradeable flags are updated.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class EventCardUpgraded : ZanEvent
{
    public EventCardUpgraded(CardEntity card, int deltaLv)
    {
        Card = card;
        DeltaLv = deltaLv;
    }

    public CardEntity Card { get; }

    public int DeltaLv { get; }
}
