namespace Engine.Motion;

/// <summary>A marker on a clip: when the playhead reaches <see cref="Time"/>, the receiver named <see cref="Function"/> is called.</summary>
public readonly record struct AnimationEvent(float Time, string Function, string? Argument = null);
