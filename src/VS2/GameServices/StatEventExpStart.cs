/*
 * Names the start step; StatEventExpBase adds id and time.
 */
namespace VS2.GameServices;

public sealed class StatEventExpStart : StatEventExpBase
{
    public StatEventExpStart(string id, double time)
        : base(GameStatEventNames.EExpStart, id, time)
    {
    }
}
