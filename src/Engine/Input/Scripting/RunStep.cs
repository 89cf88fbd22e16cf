namespace Engine.Input.Scripting;

/// <summary>Runs a piece of code between frames (sets up what a player would have set, checks a state).</summary>
internal sealed class RunStep(string what, Action action) : ScriptStep(what)
{
    protected internal override bool Advance(ScriptContext context)
    {
        action();
        return true;
    }
}
