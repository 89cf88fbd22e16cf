using Engine.Hosting;

namespace Engine;

/// <summary>The running loop's clocks.</summary>
public static class Time
{
    /// <summary>Game time in seconds since start (scaled).</summary>
    public static double Elapsed => EngineLoop.Current.Clock.Time;

    public static float DeltaTime => EngineLoop.Current.Clock.DeltaTime;

    public static double UnscaledElapsed => EngineLoop.Current.Clock.UnscaledTime;

    public static float UnscaledDeltaTime => EngineLoop.Current.Clock.UnscaledDeltaTime;

    /// <summary>Unscaled time at the latest whole fixed step: the clock game logic measures with.</summary>
    public static double FixedElapsed => EngineLoop.Current.Clock.FixedTime;

    public static float FixedDeltaTime => EngineLoop.Current.Clock.FixedDeltaTime;

    public static double Realtime => EngineLoop.Current.Clock.Realtime;

    /// <summary>Wall-clock seconds of this frame, never clamped.</summary>
    public static float RealDeltaTime => EngineLoop.Current.Clock.RealDeltaTime;

    public static int FrameCount => EngineLoop.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => EngineLoop.Current.Clock.TimeScale;
        set => EngineLoop.Current.Clock.TimeScale = value;
    }
}
