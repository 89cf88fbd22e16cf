/*
 * Pins down when an animator changes state, fires events and poses children. The constructor sets
 * up a panel with a "body" child, a journal that records events and an animator with five small
 * clips. Play only requests a state; the next host step enters it at time 0, and later steps
 * advance it by 0.1 s. Most event rules are checked by short command scripts that Run executes,
 * after which the journal is compared with the expected lines. The console sink is swapped during
 * a test and must be put back.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;

namespace Engine.Tests.Motion;

public sealed class AnimatorSemanticsTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = new();
    private readonly WarningSink _warnings = new();
    /// <summary>
    /// Read by the field initialiser, before the constructor body replaces the sink, so Dispose can
    /// restore it.
    /// </summary>
    private readonly IConsoleSink _previousSink = EngineConsole.Sink;
    private readonly SceneObject _node;
    private readonly Animator _animator;
    private readonly EventJournal _journal;

    public AnimatorSemanticsTests()
    {
        EngineConsole.Sink = _warnings;
        _node = new SceneObject("panel");
        _ = new SceneObject("body", _node);
        // Must sit on the animator's own object, where the events are delivered.
        _journal = _node.AddComponent<EventJournal>();
        _animator = _node.AddComponent<Animator>();
        _animator.Controller = new AnimatorController()
            .State(new AnimationClip("Idle", 0f))
            .State(new AnimationClip("Show", 0f).EndEvent("Shown", "Show"))
            .State(new AnimationClip("Hide", 0f).Active("body", new Keyframe<bool>(0f, false)).EndEvent("Hidden", "Hide"))
            .State(new AnimationClip("AniShow", 0.25f)
                .LocalScale("body", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.25f, Vector3.One))
                .Active("body", new Keyframe<bool>(0f, true))
                .Event(0f, "ShowStart")
                .EndEvent("ShowEnd")
                .EndEvent("ShowEndSecond"))
            .State(new AnimationClip("Pulse", 0.3f, loop: true).Event(0.15f, "Beat"))
            .Default("Idle");
    }

    public void Dispose()
    {
        EngineConsole.Sink = _previousSink;
        _host.Dispose();
    }

    /// <summary>
    /// Scripts of "Play X", "Step", "Off" (deactivate), "On" (activate), "Destroy on E" and "Play X on E" (run inside
    /// event E); the expected journal lists "frame:event" in order. Frames last 0.1 s.
    /// </summary>
    [Theory]
    [InlineData("Play Show", "")]
    [InlineData("Play Show|Step", "1:Shown(Show)")]
    [InlineData("Play AniShow|Step|Step|Step|Step|Step", "1:ShowStart|4:ShowEnd|4:ShowEndSecond")]
    [InlineData("Play AniShow|Play Show|Step|Step|Step|Step", "1:Shown(Show)")]
    [InlineData("Play AniShow|Step|Step|Play AniShow|Step|Step|Step|Step", "1:ShowStart|3:ShowStart|6:ShowEnd|6:ShowEndSecond")]
    [InlineData("Off|Play Show|On|Step", "")]
    [InlineData("Play Nowhere|Step", "")]
    [InlineData("Destroy on ShowEnd|Play AniShow|Step|Step|Step|Step|Step", "1:ShowStart|4:ShowEnd")]
    [InlineData("Play Hide on ShowStart|Play AniShow|Step|Step|Step", "1:ShowStart|2:Hidden(Hide)")]
    [InlineData("Play Pulse|Step|Step|Step|Step|Step|Step|Step|Step", "3:Beat|6:Beat")]
    [InlineData("Play AniShow|Step|Step|Off|On|Step|Step|Step|Step", "1:ShowStart")]
    public void Events_fire_in_the_animator_step_and_follow_the_play_rules(string script, string expected)
    {
        // The host is new for each case, so frames count from 1. Pulse shows the loop: its time is
        // 0, 0.1, 0.2, then wraps at 0.3, so the beat at 0.15 is passed in frames 3 and 6. A
        // reaction that destroys the object at ShowEnd also drops ShowEndSecond.
        foreach (var command in script.Split('|'))
        {
            Run(command);
        }

        Assert.Equal(expected, string.Join("|", _journal.Lines));
    }

    [Fact]
    public void An_unknown_state_warns_and_keeps_the_current_state()
    {
        _animator.Play("Pulse");
        _host.Step(Frame);

        _animator.Play("Nowhere");
        _host.Step(Frame);

        // The request is dropped with a warning, and the running state is not replaced by the
        // default.
        Assert.Equal("Pulse", _animator.CurrentStateName);
        Assert.Contains(_warnings.Lines, line => line.Contains("Nowhere", StringComparison.Ordinal));
    }

    /// <summary>
    /// Deactivating forgets the playing state as well as any request made while inactive, so after
    /// reactivation the next step enters Idle.
    /// </summary>
    [Fact]
    public void A_re_enabled_animator_starts_from_its_default_state()
    {
        _animator.Play("Pulse");
        _host.Step(Frame);
        _node.SetActive(false);
        _node.SetActive(true);
        _host.Step(Frame);

        Assert.Equal("Idle", _animator.CurrentStateName);
    }

    /// <summary>
    /// Play leaves the name alone until a step. An event handler may therefore call Play without
    /// changing the state whose events are being delivered.
    /// </summary>
    [Fact]
    public void The_current_state_changes_only_at_the_next_animator_step()
    {
        _host.Step(Frame);
        _animator.Play("AniShow");

        Assert.Equal("Idle", _animator.CurrentStateName);
        _host.Step(Frame);
        Assert.Equal("AniShow", _animator.CurrentStateName);
    }

    [Fact]
    public void Tracks_pose_the_named_child_and_hold_the_last_pose()
    {
        var body = _node.FindChild("body")!;
        _animator.Play("AniShow");
        _host.Step(Frame);
        _host.Step(Frame);
        // The second step is at 0.1 s of 0.25 s, so the scale between zero and one is 0.4.
        Assert.Equal(0.4f, body.Transform.LocalScale.X, 4);

        _host.Steps(5, Frame);
        // The clip is long over; its last keyframe stays applied although nothing plays any more.
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
        Assert.False(_animator.IsPlaying);

        _animator.Play("Hide");
        _host.Step(Frame);
        Assert.False(body.ActiveSelf);
    }

    [Fact]
    public void A_replaced_child_is_found_again_by_its_path()
    {
        _animator.Play("AniShow");
        _host.Step(Frame);
        SceneObject.DestroyImmediate(_node.FindChild("body"));
        var body = new SceneObject("body", _node);
        // Starts at zero, so a final scale of one can come only from the animator, which must have
        // looked up "body" again during the clip.
        body.Transform.LocalScale = Vector3.Zero;

        _host.Steps(5, Frame);

        Assert.Equal(Vector3.One, body.Transform.LocalScale);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Named_handlers_receive_the_argument()
    {
        string? received = null;
        // The handler is found by event name and gets the second argument of EndEvent, here
        // "Hide".
        _animator.SetEventHandler("Hidden", argument => received = argument);
        _animator.Play("Hide");
        _host.Step(Frame);

        Assert.Equal("Hide", received);
    }

    /// <summary>
    /// Executes one script command. The patterns differ in word count, so "Play X" and "Play X on
    /// E" cannot be confused.
    /// </summary>
    private void Run(string command)
    {
        var words = command.Split(' ');
        switch (words)
        {
            case ["Step"]:
                _host.Step(Frame);
                break;
            case ["Off"]:
                _node.SetActive(false);
                break;
            case ["On"]:
                _node.SetActive(true);
                break;
            case ["Play", var state]:
                _animator.Play(state);
                break;
            case ["Destroy", "on", var marker]:
                // Only registers the reaction, so the command must come before the step that fires
                // the event. The journal records the event first, which keeps it in the expected
                // lines.
                _journal.Reactions[marker] = static j => SceneObject.DestroyImmediate(j.SceneObject);
                break;
            case ["Play", var state, "on", var marker]:
                _journal.Reactions[marker] = j => j.GetComponent<Animator>()!.Play(state);
                break;
            default:
                // A mistyped command fails the test instead of being skipped.
                throw new ArgumentException($"Unknown step '{command}'");
        }
    }

    /// <summary>
    /// Keeps warnings and drops other levels, so a match in Lines proves that a warning was
    /// written.
    /// </summary>
    private sealed class WarningSink : IConsoleSink
    {
        public List<string> Lines { get; } = [];

        public void Write(ConsoleLevel level, string message)
        {
            if (level == ConsoleLevel.Warning)
            {
                Lines.Add(message);
            }
        }
    }
}
