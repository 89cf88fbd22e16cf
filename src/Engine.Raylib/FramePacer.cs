using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Starts frames at a steady rate. A sleep can wake late, so it sleeps only to a margin before the next frame is due
/// and yields from there. Each frame is due one period after the one before, not after the previous wait ended: a
/// frame that ran late is made up by starting the next at once, and only a frame more than a period late starts the
/// count again.
/// </summary>
internal sealed class FramePacer(IFrameClock clock)
{
    /// <summary>How long before the frame is due the sleep ends (sleeps on a busy machine wake a millisecond or two late).</summary>
    public static readonly TimeSpan SleepMargin = TimeSpan.FromMilliseconds(2);

    private readonly long _margin = (long)(SleepMargin.TotalSeconds * Stopwatch.Frequency);
    private long _period;
    private int _frameRate;
    private long _due;
    private bool _started;

    /// <summary>Waits until the next frame at <paramref name="frameRate"/> a second is due (at once for the first frame).</summary>
    public void WaitForNextFrame(int frameRate)
    {
        if (frameRate != _frameRate)
        {
            _frameRate = frameRate;
            _period = Stopwatch.Frequency / Math.Max(1, frameRate);
            _started = false;
        }

        var now = clock.Now;
        if (!_started || now - _due > _period)
        {
            _started = true;
            _due = now + _period;
            return;
        }

        while (now < _due)
        {
            // Whole milliseconds: the system's sleep is no finer.
            var sleepMs = (_due - now - _margin) * 1000 / Stopwatch.Frequency;
            if (sleepMs > 0)
            {
                clock.Sleep(TimeSpan.FromMilliseconds(sleepMs));
            }
            else
            {
                clock.Yield();
            }

            now = clock.Now;
        }

        _due += _period;
    }
}
