using System.Collections;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>A running routine: an iterator that yields what it waits for between frames.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The iterators in progress, the innermost first.</summary>
    internal IEnumerable<IEnumerator> Bodies => _stack;

    /// <summary>What the routine waits for now (null: the next frame).</summary>
    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Advances to the next wait; nested routines run inside their parent.</summary>
    internal bool MoveNext(out object? yielded)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            var more = top.MoveNext();
            // The step may have stopped this routine (its owner destroyed itself): nothing is left to resume.
            if (!IsRunning)
            {
                break;
            }

            if (!more)
            {
                _stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            yielded = top.Current;
            return true;
        }

        IsRunning = false;
        yielded = null;
        return false;
    }
}
