/*
 * Reads time as raw Stopwatch ticks, whose unit is set by Stopwatch.Frequency, and blocks or
 * yields the calling thread.
 */
using System.Diagnostics;

namespace Engine.Raylib;

internal sealed class SystemFrameClock : IFrameClock
{
    public static readonly SystemFrameClock Instance = new();

    public long Now => Stopwatch.GetTimestamp();

    public void Sleep(TimeSpan time) => Thread.Sleep(time);

    public void Yield() => Thread.Yield();
}
