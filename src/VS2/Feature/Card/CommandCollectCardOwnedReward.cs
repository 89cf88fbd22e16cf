/*
 * Pays a card's gem reward once, since CardSystem refuses it when HaveCollectRewards is already
 * true.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class CommandCollectCardOwnedReward : ZanP1Command<CardEntity>
{
    public CommandCollectCardOwnedReward(CardEntity param)
        : base(param)
    {
    }
}
