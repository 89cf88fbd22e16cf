/*
 * Runs FramePacer against a fake clock, so frame timing is checked without real waiting. A test
 * moves the clock on to stand for a frame's work, then calls WaitForNextFrame, which moves the
 * same clock through Sleep and Yield. The difference between two readings of Now is then the time
 * between frame starts, in Stopwatch ticks.
 */
using System.Diagnostics;
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class FramePacerTests
{
    private static readonly long Period = Stopwatch.Frequency / 60;

    [Theory]
    // Frame busy time (ms), how late each sleep wakes (ms): every frame still starts one period after the one before.
    [InlineData(5.0, 0.0)]
    [InlineData(5.0, 1.5)]
    [InlineData(14.0, 1.9)]
    [InlineData(16.0, 0.0)]
    public void Frames_shorter_than_the_period_start_a_period_apart_even_when_sleeps_wake_late(double busyMs, double oversleepMs)
    {
        var clock = new FakeClock(oversleepMs);
        var pacer = new FramePacer(clock);
        var starts = new List<long>();

        for (var frame = 0; frame < 6; frame++)
        {
            starts.Add(clock.Now);
            clock.Advance(busyMs);
            pacer.WaitForNextFrame(60);
        }

        // The first wait has no earlier due time to count from, so the gap between starts 0 and 1
        // is left out.
        for (var i = 2; i < starts.Count; i++)
        {
            AssertWithinAYield(Period, starts[i] - starts[i - 1]);
        }
    }

    [Fact]
    public void A_late_frame_is_made_up_by_starting_the_next_at_once()
    {
        var clock = new FakeClock(0);
        var pacer = new FramePacer(clock);
        pacer.WaitForNextFrame(60);
        var first = clock.Now;

        clock.Advance(20);
        pacer.WaitForNextFrame(60);
        var afterLate = clock.Now;
        clock.Advance(5);
        pacer.WaitForNextFrame(60);

        // A frame of 20 ms overruns the 16.7 ms period, so the wait must return without moving the
        // clock.
        Assert.Equal(first + Stopwatch.Frequency * 20 / 1000, afterLate);
        // The 3.3 ms lost are won back: this frame is due 33.3 ms after first, not 36.7.
        AssertWithinAYield(2 * Period, clock.Now - first);
    }

    [Fact]
    public void A_frame_later_than_a_whole_period_starts_the_count_again_instead_of_rushing_the_frames_after_it()
    {
        var clock = new FakeClock(0);
        var pacer = new FramePacer(clock);
        pacer.WaitForNextFrame(60);

        clock.Advance(100);
        pacer.WaitForNextFrame(60);
        var restart = clock.Now;
        clock.Advance(5);
        pacer.WaitForNextFrame(60);

        // 100 ms is more than a period late, so the next frame is due a full period after restart,
        // not at once.
        AssertWithinAYield(Period, clock.Now - restart);
    }

    [Fact]
    public void A_new_frame_rate_takes_effect_from_the_next_frame()
    {
        var clock = new FakeClock(0);
        var pacer = new FramePacer(clock);
        pacer.WaitForNextFrame(60);
        // Switches the rate before the measured wait, which must then last 33.3 ms.
        pacer.WaitForNextFrame(30);
        var start = clock.Now;

        pacer.WaitForNextFrame(30);

        AssertWithinAYield(Stopwatch.Frequency / 30, clock.Now - start);
    }

    [Fact]
    public void The_last_stretch_is_yielded_not_slept_so_a_late_waking_sleep_cannot_overshoot_it()
    {
        var clock = new FakeClock(oversleepMs: 1.9);
        var pacer = new FramePacer(clock);
        pacer.WaitForNextFrame(60);
        var start = clock.Now;

        pacer.WaitForNextFrame(60);

        // A sleep wakes 1.9 ms late, so one asking for over 14.8 ms would overrun the 16.7 ms
        // period; yields must cover the rest.
        Assert.True(clock.Yields > 0);
        AssertWithinAYield(Period, clock.Now - start);
    }

    // A frame may start up to one yield after it was due; the next is still due a period after the due time.
    private static void AssertWithinAYield(long expected, long actual) =>
        Assert.InRange(actual, expected - FakeClock.YieldTicks, expected + FakeClock.YieldTicks);

    private sealed class FakeClock(double oversleepMs) : IFrameClock
    {
        /// <summary>
        /// One yield costs 50 microseconds, which is also the tolerance of the checks.
        /// </summary>
        public static readonly long YieldTicks = Stopwatch.Frequency / 20_000;

        public long Now { get; private set; } = Stopwatch.Frequency;

        public int Yields { get; private set; }

        public void Advance(double ms) => Now += (long)(ms * Stopwatch.Frequency / 1000);

        /// <summary>
        /// Wakes late by oversleepMs on every call, however short the sleep.
        /// </summary>
        public void Sleep(TimeSpan time) => Now += (long)((time.TotalSeconds + oversleepMs / 1000) * Stopwatch.Frequency);

        public void Yield()
        {
            Yields++;
            Now += YieldTicks;
        }
    }
}
