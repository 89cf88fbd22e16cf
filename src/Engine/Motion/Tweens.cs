using Engine.Hosting;

namespace Engine.Motion;

/// <summary>Starts tweens on the current loop and kills them by target.</summary>
public static class Tweens
{
    public static TweenRunner Runner => EngineLoop.Current.Feature<TweenRunner>();

    /// <summary>Tweens a property of <paramref name="target"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static PropertyTween<TTarget, TValue> To<TTarget, TValue>(TTarget target, TweenProperty<TTarget, TValue> property, TValue to, float duration)
        where TTarget : class =>
        Runner.Start<PropertyTween<TTarget, TValue>>(target, duration).Bind(target, property, to);

    /// <summary>Tweens a value reached through delegates; <paramref name="owner"/>'s destruction kills it.</summary>
    public static DelegateTween<TValue> To<TValue>(object? owner, Func<TValue> read, Action<TValue> write, Func<TValue, TValue, float, TValue> blend, TValue to, float duration) =>
        Runner.Start<DelegateTween<TValue>>(owner, duration).Bind(read, write, blend, to);

    public static DelegateTween<float> To(object? owner, Func<float> read, Action<float> write, float to, float duration) =>
        To(owner, read, write, Blend.Float, to, duration);

    /// <summary>An empty sequence that starts at the next tween step.</summary>
    public static Sequence Sequence() => Runner.Start<Sequence>(null, 0f).Open(Runner);

    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}
