using Engine.Scene;

namespace Engine.Motion;

/// <summary>
/// A value changing over time, declared once (target, duration, easing) and advanced by the frame loop in the
/// tween phase. A tween begins at its first step after creation: it reads its start value then, after any delay.
/// It keeps running while its target is inactive and is dropped silently (no completion) once its target is
/// destroyed. Finished tweens are recycled: hold a <see cref="TweenHandle"/>, not the tween, past its end.
/// </summary>
public abstract class Tween
{
    private float _time;
    private bool _begun;

    internal TweenRunner? Runner { get; set; }

    internal bool InSequence { get; set; }

    internal int Generation { get; private set; }

    /// <summary>The object the tween changes; its destruction kills the tween.</summary>
    public object? Target { get; private set; }

    /// <summary>Another object whose destruction kills the tween too (say, the view that owns a material).</summary>
    public object? Link { get; internal set; }

    public float Duration { get; private set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    public float Delay { get; internal set; }

    /// <summary>Multiplies the time this tween receives (2 runs it twice as fast).</summary>
    public float TimeScale { get; internal set; } = 1f;

    public bool IsActive { get; internal set; }

    internal Action? Completed { get; set; }

    internal bool IsKilled { get; private set; }

    public TweenHandle Handle => new(this, Generation);

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || IsKilled)
        {
            return;
        }

        if (complete && !IsTargetDestroyed())
        {
            SetTime(Delay + Duration + 1f);
            Completed?.Invoke();
        }

        IsKilled = true;
    }

    internal void SetDuration(float duration) => Duration = Math.Max(0f, duration);

    internal void Setup(object? target, float duration)
    {
        Target = target;
        Link = null;
        Duration = Math.Max(0f, duration);
        Ease = Easing.Default;
        Delay = 0f;
        TimeScale = 1f;
        IsActive = true;
        IsKilled = false;
        _time = 0f;
        _begun = false;
    }

    /// <summary>Moves on by a frame's time; true once the end is reached.</summary>
    internal bool Advance(float deltaSeconds) => SetTime(_time + deltaSeconds * TimeScale);

    /// <summary>Sets the time since the tween was started (delay included); true once the end is reached.</summary>
    internal bool SetTime(float time)
    {
        _time = time;
        if (time < Delay)
        {
            return false;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        var progress = Duration <= 0f ? 1f : Math.Min(1f, (time - Delay) / Duration);
        Apply(progress);
        return progress >= 1f;
    }

    /// <summary>The tween's whole length on its parent's timeline.</summary>
    internal float TotalLength => (Delay + Duration) / (TimeScale > 0f ? TimeScale : 1f);

    internal virtual bool IsTargetDestroyed() => IsGone(Target) || IsGone(Link);

    private static bool IsGone(object? owner) => owner switch
    {
        SceneObject node => node.IsDestroyed,
        Component component => component.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    internal void Release()
    {
        Generation++;
        IsActive = false;
        Target = null;
        Link = null;
        Completed = null;
        InSequence = false;
        Clear();
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value for linear progress <paramref name="progress"/> (0..1).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Drops references before the tween goes back to its pool.</summary>
    protected abstract void Clear();
}
