namespace Engine.Raylib;

/// <summary>The time and the ways to let it pass that the frame pacer uses.</summary>
internal interface IFrameClock
{
    /// <summary>Ticks of <see cref="System.Diagnostics.Stopwatch.Frequency"/> a second.</summary>
    long Now { get; }

    void Sleep(TimeSpan time);

    /// <summary>Lets another thread run for a moment.</summary>
    void Yield();
}
