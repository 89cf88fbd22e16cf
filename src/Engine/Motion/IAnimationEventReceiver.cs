namespace Engine.Motion;

/// <summary>A component beside an animator that takes the animator's events by name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string function, string? argument);
}
