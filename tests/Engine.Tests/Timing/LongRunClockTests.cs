/*
 * Takes the clocks through 30 days of simulated frames, then checks that the following seconds
 * still pass at the right pace. One test uses a bare FrameClock, the other the clock of a headless
 * host, on which delayed calls and routines depend. AdvanceFrames moves only the clock, so the
 * month costs no scene updates; RunFor then runs the host itself for the part being measured.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tests.Scene;
using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>A game left running for weeks: every clock still moves by whole frames and fixed steps.</summary>
public sealed class LongRunClockTests : IDisposable
{
    private const int SecondsInAMonth = 30 * 24 * 60 * 60;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void After_a_month_of_frames_a_frame_still_advances_every_clock_and_the_fixed_step(int framesPerSecond)
    {
        var frame = 1.0 / framesPerSecond;
        var clock = new FrameClock();

        // At 60 frames a second this is 2,592,000 * 60 = 155,520,000 calls, which still fits an
        // int.
        AdvanceFrames(clock, SecondsInAMonth * framesPerSecond, frame);
        var (time, unscaled, fixedTime) = (clock.Time, clock.UnscaledTime, clock.FixedTime);
        AdvanceFrames(clock, framesPerSecond, frame);

        // Near 2,592,000 a float can only move in steps of 0.25, so a total kept in one would lose
        // a frame of 1/60 entirely.
        Assert.InRange(clock.UnscaledTime - unscaled, 0.999, 1.001);
        Assert.InRange(clock.Time - time, 0.999, 1.001);
        // Fixed time moves in whole steps, so one second of frames may hold a step more or less.
        Assert.InRange(clock.FixedTime - fixedTime, 1 - clock.FixedDeltaTime - 0.001, 1 + clock.FixedDeltaTime + 0.001);
        Assert.InRange(clock.UnscaledTime - clock.FixedTime, 0, clock.FixedDeltaTime);
    }

    [Fact]
    public void After_a_month_of_frames_delayed_and_repeating_calls_and_timed_routines_keep_their_pace()
    {
        AdvanceFrames(_host.Loop.Clock, SecondsInAMonth * 60, 1.0 / 60);
        // Created after the month has passed, so its delays are counted from a large clock value.
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var repeats = 0;
        var delayed = false;
        var resumed = false;
        owner.InvokeRepeating(() => repeats++, 0f, 0.5f);
        owner.Invoke(() => delayed = true, 2f);
        owner.StartRoutine(WaitThenMark());

        // 1.9 and then 0.2 more put the 2 second mark between the two checks.
        _host.RunFor(1.9f);
        Assert.False(delayed);
        Assert.False(resumed);
        _host.RunFor(0.2f);

        // Calls due at 0, 0.5, 1, 1.5 and 2 fall within the 2.1 seconds, which makes five; four is
        // accepted too.
        Assert.InRange(repeats, 4, 5);
        Assert.True(delayed);
        Assert.True(resumed);

        IEnumerator WaitThenMark()
        {
            yield return Wait.Seconds(2f);
            resumed = true;
        }
    }

    private static void AdvanceFrames(FrameClock clock, long frames, double frame)
    {
        for (long i = 0; i < frames; i++)
        {
            clock.Advance(frame);
        }
    }
}
