using Engine.Hosting;

namespace Engine.Motion;

/// <summary>
/// The loop's running tweens, advanced once per frame in the tween phase in creation order (so when two tweens
/// write one value, the later one wins). Finished tweens go back to per-type pools.
/// </summary>
public sealed class TweenRunner : ILoopFeature, IFrameSystem
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _added = [];
    private readonly Dictionary<Type, Stack<Tween>> _pools = [];
    private EngineLoop _loop = null!;

    /// <summary>Tweens running or waiting for their first step (sequence members not counted).</summary>
    public int Count => _running.Count + _added.Count;

    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        loop.AddFrameSystem(FramePhase.Tweens, this);
    }

    /// <summary>A tween of type <typeparamref name="T"/> from the pool, set up and scheduled from the next tween step.</summary>
    internal T Start<T>(object? target, float duration) where T : Tween, new()
    {
        var tween = Rent<T>();
        tween.Setup(target, duration);
        tween.Runner = this;
        _added.Add(tween);
        return tween;
    }

    /// <summary>A tween owned by a sequence: not scheduled here, recycled by the sequence.</summary>
    internal T Create<T>(object? target, float duration) where T : Tween, new()
    {
        var tween = Rent<T>();
        tween.Setup(target, duration);
        tween.Runner = this;
        tween.InSequence = true;
        return tween;
    }

    /// <summary>Takes a tween that has not had its first step out of the schedule; false when it is already running.</summary>
    internal bool Unschedule(Tween tween) => _added.Remove(tween);

    /// <summary>Kills every tween on <paramref name="target"/>; with <paramref name="complete"/> they first jump to their end.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = KillIn(_running, target, complete);
        return killed + KillIn(_added, target, complete);
    }

    /// <summary>The tweens still to step: not killed, their target and link alive.</summary>
    public void CollectPending(List<Diagnostics.PendingCall> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (var list in (ReadOnlySpan<List<Tween>>)[_running, _added])
        {
            foreach (var tween in list)
            {
                if (!tween.IsKilled && !tween.IsTargetDestroyed())
                {
                    into.Add(new Diagnostics.PendingCall("tween", tween.Target, tween));
                }
            }
        }
    }

    public bool IsTweening(object target) => Has(_running, target) || Has(_added, target);

    public void RunFrame()
    {
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }

        var delta = _loop.Clock.DeltaTime;
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (!tween.IsKilled && !StepOne(tween, delta))
            {
                _running[kept++] = tween;
                continue;
            }

            Recycle(tween);
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    internal void Recycle(Tween tween)
    {
        tween.Release();
        Pool(tween.GetType()).Push(tween);
    }

    private bool StepOne(Tween tween, float delta)
    {
        if (tween.IsTargetDestroyed())
        {
            return true;
        }

        bool finished;
        try
        {
            finished = tween.Advance(delta);
        }
        catch (Exception error)
        {
            _loop.ReportUnhandled(error, null);
            return true;
        }

        if (finished && !tween.IsKilled)
        {
            // Completion callbacks may kill this tween, start others or destroy the target: all safe here.
            tween.IsActive = false;
            try
            {
                tween.Completed?.Invoke();
            }
            catch (Exception error)
            {
                _loop.ReportUnhandled(error, null);
            }
        }

        return finished;
    }

    private T Rent<T>() where T : Tween, new()
    {
        var pool = Pool(typeof(T));
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    private Stack<Tween> Pool(Type type)
    {
        if (!_pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<Tween>();
            _pools.Add(type, pool);
        }

        return pool;
    }

    private static int KillIn(List<Tween> tweens, object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsKilled && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static bool Has(List<Tween> tweens, object target)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (!tweens[i].IsKilled && ReferenceEquals(tweens[i].Target, target))
            {
                return true;
            }
        }

        return false;
    }
}
