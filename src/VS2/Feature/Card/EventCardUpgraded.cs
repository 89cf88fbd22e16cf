using ZanKit.Events;

namespace VS2;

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
