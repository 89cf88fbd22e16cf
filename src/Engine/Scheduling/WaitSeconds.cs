namespace Engine.Scheduling;

/// <summary>Waits for a span of game time (or of real time when unscaled).</summary>
public sealed class WaitSeconds(float seconds, bool unscaled)
{
    public float Seconds { get; } = seconds;

    public bool Unscaled { get; } = unscaled;
}
