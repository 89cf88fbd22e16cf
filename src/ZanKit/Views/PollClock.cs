namespace ZanKit.Views;

/// <summary>
/// When a polling view refreshes: its clock starts at 1 s, and every frame, once the clock has reached the
/// interval, it goes back to 0 and the view refreshes; then the frame time is added. So the first frame
/// refreshes, and so does the first frame after the view is shown again (<see cref="Restart"/>).
/// </summary>
public sealed class PollClock
{
    private const float Start = 1f;

    public PollClock(float interval)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        Interval = interval;
    }

    /// <summary>Seconds between refreshes.</summary>
    public float Interval { get; }

    /// <summary>Seconds since the last refresh.</summary>
    public float Elapsed { get; private set; } = Start;

    /// <summary>Call once per frame with the frame time: true when the view refreshes this frame.</summary>
    public bool Tick(float deltaTime)
    {
        var due = Elapsed >= Interval;
        if (due)
        {
            Elapsed = 0f;
        }

        Elapsed += deltaTime;
        return due;
    }

    /// <summary>The next tick refreshes.</summary>
    public void Restart() => Elapsed = MathF.Max(Start, Interval);
}
