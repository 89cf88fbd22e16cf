namespace Engine.Motion;

/// <summary>A value at a time of a clip; the way to the next key follows <see cref="EaseToNext"/>.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease EaseToNext = Ease.Linear);
