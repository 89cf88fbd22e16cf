namespace Engine.Motion;

/// <summary>Tweens one property of a target from its value at the start (or a set value) to an end value.</summary>
public sealed class PropertyTween<TTarget, TValue> : Tween
    where TTarget : class
{
    private TweenProperty<TTarget, TValue> _property = null!;
    private TTarget _target = null!;
    private TValue _from = default!;
    private TValue _to = default!;
    private bool _hasFrom;

    /// <summary>Starts from <paramref name="value"/> instead of the property's value at the start.</summary>
    public PropertyTween<TTarget, TValue> From(TValue value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    internal PropertyTween<TTarget, TValue> Bind(TTarget target, TweenProperty<TTarget, TValue> property, TValue to)
    {
        _target = target;
        _property = property;
        _to = to;
        _hasFrom = false;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom)
        {
            _from = _property.Read(_target);
        }
    }

    protected override void Apply(float progress) =>
        _property.Write(_target, _property.Blend(_from, _to, Easing.Evaluate(Ease, progress)));

    protected override void Clear()
    {
        _target = null!;
        _property = null!;
        _from = default!;
        _to = default!;
        _hasFrom = false;
    }
}
