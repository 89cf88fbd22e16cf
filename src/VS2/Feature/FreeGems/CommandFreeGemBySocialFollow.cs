/*
 * Asks for the carried account's one-time gem reward; repeats are ignored.
 */
using VS2.Feature.Context;
using ZanKit.Events;

namespace VS2.Feature.FreeGems;

public sealed class CommandFreeGemBySocialFollow : ZanP1Command<Game.ESocial>
{
    public CommandFreeGemBySocialFollow(Game.ESocial param)
        : base(param)
    {
    }
}
