/*
 * Names the claimed step; StatEventExpBase adds id and time.
 */
namespace VS2.GameServices;

public sealed class StatEventExpClaimed : StatEventExpBase
{
    public StatEventExpClaimed(string id, double time)
        : base(GameStatEventNames.EExpClaimed, id, time)
    {
    }
}
