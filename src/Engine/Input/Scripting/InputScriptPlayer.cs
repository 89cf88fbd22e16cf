using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Input.Scripting;

/// <summary>
/// Plays an input script into a loop: the host calls <see cref="BeforeFrame"/> before each frame (in place of the
/// device's input) and <see cref="AfterFrame"/> once the frame is drawn. It stops at the end of the script or at the
/// first failure, which names the step.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript _script;
    private ScriptContext? _context;
    private int _index;

    public InputScriptPlayer(InputScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        _script = script;
    }

    /// <summary>A captured frame, by the name its step gave it.</summary>
    public event Action<string, Texture>? Captured;

    /// <summary>Frames begun since the script started.</summary>
    public int Frame { get; private set; }

    public ScriptFailure? Failure { get; private set; }

    public bool IsFinished => Failure is not null || _index >= _script.Steps.Count;

    /// <summary>The step being played, with its section ("consent: tap 'Agree'"), or null when finished.</summary>
    public string? CurrentStep => IsFinished ? null : Describe(_index);

    public void BeforeFrame(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (IsFinished)
        {
            return;
        }

        loop.MakeCurrent();
        var context = _context ??= new ScriptContext(loop, this);
        Frame++;
        context.WroteInput = false;
        while (_index < _script.Steps.Count)
        {
            try
            {
                if (!_script.Steps[_index].Advance(context))
                {
                    return;
                }
            }
            catch (Exception error)
            {
                FailOn(error);
                return;
            }

            _index++;
            if (context.WroteInput)
            {
                return;
            }
        }
    }

    public void AfterFrame(EngineLoop loop)
    {
        if (IsFinished || _context is null)
        {
            return;
        }

        try
        {
            _script.Steps[_index].AfterFrame(_context);
        }
        catch (Exception error)
        {
            FailOn(error);
        }
    }

    /// <summary>Stops the script at the current step for a reason found outside it (an error escaped the game).</summary>
    public void Fail(string reason)
    {
        if (!IsFinished)
        {
            Failure = new ScriptFailure(_index + 1, _script.Steps.Count, Describe(_index), Frame, reason);
            EngineConsole.Error(Failure.ToString());
        }
    }

    internal void ReportCapture(string name, Texture texture) => Captured?.Invoke(name, texture);

    private void FailOn(Exception error) => Fail(error is ScriptStepFailed ? error.Message : $"{error.GetType().Name}: {error.Message}");

    private string Describe(int index)
    {
        var section = _script.SectionOf(index);
        var step = _script.Steps[index].Description;
        return section.Length == 0 ? step : $"{section}: {step}";
    }
}
