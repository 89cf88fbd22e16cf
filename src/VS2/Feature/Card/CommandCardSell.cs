/*
 * Carries no amount, because CardSystem sells all of CurCopies, and only at the top level.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class CommandCardSell : ZanCommand
{
    public CommandCardSell(CardEntity card)
    {
        Card = card;
    }

    public CardEntity Card { get; }
}
