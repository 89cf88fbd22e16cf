/*
 * Checks a single tween from its creation to its end: when it reads its start value, when it
 * completes, and what kills it. Creating a tween only registers it; the first host step, after any
 * delay, reads the start and already counts that frame. Finished tweens are recycled, so tests
 * that look back at one keep a handle. Frames last 0.1 s, which makes the expected frame numbers
 * and positions easy to work out.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;

namespace Engine.Tests.Motion;

public sealed class TweenLifetimeTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tween_reads_its_start_at_its_first_step_and_uses_out_quad_by_default()
    {
        var node = new SceneObject("n");
        var tween = node.Transform.LocalMoveTo(new Vector3(10f, 0f, 0f), 1f);
        node.Transform.LocalPosition = new Vector3(2f, 0f, 0f);

        _host.Steps(5, Frame);

        // The first step reads x = 2 and already counts its own frame: half done, 2 + 8 × OutQuad(0.5).
        Assert.Equal(8f, node.Transform.LocalPosition.X, 4);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Completion_is_called_once_at_the_end_and_never_from_the_start_call()
    {
        var node = new SceneObject("n");
        var completions = new List<int>();
        node.Transform.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.Linear).OnComplete(() => completions.Add(Time.FrameCount));
        Assert.Empty(completions);

        // The tween ends in frame 3; the three extra steps would show a second call.
        _host.Steps(6, Frame);

        Assert.Equal([3], completions);
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);
    }

    /// <summary>
    /// With no duration there is no progress to divide, so the first step must go straight to the
    /// end value.
    /// </summary>
    [Fact]
    public void A_zero_length_tween_lands_and_completes_at_its_first_step()
    {
        var node = new SceneObject("n");
        var completed = false;
        node.Transform.LocalMoveYTo(-5f, 0f).OnComplete(() => completed = true);

        _host.Step(Frame);

        Assert.True(completed);
        Assert.Equal(-5f, node.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_destroyed_target_kills_its_tween_silently()
    {
        var node = new SceneObject("n");
        var completed = false;
        // The handle is kept because it can still be asked after the tween has been killed and
        // recycled.
        var handle = node.Transform.LocalMoveTo(Vector3.One, 0.3f).OnComplete(() => completed = true).Handle;
        _host.Step(Frame);

        SceneObject.DestroyImmediate(node);
        _host.Steps(5, Frame);

        Assert.False(completed);
        Assert.False(handle.IsActive);
        Assert.Equal(0, Tweens.Runner.Count);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Tweens are run by the runner rather than by the object's own updates, so deactivating the
    /// target does not pause them.
    /// </summary>
    [Fact]
    public void Tweens_keep_running_on_inactive_objects()
    {
        var node = new SceneObject("n");
        node.SetActive(false);
        node.Transform.LocalMoveYTo(-3f, 0.2f);

        _host.Steps(3, Frame);

        Assert.Equal(-3f, node.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 1f, true)]
    public void Killing_by_target_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, bool expectCompleted)
    {
        var node = new SceneObject("n");
        var completed = false;
        node.Transform.LocalMoveTo(Vector3.UnitX, 0.4f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _host.Steps(2, Frame);

        // Two of four frames put x at 0.5. Kill returns how many tweens it ended; with complete
        // set it also jumps to 1 and calls OnComplete. The three later steps would finish a tween
        // that was still alive.
        Assert.Equal(1, Tweens.Kill(node.Transform, complete));
        _host.Steps(3, Frame);

        Assert.Equal(expectedX, node.Transform.LocalPosition.X, 4);
        Assert.Equal(expectCompleted, completed);
        Assert.False(Tweens.IsTweening(node.Transform));
    }

    [Fact]
    public void A_handle_outlives_the_recycled_tween_without_touching_its_next_use()
    {
        var node = new SceneObject("n");
        var first = node.Transform.LocalMoveYTo(1f, 0.1f).Handle;
        // One step finishes the tween and the next leaves time for recycling, so the second tween
        // may reuse the same object.
        _host.Steps(2, Frame);
        var second = node.Transform.LocalMoveYTo(2f, 0.5f);

        // A handle stands for one use of a tween. This late Kill must do nothing, or the second
        // move would not reach 2.
        first.Kill();
        _host.Steps(6, Frame);

        Assert.False(first.IsActive);
        Assert.Equal(2f, node.Transform.LocalPosition.Y);
        Assert.False(second.Handle.IsActive);
    }

    [Fact]
    public void Two_tweens_on_one_value_both_run_and_the_later_one_wins()
    {
        var node = new SceneObject("n");
        var early = false;
        node.Transform.LocalMoveYTo(10f, 0.2f).OnComplete(() => early = true);
        node.Transform.LocalMoveYTo(-10f, 0.4f).SetEase(Ease.Linear);

        _host.Steps(2, Frame);
        Assert.True(early);
        // In the same frame the early tween lands on 10, yet the later one writes after it, so y
        // is already negative.
        Assert.True(node.Transform.LocalPosition.Y < 0f);
        _host.Steps(2, Frame);
        Assert.Equal(-10f, node.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Each one adds its own change instead of setting the position: 3 + 1 = 4 in x and 2 in y,
    /// despite different durations and eases.
    /// </summary>
    [Fact]
    public void Blendable_moves_add_up()
    {
        var node = new SceneObject("n");
        node.Transform.BlendableLocalMoveBy(new Vector3(3f, 0f, 0f), 0.3f);
        node.Transform.BlendableLocalMoveBy(new Vector3(1f, 2f, 0f), 0.5f).SetEase(Ease.InOutQuad);

        _host.Steps(6, Frame);

        Assert.Equal(new Vector3(4f, 2f, 0f), node.Transform.LocalPosition);
    }

    [Fact]
    public void A_delay_postpones_the_start_value()
    {
        var node = new SceneObject("n");
        node.Transform.LocalMoveYTo(1f, 0.2f).SetDelay(0.3f).SetEase(Ease.Linear);
        _host.Steps(2, Frame);
        node.Transform.LocalPosition = new Vector3(0f, -1f, 0f);

        _host.Step(Frame);
        _host.Step(Frame);

        // The delay ends after 0.3 s, so the fourth step is half of the 0.2 s move: −1 + 2 × 0.5 =
        // 0. A start read at creation would give 0.5.
        Assert.Equal(0f, node.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Delegate_tweens_follow_their_owner()
    {
        var owner = new SceneObject("o").AddComponent<Scene.StepRecorder>();
        var value = 0f;
        // A delegate tween has no target object of its own, so the owner decides how long it
        // lives.
        Tweens.To(owner, () => value, v => value = v, 1f, 0.4f).SetEase(Ease.Linear);
        _host.Step(Frame);
        _host.Step(Frame);
        SceneObject.DestroyImmediate(owner.SceneObject);
        // Enough steps to reach 1; the value stays at 0.2 / 0.4 = 0.5 because the owner's
        // destruction ended the tween.
        _host.Steps(3, Frame);

        Assert.Equal(0.5f, value, 4);
    }
}
