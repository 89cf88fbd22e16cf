using System.Numerics;

namespace Engine.Input.Scripting;

/// <summary>Presses on the target once it can be tapped, and releases at the same point the next frame.</summary>
internal sealed class TapStep(ScriptTarget target) : ScriptStep($"tap {target}")
{
    private int _waited;
    private bool _pressed;
    private Vector2 _point;

    protected internal override bool Advance(ScriptContext context)
    {
        if (_pressed)
        {
            context.Release(_point);
            return true;
        }

        if (context.TryLocate(target, this, ref _waited, out _point))
        {
            context.Press(_point);
            _pressed = true;
        }

        return false;
    }
}
