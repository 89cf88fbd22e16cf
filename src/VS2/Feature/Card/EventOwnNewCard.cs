/*
 * Sent when a card goes from level 0 to 1, before the gained copies are deposited, so CurCopies
 * does not count them yet.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class EventOwnNewCard : ZanP1Event<CardEntity>
{
    public EventOwnNewCard(CardEntity param)
        : base(param)
    {
    }
}
