namespace Engine.Audio;

/// <summary>
/// A player of one clip at a time in an output group: volume and mute of its own, loop, pitch, position.
/// Pausing keeps the position; resuming a stopped source does nothing; stopping returns to the start.
/// </summary>
public sealed class AudioSource : IDisposable
{
    private readonly AudioService _service;
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private bool _loop;
    private float _pitch = 1f;
    private float _volume = 1f;
    private bool _mute;

    internal AudioSource(AudioService service, AudioGroup group)
    {
        _service = service;
        Group = group;
    }

    public AudioGroup Group { get; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _voice?.Dispose();
            _voice = null;
            _clip = value;
        }
    }

    /// <summary>The source's own volume; the device hears it at once, times its group's gain.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            Apply();
        }
    }

    /// <summary>Silences the source while it keeps playing (its volume is kept).</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Apply();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _voice?.SetLoop(value);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            _voice?.SetPitch(value);
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    public bool IsDisposed { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0f;
        set
        {
            if (_voice is not null)
            {
                _voice.Time = value;
            }
        }
    }

    public void Play()
    {
        if (_clip is null || IsDisposed)
        {
            return;
        }

        _voice ??= CreateVoice(_clip);
        Apply();
        _voice.Play();
    }

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.Resume();

    public void Stop() => _voice?.Stop();

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        _voice?.Dispose();
        _voice = null;
        _service.Forget(this);
    }

    /// <summary>Sends the volume after group gain and mutes to the voice.</summary>
    internal void Apply()
    {
        if (_voice is null)
        {
            return;
        }

        _voice.SetVolume(_mute ? 0f : Math.Max(0f, _volume) * _service.EffectiveGain(Group));
    }

    private IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = _service.Backend.CreateVoice(clip, streamed: Group == AudioGroup.Music);
        voice.SetLoop(_loop);
        voice.SetPitch(_pitch);
        return voice;
    }
}
