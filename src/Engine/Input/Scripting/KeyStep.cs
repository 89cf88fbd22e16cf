namespace Engine.Input.Scripting;

/// <summary>Presses a key in one frame and releases it in the next.</summary>
internal sealed class KeyStep(Key key) : ScriptStep($"press {key}")
{
    private bool _pressed;

    protected internal override bool Advance(ScriptContext context)
    {
        if (_pressed)
        {
            context.ReleaseKey(key);
            return true;
        }

        context.PressKey(key);
        _pressed = true;
        return false;
    }
}
