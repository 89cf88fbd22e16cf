namespace Engine.Scheduling;

/// <summary>Things a routine can yield. Yielding null waits for the next frame.</summary>
public static class Wait
{
    public static readonly WaitEndOfFrame EndOfFrame = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds, unscaled: false);

    public static WaitSeconds RealSeconds(float seconds) => new(seconds, unscaled: true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitTask For(Task task) => new(task);
}
