/*
 * Drives routines: Start runs a body up to its first wait, and Resume later advances those whose
 * wait is over. Advance performs one step and records what was yielded and, for timed waits, the
 * time to resume. Stopping only marks a routine; the outermost Resume removes it from the list
 * once its pass is done.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>Resumes routines once per frame (or at the end of the frame for those that wait for it).</summary>
internal sealed class RoutineRunner
{
    private readonly EngineLoop _loop;
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Frame in which the routine at the same index of _routines last advanced; both lists must
    /// grow and shrink together.
    /// </summary>
    private readonly List<int> _advancedFrame = [];
    /// <summary>
    /// Nesting depth of Resume, so an inner pass does not remove entries an outer one still
    /// indexes.
    /// </summary>
    private int _depth;

    public RoutineRunner(EngineLoop loop) => _loop = loop;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Cannot start a routine on inactive or destroyed {owner}");
        }

        var routine = new Routine(owner, body);
        // Listed before its first step, so StopAll called from the body finds it. The recorded
        // frame keeps RunFrame from advancing it again in this frame.
        _routines.Add(routine);
        _advancedFrame.Add(_loop.Clock.FrameCount);
        // Like the first call of an iterator: runs at once up to its first wait.
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.Stop();

    /// <summary>The routines still to resume: running, their owner alive; the work is the innermost iterator.</summary>
    public void CollectPending(List<Diagnostics.PendingCall> into)
    {
        foreach (var routine in _routines)
        {
            if (routine.IsRunning && !routine.Owner.IsDestroyed)
            {
                // Adds one entry per iterator in progress, so a routine nested two deep gives two,
                // the innermost first.
                foreach (var body in routine.Bodies)
                {
                    into.Add(new Diagnostics.PendingCall("routine", routine.Owner, body));
                }
            }
        }
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
            {
                _routines[i].Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over, except those that last ran in this frame.</summary>
    public void RunFrame() => Resume(endOfFrame: false);

    public void RunEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var frame = _loop.Clock.FrameCount;
        _depth++;
        // Routines started during the pass lie beyond this count and are not visited by it.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning)
            {
                continue;
            }

            var waitsForEnd = routine.Waiting is WaitEndOfFrame;
            // IsOver comes last because it may run a caller's condition. The frame test is skipped
            // at the end of the frame: a routine that advanced in frame 7 and yielded
            // WaitEndOfFrame resumes while the count is still 7, and if it then yields null,
            // RunFrame takes it up in frame 8.
            if (waitsForEnd != endOfFrame || (!endOfFrame && _advancedFrame[i] == frame) || !IsOver(routine))
            {
                continue;
            }

            _advancedFrame[i] = frame;
            Advance(routine);
        }

        _depth--;
        if (_depth == 0)
        {
            // Goes backwards so that a removal does not shift entries still to be checked.
            for (var i = _routines.Count - 1; i >= 0; i--)
            {
                if (!_routines[i].IsRunning)
                {
                    _routines.RemoveAt(i);
                    _advancedFrame.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>
    /// The second WaitSeconds arm is reached only by unscaled waits. A task that failed or was
    /// cancelled also counts as completed, and an unrecognised yielded value waits like null.
    /// </summary>
    private bool IsOver(Routine routine) => routine.Waiting switch
    {
        null => true,
        WaitEndOfFrame => true,
        WaitSeconds { Unscaled: false } => _loop.Clock.Time >= routine.ResumeAt,
        WaitSeconds => _loop.Clock.UnscaledTime >= routine.ResumeAt,
        WaitUntil until => Test(routine, until.Condition),
        WaitTask task => task.Task.IsCompleted,
        _ => true,
    };

    /// <summary>
    /// A condition that throws ends its routine, and false keeps Resume from advancing it.
    /// </summary>
    private bool Test(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception error)
        {
            routine.Stop();
            _loop.ReportUnhandled(error, routine.Owner);
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        // The owner may have been destroyed while the routine waited, so its body is not entered
        // again.
        if (routine.Owner.IsDestroyed)
        {
            routine.Stop();
            return;
        }

        bool more;
        object? yielded;
        try
        {
            more = routine.MoveNext(out yielded);
        }
        catch (Exception error)
        {
            routine.Stop();
            _loop.ReportUnhandled(error, routine.Owner);
            return;
        }

        if (!more || !routine.IsRunning)
        {
            return;
        }

        // Timed waits count from the moment of the yield: 0.5 seconds yielded at time 10 resumes
        // in the first pass at 10.5 or later.
        routine.Waiting = yielded;
        routine.ResumeAt = yielded switch
        {
            WaitSeconds { Unscaled: false } wait => _loop.Clock.Time + wait.Seconds,
            WaitSeconds wait => _loop.Clock.UnscaledTime + wait.Seconds,
            _ => 0d,
        };
    }
}
