/*
 * Names the finish step; StatEventExpBase adds id and time.
 */
namespace VS2.GameServices;

public sealed class StatEventExpFinish : StatEventExpBase
{
    public StatEventExpFinish(string id, double time)
        : base(GameStatEventNames.EExpFinish, id, time)
    {
    }
}
