using ZanKit.Events;

namespace VS2;

public sealed class EventCardUpgradeableChanged : ZanP1Event<CardEntity>
{
    public EventCardUpgradeableChanged(CardEntity param)
        : base(param)
    {
    }
}
