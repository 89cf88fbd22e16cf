/*
 * Checks delayed and repeating calls that belong to a component. A StepRecorder serves as owner,
 * the host steps frames of a chosen length, and counters or frame numbers show when the calls ran.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Tests.Scene;

namespace Engine.Tests.Scheduling;

public sealed class InvokeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_repeating_call_runs_after_its_delay_and_then_at_its_interval()
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var frames = new List<int>();
        // A power of two is exact in a float, so the summed times hit the due times precisely and
        // no call slips by a frame.
        const float step = 1f / 64f;
        owner.InvokeRepeating(() => frames.Add(Time.FrameCount), 2 * step, 4 * step);

        _host.Steps(12, step);

        // The delay of two steps gives frame 2, and the interval of four gives 6 and 10; the next,
        // 14, lies beyond the twelve steps.
        Assert.Equal([2, 6, 10], frames);
    }

    [Fact]
    public void A_zero_delay_call_runs_in_the_next_frame_not_this_one()
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var calls = 0;
        owner.OnUpdate = self =>
        {
            // Limits the scheduling to frame 1, or later updates would add calls and blur the
            // count.
            if (Time.FrameCount == 1)
            {
                self.Invoke(() => calls++, 0f);
            }
        };
        _host.Step();
        Assert.Equal(0, calls);
        _host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Calls_are_cancelled_with_their_owner()
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var calls = 0;
        owner.InvokeRepeating(() => calls++, 0f, 0.01f);
        _host.Steps(3);

        SceneObject.DestroyImmediate(owner.SceneObject);
        _host.Steps(3);

        // One call for each of the first three frames and none after the owner is gone.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_failing_call_is_reported_and_the_repeat_goes_on_once_per_frame_when_behind()
    {
        var owner = new SceneObject("o").AddComponent<StepRecorder>();
        var calls = 0;
        owner.InvokeRepeating(() =>
        {
            calls++;
            throw new InvalidOperationException("tick failed");
        }, 0f, 0.01f);

        // Each frame spans five intervals of 0.01 s, yet the call runs once: missed turns are
        // dropped, not caught up. Throwing does not cancel the repeat, so four frames give four
        // calls and four errors.
        _host.Steps(4, 0.05f);

        Assert.Equal(4, calls);
        Assert.Equal(4, _host.Errors.Count);
    }
}
