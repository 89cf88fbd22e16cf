namespace Engine.Input.Scripting;

/// <summary>
/// One step of an input script. The player advances it once at the start of every frame until it is done; a step
/// that wrote input in a frame ends that frame's turn, so presses and releases never share a frame.
/// </summary>
public abstract class ScriptStep
{
    protected ScriptStep(string description) => Description = description;

    /// <summary>What the step does, for logs and failures ("tap 'Agree'").</summary>
    public string Description { get; }

    /// <summary>Frames the step waits for its target before the script fails.</summary>
    public int TimeoutFrames { get; init; } = InputScript.DefaultTimeoutFrames;

    /// <summary>Called at the start of each frame until it returns true (done). Throws <see cref="ScriptStepFailed"/> to stop the script.</summary>
    protected internal abstract bool Advance(ScriptContext context);

    /// <summary>Called after each frame was drawn while the step is current.</summary>
    protected internal virtual void AfterFrame(ScriptContext context)
    {
    }

    public override string ToString() => Description;
}
