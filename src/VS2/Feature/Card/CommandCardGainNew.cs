using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Card;

/// <summary>Every card reward goes through this command: copies of a card row.</summary>
public sealed class CommandCardGainNew : ZanCommand
{
    public CommandCardGainNew(SDCard card, int amount)
    {
        Card = card;
        Amount = amount;
    }

    public SDCard Card { get; }

    public int Amount { get; }
}
