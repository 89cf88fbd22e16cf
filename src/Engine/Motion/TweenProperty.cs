namespace Engine.Motion;

/// <summary>
/// How to read, write and blend one property of a target type. Define each as a static instance with static
/// lambdas, so starting a tween on it allocates nothing.
/// </summary>
public sealed class TweenProperty<TTarget, TValue>(
    Func<TTarget, TValue> read,
    Action<TTarget, TValue> write,
    Func<TValue, TValue, float, TValue> blend)
    where TTarget : class
{
    public TValue Read(TTarget target) => read(target);

    public void Write(TTarget target, TValue value) => write(target, value);

    public TValue Blend(TValue from, TValue to, float t) => blend(from, to, t);
}
