/*
 * Simulates playback by adding frame time to the voices it created, without touching any samples.
 * Update drives the voices' positions, and a voice stays in the shared list until it is disposed.
 * Playing, paused and stopped are told apart by two flags that are never both set.
 */
namespace Engine.Audio;

/// <summary>
/// Plays nothing but keeps time as a device would (playing voices end after their clip unless looping), so the
/// game behaves the same with and without sound. Used when no audio device exists (CI, headless).
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = [];

    public string Name => "silent";

    public bool PlaysSamples => false;

    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        var voice = new SilentVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            _voices[i].Advance(deltaSeconds);
        }
    }

    public void Dispose() => _voices.Clear();

    private sealed class SilentVoice(SilentAudioBackend backend, AudioClip clip) : IAudioVoice
    {
        private float _pitch = 1f;
        private bool _loop;
        private bool _paused;

        public bool IsPlaying { get; private set; }

        public float Time { get; set; }

        public void Play()
        {
            Time = 0f;
            IsPlaying = true;
            _paused = false;
        }

        public void Pause()
        {
            // Only a playing voice becomes paused, so Resume cannot start one that was stopped or
            // has ended.
            if (IsPlaying)
            {
                IsPlaying = false;
                _paused = true;
            }
        }

        public void Resume()
        {
            if (_paused)
            {
                IsPlaying = true;
                _paused = false;
            }
        }

        public void Stop()
        {
            IsPlaying = false;
            _paused = false;
            Time = 0f;
        }

        public void SetVolume(float volume) { }

        public void SetPitch(float pitch) => _pitch = pitch;

        public void SetLoop(bool loop) => _loop = loop;

        public void Dispose() => backend._voices.Remove(this);

        internal void Advance(float deltaSeconds)
        {
            if (!IsPlaying)
            {
                return;
            }

            // Pitch scales speed: at pitch 2, a 3-second clip ends after 1.5 seconds. The absolute
            // value keeps time moving forward.
            Time += deltaSeconds * MathF.Abs(_pitch);
            if (Time < clip.Length)
            {
                return;
            }

            // The remainder keeps the overshoot: in a 2-second clip, 2.25 wraps to 0.25. An empty
            // clip stops even when looping, since a remainder by zero would be NaN.
            if (_loop && clip.Length > 0f)
            {
                Time %= clip.Length;
            }
            else
            {
                Stop();
            }
        }
    }
}
