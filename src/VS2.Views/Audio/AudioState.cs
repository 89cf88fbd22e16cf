using Engine.Audio;
using ZanKit.Core;

namespace VS2.Audio;

/// <summary>
/// What the process keeps of its sound whatever manager plays it: the manager, the music and its transition,
/// the volumes last applied and the on-switches the game reads. Kept across a restart, as the manager is.
/// </summary>
internal sealed class AudioState : IOutlivesRestart
{
    public static AudioState Current => ZanRun.Get<AudioState>();

    public AudioManager? Instance { get; set; }

    public BackgroundMusic BackgroundMusic { get; } = new();

    public AudioSource? MusicSource { get; set; }

    public AudioSource? CrossfadeSource { get; set; }

    public float CurrentMusicVol { get; set; }

    public float CurrentSfxVol { get; set; }

    /// <summary>The music volume a running transition leads to.</summary>
    public float MusicVolCap { get; set; }

    public float SavedPitch { get; set; } = 1f;

    public bool MusicOn { get; set; }

    public bool SfxOn { get; set; }

    /// <summary>Seconds of the running transition, counted down while fading out and up while fading in.</summary>
    public float TransitionTime { get; set; }
}
