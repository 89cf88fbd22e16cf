namespace Engine.Audio;

/// <summary>
/// The game's sound: clips cached by path, sources in groups, music with cross-fades, overlapping one-shot
/// effects, and gain and mute per group. Works the same without an audio device (nothing is heard).
/// </summary>
public interface IAudioService
{
    /// <summary>"silent" when no device is available.</summary>
    string BackendName { get; }

    /// <summary>Whether the backend plays samples, so that generated clips are worth rendering ahead of their first play.</summary>
    bool PlaysSamples { get; }

    /// <summary>The clip at a resource path (the same object for the same path), or null with a warning.</summary>
    AudioClip? LoadClip(string path);

    /// <summary>Every clip in a resource folder (files and generated clips registered under it), ordered by path.</summary>
    IReadOnlyList<AudioClip> LoadFolder(string folder);

    /// <summary>Makes <paramref name="path"/> resolve to a clip generated in code (when no file exists there).</summary>
    void RegisterClip(string path, Func<AudioClip> generate);

    AudioSource CreateSource(AudioGroup group);

    AudioClip? CurrentMusic { get; }

    bool IsMusicPlaying { get; }

    /// <summary>Starts <paramref name="clip"/> as looping music, fading the current music out while it fades in. Playing the current clip again does nothing.</summary>
    void PlayMusic(AudioClip clip, float crossFadeSeconds = 1f);

    void StopMusic(float fadeSeconds = 0f);

    void PauseMusic();

    void ResumeMusic();

    /// <summary>Plays <paramref name="clip"/> once, alongside any other effects, and releases it when done.</summary>
    void PlayEffect(AudioClip clip, float volume = 1f, float pitch = 1f);

    int PlayingEffectCount { get; }

    float GetGain(AudioGroup group);

    void SetGain(AudioGroup group, float gain);

    bool IsMuted(AudioGroup group);

    void SetMuted(AudioGroup group, bool muted);
}
