/*
 * Blends a value known only through delegates: Bind stores them, Begin settles the start value at
 * the first step after any delay, and Apply writes the eased blend at every step.
 */
namespace Engine.Motion;

/// <summary>Tweens a value reached through read and write delegates.</summary>
public sealed class DelegateTween<TValue> : Tween
{
    private Func<TValue> _read = null!;
    private Action<TValue> _write = null!;
    private Func<TValue, TValue, float, TValue> _blend = null!;
    private TValue _from = default!;
    private TValue _to = default!;
    private bool _hasFrom;

    public DelegateTween<TValue> From(TValue value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    internal DelegateTween<TValue> Bind(Func<TValue> read, Action<TValue> write, Func<TValue, TValue, float, TValue> blend, TValue to)
    {
        _read = read;
        _write = write;
        _blend = blend;
        _to = to;
        // Instances are reused from a pool and Clear leaves this flag alone, so a start value set
        // for an earlier use is dropped here.
        _hasFrom = false;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom)
        {
            _from = _read();
        }
    }

    protected override void Apply(float progress) => _write(_blend(_from, _to, Easing.Evaluate(Ease, progress)));

    protected override void Clear()
    {
        _read = null!;
        _write = null!;
        _blend = null!;
        _from = default!;
        _to = default!;
    }
}
