namespace Engine.Input.Scripting;

/// <summary>Reads back the frame in which the step begins, once it is drawn, and hands it over under a name.</summary>
internal sealed class CaptureStep(string name) : ScriptStep($"capture '{name}'")
{
    private bool _begun;
    private bool _captured;

    protected internal override bool Advance(ScriptContext context)
    {
        _begun = true;
        return _captured;
    }

    protected internal override void AfterFrame(ScriptContext context)
    {
        if (_begun && !_captured)
        {
            context.Captured(name, context.CaptureScreen());
            _captured = true;
        }
    }
}
