using ZanKit.Services.Stat;

namespace VS2.GameServices;

/// <summary>An event with a name and no parameters.</summary>
public sealed class GameStatEvent : StatEvent
{
    public GameStatEvent(string name)
        : base(name)
    {
    }
}
