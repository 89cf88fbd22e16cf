/*
 * Spreads a drag over frames, one pointer action per Advance call: press once the target is found,
 * then the moves, then the release.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Input.Scripting;

/// <summary>Presses on the target, moves by <paramref name="by"/> pixels in even steps over some frames, then releases.</summary>
internal sealed class DragStep(ScriptTarget from, Vector2 by, int moves) : ScriptStep(string.Create(CultureInfo.InvariantCulture, $"drag {from} by ({by.X:0}, {by.Y:0})"))
{
    private int _waited;
    /// <summary>
    /// Stays -1 until the press, then counts the moves made.
    /// </summary>
    private int _move = -1;
    private Vector2 _start;

    protected internal override bool Advance(ScriptContext context)
    {
        if (_move < 0)
        {
            if (context.TryLocate(from, this, ref _waited, out _start))
            {
                context.Press(_start);
                _move = 0;
            }

            return false;
        }

        var end = _start + by;
        if (++_move <= moves)
        {
            // With 10 moves the points lie at 1/10 to 10/10 of the way, so the pointer reaches the
            // end one frame before the release.
            context.Move(Vector2.Lerp(_start, end, _move / (float)moves));
            return false;
        }

        context.Release(end);
        return true;
    }
}
