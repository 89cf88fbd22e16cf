using System.Numerics;

namespace Engine.Input.Scripting;

/// <summary>
/// Input played into the running game as a player would give it, step after step: taps on controls by name or on
/// points, drags, wheel turns and keys, waits (frames, a frame stamp, a condition of the game), code run between
/// frames and captures of the drawn frame. A step whose control does not show up within its timeout stops the script
/// with a failure that names the step. Both hosts play scripts; a script plays once.
/// </summary>
public sealed class InputScript
{
    /// <summary>Frames a step waits for its control or condition: ten seconds at 60 frames per second.</summary>
    public const int DefaultTimeoutFrames = 600;

    private readonly List<ScriptStep> _steps = [];
    private readonly List<string> _labels = [];
    private string _section = "";

    public IReadOnlyList<ScriptStep> Steps => _steps;

    /// <summary>The section each step was added in ("" before any), for failures and logs.</summary>
    public string SectionOf(int index) => _labels[index];

    /// <summary>Names the section that the following steps belong to (a screen, a family of screens).</summary>
    public InputScript Section(string name)
    {
        _section = name;
        return this;
    }

    public InputScript Tap(ScriptTarget target, int timeoutFrames = DefaultTimeoutFrames) =>
        Add(new TapStep(target) { TimeoutFrames = timeoutFrames });

    /// <summary>Presses on <paramref name="from"/>, moves by <paramref name="by"/> pixels (y up) over <paramref name="moves"/> frames, releases.</summary>
    public InputScript Drag(ScriptTarget from, Vector2 by, int moves = 10, int timeoutFrames = DefaultTimeoutFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(moves, 1);
        return Add(new DragStep(from, by, moves) { TimeoutFrames = timeoutFrames });
    }

    /// <summary>Turns the wheel over the target; positive notches turn it away from the player (towards the top of a list).</summary>
    public InputScript Wheel(ScriptTarget over, float notches, int timeoutFrames = DefaultTimeoutFrames) =>
        Add(new WheelStep(over, notches) { TimeoutFrames = timeoutFrames });

    public InputScript Key(Key key) => Add(new KeyStep(key));

    public InputScript Wait(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return Add(WaitStep.For(frames));
    }

    /// <summary>Waits until the script has run <paramref name="frame"/> frames (a frame stamp).</summary>
    public InputScript AtFrame(int frame)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frame, 1);
        return Add(WaitStep.Until(frame));
    }

    /// <summary>Waits until <paramref name="condition"/> holds; <paramref name="what"/> says what is awaited ("the gameplay screen is shown").</summary>
    public InputScript WaitUntil(string what, Func<bool> condition, int timeoutFrames = DefaultTimeoutFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Add(new WaitUntilStep(what, condition) { TimeoutFrames = timeoutFrames });
    }

    /// <summary>Waits until an active object of that name (or path) can be tapped.</summary>
    public InputScript WaitFor(ScriptTarget target, int timeoutFrames = DefaultTimeoutFrames) =>
        Add(new WaitForStep(target) { TimeoutFrames = timeoutFrames });

    public InputScript Run(string what, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new RunStep(what, action));
    }

    /// <summary>Reads back the next drawn frame under <paramref name="name"/>.</summary>
    public InputScript Capture(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        return Add(new CaptureStep(name));
    }

    public InputScript Add(ScriptStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _steps.Add(step);
        _labels.Add(_section);
        return this;
    }
}
