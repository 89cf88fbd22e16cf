/*
 * Asks CardSystem to pay for and apply a card upgrade.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class CommandCardUpgrade : ZanCommand
{
    public CommandCardUpgrade(CardEntity card, int deltaLv)
    {
        Card = card;
        DeltaLv = deltaLv;
    }

    public CardEntity Card { get; }

    /// <summary>
    /// Not read by CardSystem, which raises the card by one level.
    /// </summary>
    public int DeltaLv { get; }
}
