/*
 * Makes CardSystem set HaveCollectRewards without paying gems, after which
 * CommandCollectCardOwnedReward is refused for that card.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class CommandCardUnmarkNew : ZanP1Command<CardEntity>
{
    public CommandCardUnmarkNew(CardEntity param)
        : base(param)
    {
    }
}
