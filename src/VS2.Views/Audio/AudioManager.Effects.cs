using System.Numerics;
using Engine.Audio;
using Engine.Scene;

namespace VS2.Audio;

public sealed partial class AudioManager
{
    public const string EffectObjectName = "TempAudio";

    // A paused effect whose source stands at its start with this little left has ended, whatever its count says.
    private const float PossiblyFinishedTime = 0.09f;

    private readonly List<SoundEffect> _sfxPool = [];

    /// <summary>The live sound effects, oldest first.</summary>
    public IReadOnlyList<SoundEffect> SoundFxPool => _sfxPool;

    /// <summary>The sound volume from 0 to 1.</summary>
    public float SoundVolume
    {
        get => _soundFxVolume;
        set => SetSFXVolume(value);
    }

    /// <summary>The sound's on-switch of this manager.</summary>
    public bool IsSoundOn
    {
        get => _soundFxOn;
        set => ToggleSFXMute(value);
    }

    /// <summary>True when both music and sound are off.</summary>
    public bool IsMasterMute => !_musicOn && !_soundFxOn;

    /// <summary>
    /// Plays <paramref name="clip"/> for <paramref name="duration"/> seconds (looping when that is longer than the
    /// clip) at <paramref name="volume"/> times the sound volume. When an effect of the same clip played as a
    /// singleton is still on, it only gets the new duration. Null without a clip or a positive duration.
    /// </summary>
    public AudioSource? PlaySFX(AudioClip? clip, Vector2 location, float duration, float volume, bool singleton, float pitch, Action? callback)
    {
        if (duration <= 0f || clip is null)
        {
            return null;
        }

        return ExtendSingleton(clip.Name, duration)
            ?? StartEffect(clip, location, loop: clip.Length < duration, duration, volume, singleton, pitch, callback);
    }

    public AudioSource? PlaySFX(AudioClip? clip, Vector2 location, float duration, bool singleton = false, Action? callback = null) =>
        PlaySFX(clip, location, duration, _soundFxVolume, singleton, 1f, callback);

    public AudioSource? PlaySFX(AudioClip? clip, float duration, bool singleton = false, Action? callback = null) =>
        PlaySFX(clip, Vector2.Zero, duration, _soundFxVolume, singleton, 1f, callback);

    /// <summary>Plays <paramref name="clip"/> looping for <paramref name="repeat"/> lengths, until stopped when negative, once when 0.</summary>
    public AudioSource? RepeatSFX(AudioClip? clip, Vector2 location, int repeat, float volume, bool singleton, float pitch, Action? callback)
    {
        if (clip is null)
        {
            return null;
        }

        if (repeat == 0)
        {
            return PlayOneShot(clip, location, volume, pitch, callback);
        }

        var time = repeat > 0 ? clip.Length * repeat : float.PositiveInfinity;
        return ExtendSingleton(clip.Name, time)
            ?? StartEffect(clip, location, loop: true, time, volume, singleton, pitch, callback);
    }

    public AudioSource? RepeatSFX(AudioClip? clip, Vector2 location, int repeat, bool singleton = false, Action? callback = null) =>
        RepeatSFX(clip, location, repeat, _soundFxVolume, singleton, 1f, callback);

    public AudioSource? RepeatSFX(AudioClip? clip, int repeat, bool singleton = false, Action? callback = null) =>
        RepeatSFX(clip, Vector2.Zero, repeat, _soundFxVolume, singleton, 1f, callback);

    /// <summary>Plays <paramref name="clip"/> once as a new effect, beside any others.</summary>
    public AudioSource? PlayOneShot(AudioClip? clip, Vector2 location, float volume, float pitch, Action? callback) =>
        clip is null ? null : StartEffect(clip, location, loop: false, clip.Length, volume, singleton: false, pitch, callback);

    public AudioSource? PlayOneShot(AudioClip? clip, Vector2 location, Action? callback = null) =>
        PlayOneShot(clip, location, _soundFxVolume, 1f, callback);

    public AudioSource? PlayOneShot(AudioClip? clip, Action? callback = null) =>
        PlayOneShot(clip, Vector2.Zero, _soundFxVolume, 1f, callback);

    public void PauseAllSFX()
    {
        foreach (var effect in _sfxPool)
        {
            if (effect.AudioSource.IsPlaying)
            {
                effect.AudioSource.Pause();
                effect.Paused = true;
            }
        }
    }

    public void ResumeAllSFX()
    {
        foreach (var effect in _sfxPool)
        {
            if (!effect.AudioSource.IsPlaying)
            {
                effect.AudioSource.UnPause();
                effect.Paused = false;
            }
        }
    }

    /// <summary>Ends every effect at once, without their callbacks.</summary>
    public void StopAllSFX()
    {
        foreach (var effect in _sfxPool)
        {
            effect.AudioSource.Stop();
            SceneObject.Destroy(effect.SceneObject);
        }

        _sfxPool.Clear();
    }

    /// <summary>The first live effect of the clip called <paramref name="name"/> played as a singleton or not; -1 when none.</summary>
    public int IndexOfSoundFxPool(string name, bool singleton)
    {
        for (var i = 0; i < _sfxPool.Count; i++)
        {
            if (_sfxPool[i].Name == name && _sfxPool[i].Singleton == singleton)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Applies a sound volume (held within 0 to 1) to every effect and the mixer group.</summary>
    public void SetSFXVolume(float volume)
    {
        volume = Clamp01(volume);
        _soundFxVolume = volume;
        State.CurrentSfxVol = volume;
        foreach (var effect in _sfxPool)
        {
            effect.AudioSource.Volume = effect.OriginalVolume * volume;
            effect.AudioSource.Mute = !_soundFxOn;
        }

        SetMixerVolume(SoundFxMixerGroup, VolumeOfSFXMixer, volume);
    }

    /// <summary>Switches the sound effects on or off; off keeps them playing without a sound.</summary>
    public void ToggleSFXMute(bool flag)
    {
        _soundFxOn = flag;
        State.SfxOn = flag;
        foreach (var effect in _sfxPool)
        {
            effect.AudioSource.Mute = !flag;
        }
    }

    public void ToggleMute(bool flag)
    {
        ToggleBGMMute(flag);
        ToggleSFXMute(flag);
    }

    // A live singleton effect of the clip gets the new time instead of a second effect.
    private AudioSource? ExtendSingleton(string name, float time)
    {
        var index = IndexOfSoundFxPool(name, true);
        if (index < 0)
        {
            return null;
        }

        var effect = _sfxPool[index];
        effect.Time = time;
        effect.Duration = time;
        return effect.AudioSource;
    }

    private AudioSource StartEffect(AudioClip clip, Vector2 location, bool loop, float time, float volume, bool singleton, float pitch, Action? callback)
    {
        var effect = CreateSoundFx(clip, location);
        var source = effect.AudioSource;
        source.Loop = loop;
        source.Volume = _soundFxVolume * volume;
        source.Pitch = pitch;
        effect.OriginalVolume = volume;
        effect.Time = time;
        effect.Duration = time;
        effect.Singleton = singleton;
        effect.Callback = callback;
        _sfxPool.Add(effect);
        source.Play();
        return source;
    }

    private SoundEffect CreateSoundFx(AudioClip clip, Vector2 location)
    {
        var node = new SceneObject(EffectObjectName, SceneObject);
        node.Transform.LocalPosition = new Vector3(location, 0f);
        var effect = node.AddComponent<SoundEffect>();
        effect.AudioSource = _audio.CreateSource(AudioGroup.Effects);
        effect.AudioSource.Clip = clip;
        effect.AudioSource.Mute = !_soundFxOn;
        return effect;
    }

    // Counts every effect down and ends all that are over, newest first: however many start in a frame, none
    // outlives its time.
    private void ManageSoundEffects(float deltaTime)
    {
        for (var i = _sfxPool.Count - 1; i >= 0; i--)
        {
            var effect = _sfxPool[i];
            var source = effect.AudioSource;
            if (source.IsPlaying && float.IsFinite(effect.Time))
            {
                effect.Time -= deltaTime;
            }

            // A clip that ended by itself within a long frame leaves time on the count: it is over all the same.
            var possiblyFinished = !source.IsPlaying && MathF.Abs(source.Time) < Threshold && (!effect.Paused || effect.Time <= PossiblyFinishedTime);
            if (effect.Time > Threshold && !possiblyFinished)
            {
                continue;
            }

            source.Stop();
            _sfxPool.RemoveAt(i);
            effect.Callback?.Invoke();
            SceneObject.Destroy(effect.SceneObject);

            // A callback may stop every effect; those it starts come after this one and wait for the next frame.
            i = Math.Min(i, _sfxPool.Count);
        }
    }
}
