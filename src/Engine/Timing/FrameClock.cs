namespace Engine.Timing;

/// <summary>
/// The clocks of one engine loop, advanced once per frame. Times since start are doubles: a single-precision
/// clock stops moving after a few days of frames, when a frame's step falls below its resolution.
/// </summary>
public sealed class FrameClock
{
    /// <summary>A frame never advances game time by more than this, so a stall does not jump the game.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Game time: seconds since start, scaled.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Seconds since start, unaffected by the time scale.</summary>
    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Wall-clock seconds of this frame, never clamped: what sound, which goes on playing through a stall, has moved on.</summary>
    public float RealDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Unscaled time as it stood at the latest whole fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Wall-clock seconds since start, never clamped.</summary>
    public double Realtime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative");
    }

    public void Advance(double realDeltaSeconds)
    {
        if (realDeltaSeconds < 0)
        {
            realDeltaSeconds = 0;
        }

        Realtime += realDeltaSeconds;
        RealDeltaTime = (float)realDeltaSeconds;
        var delta = (float)Math.Min(realDeltaSeconds, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = delta;
        UnscaledTime += delta;
        DeltaTime = delta * _timeScale;
        Time += DeltaTime;
        while (FixedTime + FixedDeltaTime <= UnscaledTime + 1e-6)
        {
            FixedTime += FixedDeltaTime;
        }
    }
}
