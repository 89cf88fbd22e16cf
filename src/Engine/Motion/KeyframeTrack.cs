/*
 * Turns a time into a value by finding the two keys around it and blending them, then writes that
 * value to a target. The constructor checks the keys once, so Evaluate can rely on at least one
 * key in time order. Resolve finds the target on a node, and Sample expects an object of that
 * type.
 */
using Engine.Scene;

namespace Engine.Motion;

/// <summary>A track that blends between keyframes of one property of a component (or transform) found on its object.</summary>
public sealed class KeyframeTrack<TTarget, TValue> : AnimationTrack
    where TTarget : class
{
    private readonly Keyframe<TValue>[] _keys;
    private readonly Action<TTarget, TValue> _write;
    private readonly Func<TValue, TValue, float, TValue> _blend;

    public KeyframeTrack(string path, Action<TTarget, TValue> write, Func<TValue, TValue, float, TValue> blend, params Keyframe<TValue>[] keys)
        : base(path)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException($"Track '{path}' needs at least one key", nameof(keys));
        }

        for (var i = 1; i < keys.Length; i++)
        {
            // Equal times are allowed and make a jump: with keys at 0, 1 and 1, time 1 already
            // gives the last value.
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"Keys of track '{path}' must be in time order", nameof(keys));
            }
        }

        _keys = keys;
        _write = write;
        _blend = blend;
    }

    public TValue Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time < next.Time)
            {
                var previous = _keys[i - 1];
                // The divisor cannot be zero, as time is before next and not before previous. Keys
                // at 1 and 3 give 0.25 at time 1.5, shaped by the earlier key's ease.
                var t = (time - previous.Time) / (next.Time - previous.Time);
                return _blend(previous.Value, next.Value, Easing.Evaluate(previous.EaseToNext, t));
            }
        }

        return _keys[^1].Value;
    }

    internal override object? Resolve(SceneObject node) =>
        typeof(Transform).IsAssignableFrom(typeof(TTarget)) ? node.Transform as TTarget
        : typeof(TTarget) == typeof(SceneObject) ? node
        : node.GetComponent<TTarget>();

    internal override void Sample(object target, float time) => _write((TTarget)target, Evaluate(time));
}
