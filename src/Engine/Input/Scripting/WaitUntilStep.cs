namespace Engine.Input.Scripting;

/// <summary>Waits, frame by frame, until a condition of the game holds.</summary>
internal sealed class WaitUntilStep(string what, Func<bool> condition) : ScriptStep($"wait until {what}")
{
    private int _waited;

    protected internal override bool Advance(ScriptContext context)
    {
        if (condition())
        {
            return true;
        }

        return ++_waited > TimeoutFrames
            ? throw new ScriptStepFailed($"{what} did not happen within {TimeoutFrames} frames")
            : false;
    }
}
