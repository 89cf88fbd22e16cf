using System.Globalization;

namespace Engine.Input.Scripting;

/// <summary>Turns the wheel with the pointer over the target (positive notches: away from the player).</summary>
internal sealed class WheelStep(ScriptTarget over, float notches) : ScriptStep(string.Create(CultureInfo.InvariantCulture, $"turn the wheel {notches:0.##} over {over}"))
{
    private int _waited;

    protected internal override bool Advance(ScriptContext context)
    {
        if (!context.TryLocate(over, this, ref _waited, out var point))
        {
            return false;
        }

        context.Wheel(point, notches);
        return true;
    }
}
