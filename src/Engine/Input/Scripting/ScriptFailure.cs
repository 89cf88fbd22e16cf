namespace Engine.Input.Scripting;

/// <summary>Why a script stopped: the step (1-based, of how many), what it was doing, the frame and the reason.</summary>
public sealed record ScriptFailure(int Step, int StepCount, string Description, int Frame, string Reason)
{
    public override string ToString() => $"Step {Step} of {StepCount} ({Description}) failed at frame {Frame}: {Reason}";
}
