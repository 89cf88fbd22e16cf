/*
 * Checks how a sequence times its members and when it accepts or drops them. Append starts a
 * member after what came before, and Join runs one beside it; the sequence then drives them all
 * from the host's steps. Members must be handed over before they have started.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;

namespace Engine.Tests.Motion;

public sealed class SequenceTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Appended_members_run_in_turn_and_joined_ones_alongside()
    {
        var node = new SceneObject("n");
        var journal = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(node.Transform.LocalMoveYTo(1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => journal.Add($"{Time.FrameCount}:move")))
            .Join(node.Transform.ScaleTo(Vector3.Zero, 0.4f).SetEase(Ease.Linear).OnComplete(() => journal.Add($"{Time.FrameCount}:scale")))
            .AppendCallback(() => journal.Add($"{Time.FrameCount}:call"))
            .Append(node.Transform.LocalMoveYTo(3f, 0.2f).SetEase(Ease.Linear));
        sequence.OnComplete(() => journal.Add($"{Time.FrameCount}:done"));

        // After 0.3 s the scale is 1 − 0.3 / 0.4 = 0.25, while the shorter move has ended and
        // holds 1.
        _host.Steps(3, Frame);
        Assert.Equal(0.25f, node.Transform.LocalScale.X, 4);
        Assert.Equal(1f, node.Transform.LocalPosition.Y, 4);

        _host.Steps(5, Frame);
        // The callback waits for the longer, joined scale, not the 0.2 s move. The next move
        // therefore runs from frame 4 to 6, and within frame 4 the scale's completion comes before
        // the callback.
        Assert.Equal(["2:move", "4:scale", "4:call", "6:done"], journal);
        Assert.Equal(3f, node.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_destroyed_member_target_kills_the_whole_sequence_silently()
    {
        var node = new SceneObject("n");
        var completed = false;
        Tweens.Sequence()
            .Append(node.Transform.LocalMoveYTo(1f, 0.3f))
            .Join(node.Transform.LocalRotateTo(Vector3.Zero, 0.3f))
            .OnComplete(() => completed = true);
        _host.Step(Frame);

        SceneObject.DestroyImmediate(node);
        _host.Steps(5, Frame);

        Assert.False(completed);
        // Nothing may stay behind in the runner, neither the sequence nor its members.
        Assert.Equal(0, Tweens.Runner.Count);
    }

    [Fact]
    public void A_member_cannot_join_twice()
    {
        var node = new SceneObject("n");
        var tween = node.Transform.LocalMoveYTo(1f, 0.3f);
        var sequence = Tweens.Sequence().Append(tween);

        // The first Append gave the tween an owner, so even the same sequence must refuse it.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(tween));
    }

    [Fact]
    public void A_tween_that_is_already_running_cannot_join()
    {
        var node = new SceneObject("n");
        var tween = node.Transform.LocalMoveYTo(1f, 0.3f);
        // This step starts the tween on its own; a tween created but not yet stepped would be
        // accepted.
        _host.Step(Frame);

        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(tween));
    }
}
