using Engine.Audio;
using Engine.Scene;

namespace VS2.Audio;

/// <summary>
/// One playing sound effect on its own object: its source, the relative volume it was asked for and the seconds
/// it has left. The manager creates it, counts it down and destroys it when it ends.
/// </summary>
public sealed class SoundEffect : Component
{
    public AudioSource AudioSource { get; internal set; } = null!;

    /// <summary>The relative volume given when it was played; the source plays it times the sound volume.</summary>
    public float OriginalVolume { get; internal set; }

    /// <summary>Seconds it was asked to last.</summary>
    public float Duration { get; internal set; }

    /// <summary>Seconds left; positive infinity for an effect that plays until stopped.</summary>
    public float Time { get; internal set; }

    /// <summary>Called when it ends by itself (not when all effects are stopped).</summary>
    public Action? Callback { get; internal set; }

    /// <summary>A second request for the same clip extends this one instead of playing another.</summary>
    public bool Singleton { get; internal set; }

    /// <summary>Paused with all effects: it neither counts down nor ends.</summary>
    public bool Paused { get; internal set; }

    /// <summary>The clip's name (every effect's object is called "TempAudio").</summary>
    public new string Name => AudioSource.Clip?.Name ?? "";

    /// <summary>The clip's length in seconds.</summary>
    public float Length => AudioSource.Clip?.Length ?? 0f;

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackPosition => AudioSource.Time;

    public float NormalisedTime => Time / Duration;

    protected override void OnDestroy()
    {
        AudioSource?.Dispose();
        base.OnDestroy();
    }
}
