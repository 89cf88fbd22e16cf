using Engine.Motion;
using Engine.Scene;

namespace Engine.Tests.Motion;

/// <summary>Records the animation events its object receives as "frame:function(argument)".</summary>
internal sealed class EventJournal : Component, IAnimationEventReceiver
{
    public List<string> Lines { get; } = [];

    /// <summary>Run when an event of that name arrives, after it is recorded.</summary>
    public Dictionary<string, Action<EventJournal>> Reactions { get; } = [];

    public void OnAnimationEvent(string function, string? argument)
    {
        Lines.Add(argument is null ? $"{Engine.Time.FrameCount}:{function}" : $"{Engine.Time.FrameCount}:{function}({argument})");
        if (Reactions.TryGetValue(function, out var reaction))
        {
            reaction(this);
        }
    }
}
