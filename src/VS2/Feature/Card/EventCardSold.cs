/*
 * Answers a CommandCardSell even when nothing was sold.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class EventCardSold : ZanEvent
{
    public EventCardSold(CardEntity card, int sciAmount)
    {
        Card = card;
        SciAmount = sciAmount;
    }

    public CardEntity Card { get; }

    /// <summary>
    /// Whole science per copy times copies: ExchangeSci 25 under a rule of 10 gives 2 each, so 7
    /// copies yield 14.
    /// </summary>
    public int SciAmount { get; }
}
