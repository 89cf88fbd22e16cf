using Engine.Audio;
using Engine.Diagnostics;

namespace VS2.Audio;

public sealed partial class AudioManager
{
    private const string TransitionPending = "Trying to perform a transition on the background music while one is still active";

    /// <summary>The music playing (during a transition, the one being left).</summary>
    public AudioClip? CurrentMusicClip => State.BackgroundMusic.CurrentClip;

    public bool IsMusicPlaying => MusicSource is { IsPlaying: true };

    /// <summary>The music volume from 0 to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => SetBGMVolume(value);
    }

    /// <summary>The music's on-switch of this manager.</summary>
    public bool IsMusicOn
    {
        get => _musicOn;
        set => ToggleBGMMute(value);
    }

    /// <summary>
    /// Starts <paramref name="clip"/> as the music: at once (<see cref="MusicTransition.Swift"/>, no duration, or
    /// no music yet) at <paramref name="volume"/> (the music volume when not given), or by a fade or cross-fade
    /// of <paramref name="transitionDuration"/> seconds to the music volume. The current clip is not restarted;
    /// a request during a transition is dropped.
    /// </summary>
    public void PlayBGM(AudioClip? clip, MusicTransition transition = MusicTransition.Swift, float transitionDuration = 1f, float? volume = null,
        float pitch = 1f, float playbackPosition = 0f)
    {
        var music = State.BackgroundMusic;
        if (clip is null || clip == music.CurrentClip)
        {
            return;
        }

        if (transition == MusicTransition.Swift || transitionDuration <= 0f || music.CurrentClip is null)
        {
            PlayBackgroundMusic(clip, playbackPosition, pitch);
            SetBGMVolume(volume ?? _musicVolume);
            return;
        }

        if (music.NextClip is not null)
        {
            EngineConsole.Warning(TransitionPending);
            return;
        }

        music.MusicTransition = transition;
        music.TransitionDuration = transitionDuration;
        music.NextClip = clip;
        State.TransitionTime = transitionDuration;
        State.MusicVolCap = _musicVolume;
        if (transition != MusicTransition.CrossFade)
        {
            return;
        }

        if (State.CrossfadeSource is not null)
        {
            EngineConsole.Warning(TransitionPending);
            return;
        }

        var incoming = _audio.CreateSource(AudioGroup.Music);
        ConfigureMusicSource(incoming);
        incoming.Volume = Clamp01(State.MusicVolCap - State.CurrentMusicVol);
        incoming.Clip = clip;
        incoming.Pitch = pitch;
        incoming.Play();
        State.CrossfadeSource = incoming;
    }

    /// <summary>The clip at a resource path as the music, as <see cref="PlayBGM(AudioClip?, MusicTransition, float, float?, float, float)"/>.</summary>
    public void PlayBGM(string path, MusicTransition transition = MusicTransition.Swift, float transitionDuration = 1f, float? volume = null,
        float pitch = 1f, float playbackPosition = 0f) =>
        PlayBGM(LoadClip(path, false), transition, transitionDuration, volume, pitch, playbackPosition);

    public void StopBGM()
    {
        if (IsMusicPlaying)
        {
            MusicSource!.Stop();
        }
    }

    public void PauseBGM()
    {
        if (IsMusicPlaying)
        {
            MusicSource!.Pause();
        }
    }

    /// <summary>Goes on from where the music was paused; stopped music stays stopped.</summary>
    public void ResumeBGM()
    {
        if (MusicSource is { IsPlaying: false } source)
        {
            source.UnPause();
        }
    }

    /// <summary>Applies a music volume (held within 0 to 1) to the music and its mixer group.</summary>
    public void SetBGMVolume(float volume)
    {
        volume = Clamp01(volume);
        _musicVolume = volume;
        State.CurrentMusicVol = volume;
        if (MusicSource is null)
        {
            EngineConsole.Error("The music volume cannot be applied: there is no music source");
            return;
        }

        MusicSource.Volume = volume;
        SetMixerVolume(MusicMixerGroup, VolumeOfMusicMixer, volume);
    }

    /// <summary>Switches the music on or off; off keeps it playing without a sound.</summary>
    public void ToggleBGMMute(bool flag)
    {
        _musicOn = flag;
        State.MusicOn = flag;
        if (MusicSource is not null)
        {
            MusicSource.Mute = !flag;
        }
    }

    // The clip on the music source from the position at the pitch; it becomes the music and ends any transition.
    private void PlayBackgroundMusic(AudioClip clip, float position, float pitch)
    {
        PlayMusicFromSource(clip, position, pitch);
        var music = State.BackgroundMusic;
        music.CurrentClip = clip;
        music.NextClip = null;
        State.CrossfadeSource?.Dispose();
        State.CrossfadeSource = null;
    }

    private void PlayMusicFromSource(AudioClip clip, float position, float pitch)
    {
        if (MusicSource is not { } source)
        {
            EngineConsole.Error($"'{clip.Name}' cannot play: there is no music source");
            return;
        }

        source.Clip = clip;
        source.Pitch = Math.Clamp(pitch, -3f, 3f);
        source.Play();
        source.Time = position;
    }

    // One step of a cross-fade: the music source fades out while the second source fades in, then takes over
    // the new clip where the second source had got to.
    private void CrossFadeBackgroundMusic(float deltaTime)
    {
        var music = State.BackgroundMusic;
        var source = MusicSource;
        var incoming = State.CrossfadeSource!;
        if (music.MusicTransition != MusicTransition.CrossFade || source is null || music.NextClip is not { } next || source.Clip == next)
        {
            return;
        }

        State.TransitionTime -= deltaTime;
        source.Volume = Clamp01(State.TransitionTime / music.TransitionDuration) * State.MusicVolCap;
        incoming.Volume = Clamp01(State.MusicVolCap - source.Volume);
        incoming.Mute = source.Mute;
        if (source.Volume <= 0f)
        {
            SetBGMVolume(State.MusicVolCap);
            PlayBackgroundMusic(next, incoming.Time, incoming.Pitch);
        }
    }

    // One step of a fade: out to silence, the new clip from its start, then in to the music volume.
    private void FadeOutFadeInBackgroundMusic(float deltaTime)
    {
        var music = State.BackgroundMusic;
        var source = MusicSource;
        if (music.MusicTransition != MusicTransition.LinearFade || source is null || music.NextClip is not { } next)
        {
            return;
        }

        if (source.Clip != next)
        {
            State.TransitionTime -= deltaTime;
            source.Volume = Clamp01(State.TransitionTime / music.TransitionDuration) * State.MusicVolCap;
            if (source.Volume <= 0f)
            {
                State.TransitionTime = 0f;
                source.Volume = 0f;
                PlayMusicFromSource(next, 0f, source.Pitch);
            }

            return;
        }

        State.TransitionTime += deltaTime;
        source.Volume = Clamp01(State.TransitionTime / music.TransitionDuration) * State.MusicVolCap;
        if (source.Volume >= State.MusicVolCap)
        {
            SetBGMVolume(State.MusicVolCap);
            PlayBackgroundMusic(next, source.Time, State.SavedPitch);
        }
    }
}
