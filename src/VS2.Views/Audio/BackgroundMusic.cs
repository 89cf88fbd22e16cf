using Engine.Audio;

namespace VS2.Audio;

/// <summary>The music playing and, while a transition runs, the clip it moves to and how.</summary>
public sealed class BackgroundMusic
{
    public AudioClip? CurrentClip { get; set; }

    public AudioClip? NextClip { get; set; }

    public MusicTransition MusicTransition { get; set; }

    /// <summary>Seconds.</summary>
    public float TransitionDuration { get; set; }
}
