/*
 * Keeps delayed calls in one flat list that RunDue walks against the game clock. Schedule appends,
 * while cancelling only flags entries, so an action may do either during a pass without shifting
 * the indices in use. Flagged entries are removed when the outermost RunDue ends.
 */
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>Delayed and repeating calls owned by components, run once per frame when due (game time).</summary>
internal sealed class InvokeScheduler
{
    private readonly EngineLoop _loop;
    private readonly List<ScheduledCall> _calls = [];
    /// <summary>
    /// Nesting depth of RunDue, since an action could call it again; entries are removed only at
    /// zero.
    /// </summary>
    private int _running;

    public InvokeScheduler(EngineLoop loop) => _loop = loop;

    /// <summary>
    /// A negative delay counts as zero, and a repeat of zero or less means the call runs once.
    /// </summary>
    public void Schedule(Component owner, Action action, float delaySeconds, float repeatSeconds)
    {
        var now = _loop.Clock.Time;
        _calls.Add(new ScheduledCall(owner, action, now + Math.Max(0f, delaySeconds), repeatSeconds, _loop.Clock.FrameCount));
    }

    public void Cancel(Component owner, Action action)
    {
        // Flags every match, as the same action may be scheduled several times. Delegates are
        // equal when method and target are equal.
        for (var i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].Owner == owner && _calls[i].Action == action)
            {
                _calls[i] = _calls[i] with { Cancelled = true };
            }
        }
    }

    public void CancelAll(Component owner)
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].Owner == owner)
            {
                _calls[i] = _calls[i] with { Cancelled = true };
            }
        }
    }

    /// <summary>The calls still to run: not cancelled, their owner alive.</summary>
    public void CollectPending(List<Diagnostics.PendingCall> into)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && !call.Owner.IsDestroyed)
            {
                into.Add(new Diagnostics.PendingCall("scheduled call", call.Owner, call.Action));
            }
        }
    }

    public bool IsScheduled(Component owner, Action action)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && call.Action == action)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every due call once; a repeating call that fell behind skips the missed repeats.</summary>
    public void RunDue()
    {
        var now = _loop.Clock.Time;
        var frame = _loop.Clock.FrameCount;
        _running++;
        // Fixed before the loop, so calls that actions append are not visited in this pass.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            // A call scheduled this frame waits at least until the next one.
            if (call.Cancelled || call.Due > now || call.ScheduledFrame == frame)
            {
                continue;
            }

            // The entry is updated before its action runs, so a cancel made inside the action is
            // not overwritten. With due 1.0 and repeat 0.5, a run at 1.2 sets 1.5; a run at 2.3
            // finds 1.5 already past and sets 2.8.
            if (call.Repeat > 0f)
            {
                var next = call.Due + call.Repeat;
                _calls[i] = call with { Due = next > now ? next : now + call.Repeat };
            }
            else
            {
                _calls[i] = call with { Cancelled = true };
            }

            // Ends a repeating call as well, undoing the new due time set above.
            if (call.Owner.IsDestroyed)
            {
                _calls[i] = call with { Cancelled = true };
                continue;
            }

            try
            {
                call.Action();
            }
            catch (Exception error)
            {
                // A throwing action does not end the pass, and a repeating call stays scheduled.
                _loop.ReportUnhandled(error, call.Owner);
            }
        }

        _running--;
        if (_running == 0)
        {
            _calls.RemoveAll(static c => c.Cancelled);
        }
    }

    /// <summary>
    /// A value type, so a change made through a copy must be stored back in the list.
    /// </summary>
    private readonly record struct ScheduledCall(Component Owner, Action Action, double Due, float Repeat, int ScheduledFrame, bool Cancelled = false);
}
