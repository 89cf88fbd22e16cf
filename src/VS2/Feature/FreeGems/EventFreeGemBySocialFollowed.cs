/*
 * Announces that the carried account is recorded as followed and its gems deposited.
 */
using VS2.Feature.Context;
using ZanKit.Events;

namespace VS2.Feature.FreeGems;

public sealed class EventFreeGemBySocialFollowed : ZanP1Event<Game.ESocial>
{
    public EventFreeGemBySocialFollowed(Game.ESocial param)
        : base(param)
    {
    }
}
