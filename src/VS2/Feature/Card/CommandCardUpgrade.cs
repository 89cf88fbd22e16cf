using ZanKit.Events;

namespace VS2;

public sealed class CommandCardUpgrade : ZanCommand
{
    public CommandCardUpgrade(CardEntity card, int deltaLv)
    {
        Card = card;
        DeltaLv = deltaLv;
    }

    public CardEntity Card { get; }

    public int DeltaLv { get; }
}
