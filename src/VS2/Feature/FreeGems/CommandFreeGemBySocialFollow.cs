using ZanKit.Events;

namespace VS2;

public sealed class CommandFreeGemBySocialFollow : ZanP1Command<Game.ESocial>
{
    public CommandFreeGemBySocialFollow(Game.ESocial param)
        : base(param)
    {
    }
}
