/*
 * Plays its members by handing each one its own local time. Insert takes a tween out of the
 * runner's schedule, so from then on only the sequence steps it, and Extend keeps the duration at
 * the latest end. Apply turns progress back into seconds and steps each entry that has started and
 * is not done. Clear returns the members to the runner's pools.
 */
namespace Engine.Motion;

/// <summary>
/// Tweens and callbacks on one timeline: appended ones run one after another, joined ones with the previous
/// appended one. Its members begin when the timeline reaches them. Any member's target being destroyed kills
/// the whole sequence silently.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private TweenRunner _runner = null!;
    private float _lastAppendStart;
    private float _end;

    public Sequence Append(Tween tween)
    {
        // Remembered for Join. After a 1 s append and a 2 s join, the next append starts at 2.
        _lastAppendStart = _end;
        return Insert(_end, tween);
    }

    /// <summary>Runs <paramref name="tween"/> alongside the previously appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        // Unscheduling succeeds only before the tween's first step; otherwise two owners would
        // advance it.
        if (tween == this || tween.InSequence || !tween.IsActive || !_runner.Unschedule(tween))
        {
            throw new InvalidOperationException("A tween can join one sequence once, in the frame it is created");
        }

        tween.InSequence = true;
        _entries.Add(new Entry(atSeconds, tween, null));
        // The length is measured now, so delay, duration and time scale must be set before the
        // tween is added.
        Extend(atSeconds + tween.TotalLength);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Extend(_end + Math.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _entries.Add(new Entry(_end, null, callback));
        return this;
    }

    internal Sequence Open(TweenRunner runner)
    {
        _runner = runner;
        Ease = Ease.Linear;
        return this;
    }

    internal override bool IsTargetDestroyed()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            // Finished members are skipped, so their targets may be destroyed while the rest plays
            // on.
            if (!entry.Done && entry.Tween is not null && entry.Tween.IsTargetDestroyed())
            {
                return true;
            }
        }

        return false;
    }

    protected override void Begin() { }

    protected override void Apply(float progress)
    {
        var time = progress * Duration;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Done || time < entry.Start)
            {
                continue;
            }

            if (entry.Tween is null)
            {
                // Marked before the call, so a callback that completes the sequence from within
                // does not run twice.
                _entries[i] = entry with { Done = true };
                entry.Callback!.Invoke();
                continue;
            }

            var local = (time - entry.Start) * entry.Tween.TimeScale;
            if (progress >= 1f)
            {
                // At the end every started member is pushed past its own end, whatever rounding or
                // a zero time scale left over.
                local = float.MaxValue;
            }

            if (entry.Tween.SetTime(local))
            {
                _entries[i] = entry with { Done = true };
                entry.Tween.Completed?.Invoke();
            }
        }
    }

    protected override void Clear()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Tween is { } member)
            {
                _runner.Recycle(member);
            }
        }

        _entries.Clear();
        _lastAppendStart = 0f;
        _end = 0f;
    }

    private void Extend(float end)
    {
        _end = Math.Max(_end, end);
        SetDuration(_end);
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback)
    {
        public bool Done { get; init; }
    }
}
