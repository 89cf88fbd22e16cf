/*
 * Sent when a refresh flips an owned card's CouldUpgrade, which already holds the new value.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class EventCardUpgradeableChanged : ZanP1Event<CardEntity>
{
    public EventCardUpgradeableChanged(CardEntity param)
        : base(param)
    {
    }
}
