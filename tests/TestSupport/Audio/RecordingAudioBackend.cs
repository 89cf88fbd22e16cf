using System.Globalization;
using Engine.Audio;

namespace TestSupport;

/// <summary>
/// An audio device for tests: it keeps time as the silent backend does and records what it was told for each
/// voice (its clip, the volume it would be heard at, its pitch), so a test can check what a player would hear.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _clock = new();

    public string Name => "recording";

    public bool PlaysSamples => false;

    /// <summary>Every voice made, in order.</summary>
    public List<RecordedVoice> Voices { get; } = [];

    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        var voice = new RecordedVoice(clip, streamed, _clock.CreateVoice(clip, streamed));
        Voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds) => _clock.Update(deltaSeconds);

    public void Dispose() => _clock.Dispose();

    /// <summary>The playing voices of music (streamed) or effects, oldest first, as "clip:volume@seconds".</summary>
    public string Heard(bool music = true) => string.Join(' ', Voices
        .Where(v => v.Streamed == music && v.IsPlaying)
        .Select(v => string.Create(CultureInfo.InvariantCulture, $"{v.Clip.Name}:{v.Volume:0.###}@{v.Time:0.###}")));
}

/// <summary>One voice of the <see cref="RecordingAudioBackend"/>.</summary>
public sealed class RecordedVoice(AudioClip clip, bool streamed, IAudioVoice clock) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    public bool Streamed { get; } = streamed;

    /// <summary>The volume the device was last given (0 while muted).</summary>
    public float Volume { get; private set; } = 1f;

    public float Pitch { get; private set; } = 1f;

    public bool IsDisposed { get; private set; }

    public bool IsPlaying => !IsDisposed && clock.IsPlaying;

    public float Time
    {
        get => clock.Time;
        set => clock.Time = value;
    }

    public void Play() => clock.Play();

    public void Pause() => clock.Pause();

    public void Resume() => clock.Resume();

    public void Stop() => clock.Stop();

    public void SetVolume(float volume) => Volume = volume;

    public void SetPitch(float pitch)
    {
        Pitch = pitch;
        clock.SetPitch(pitch);
    }

    public void SetLoop(bool loop) => clock.SetLoop(loop);

    public void Dispose()
    {
        IsDisposed = true;
        clock.Dispose();
    }
}
