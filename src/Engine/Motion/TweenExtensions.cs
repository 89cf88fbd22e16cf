namespace Engine.Motion;

/// <summary>Fluent settings of a tween, keeping its own type for further calls.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float scale) where T : Tween
    {
        tween.TimeScale = scale >= 0f ? scale : throw new ArgumentOutOfRangeException(nameof(scale), scale, "A tween's time scale cannot be negative");
        return tween;
    }

    /// <summary>Kills the tween silently also when <paramref name="owner"/> (an object, component or transform) is destroyed.</summary>
    public static T SetLink<T>(this T tween, object owner) where T : Tween
    {
        tween.Link = owner;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end; not called when it is killed or its target destroyed.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }
}
