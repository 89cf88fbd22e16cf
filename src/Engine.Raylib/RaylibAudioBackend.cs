/*
 * Opens the audio device and makes two kinds of voice for it: streams that decode a clip while it
 * plays, and light aliases of a sound loaded once per clip. Each voice is listed here from its
 * creation until its disposal, and Update must run every frame to refill the streams and to count
 * the position and loops of the effects. Disposal goes from the dependents down: voices, then the
 * shared sounds, then the device.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays voices on the audio device: music as streams fed every frame, effects as aliases of one loaded sound
/// per clip so copies overlap. <see cref="TryOpen"/> gives null when no device is ready (then stay silent).
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    // The device plays forwards only: a pitch of zero or below is heard at the slowest forward speed.
    private const float SlowestPitch = 0.001f;

    /// <summary>
    /// Sounds stay loaded until the backend is disposed, because aliases play from their samples.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly List<RaylibVoice> _voices = [];

    private RaylibAudioBackend() { }

    public string Name => "raylib";

    public bool PlaysSamples => true;

    public static RaylibAudioBackend? TryOpen()
    {
        // A machine without sound cards (a CI box) would only print driver errors on the way to failing.
        if (OperatingSystem.IsLinux() && !HasSoundCard())
        {
            return null;
        }

        RL.InitAudioDevice();
        // Opening reports no error of its own, so readiness has to be asked for afterwards.
        return RL.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    /// <summary>
    /// The folder is checked first because listing a missing one throws; it counts only if it holds
    /// a PCM device entry.
    /// </summary>
    private static bool HasSoundCard() =>
        Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();

    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        // A stream gets its own WAV copy per voice, while effects of the same clip share one
        // loaded sound.
        RaylibVoice voice = streamed ? new StreamVoice(this, clip) : new SoundVoice(this, LoadedSound(clip), clip.Length);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            _voices[i].Update(deltaSeconds);
        }
    }

    public void Dispose()
    {
        // Runs backwards because each voice removes itself from the list: going forwards over
        // three, the second would move to index 0 and be skipped.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Dispose();
        }

        // Only after the voices, whose aliases still refer to these samples.
        foreach (var sound in _sounds.Values)
        {
            RL.UnloadSound(sound);
        }

        _sounds.Clear();
        RL.CloseAudioDevice();
    }

    private unsafe Sound LoadedSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var wav = clip.ToWav();
        // Raylib picks the decoder by this extension, read as a zero-terminated C string.
        fixed (byte* type = ".wav\0"u8)
        fixed (byte* data = wav)
        {
            var wave = RL.LoadWaveFromMemory((sbyte*)type, data, wav.Length);
            sound = RL.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples by now, so the decoded wave can go at
            // once.
            RL.UnloadWave(wave);
        }

        _sounds.Add(clip, sound);
        return sound;
    }

    private abstract class RaylibVoice(RaylibAudioBackend backend) : IAudioVoice
    {
        /// <summary>
        /// Set only by pausing a voice that is playing, and cleared by Play, Resume and Stop, so
        /// resuming a stopped voice does nothing.
        /// </summary>
        protected bool Paused { get; set; }

        public abstract bool IsPlaying { get; }

        public abstract float Time { get; set; }

        public abstract void Play();

        public abstract void Pause();

        public abstract void Resume();

        public abstract void Stop();

        public abstract void SetVolume(float volume);

        public abstract void SetPitch(float pitch);

        public abstract void SetLoop(bool loop);

        public abstract void Update(float deltaSeconds);

        /// <summary>
        /// Overrides call this first, so the backend no longer updates a voice whose native parts
        /// are being released.
        /// </summary>
        public virtual void Dispose() => backend._voices.Remove(this);
    }

    /// <summary>A long clip streamed from its WAV copy in native memory (the decoder reads it while playing).</summary>
    private sealed class StreamVoice : RaylibVoice
    {
        /// <summary>
        /// Unmanaged memory, since the collector could move or free an array while the decoder
        /// still reads it. It must outlive the music.
        /// </summary>
        private readonly IntPtr _data;
        /// <summary>
        /// Not readonly, because looping is a field of this struct that SetLoop changes in place.
        /// </summary>
        private Music _music;

        public unsafe StreamVoice(RaylibAudioBackend backend, AudioClip clip)
            : base(backend)
        {
            var wav = clip.ToWav();
            _data = Marshal.AllocHGlobal(wav.Length);
            Marshal.Copy(wav, 0, _data, wav.Length);
            fixed (byte* type = ".wav\0"u8)
            {
                _music = RL.LoadMusicStreamFromMemory((sbyte*)type, (byte*)_data, wav.Length);
            }

            // Raylib loads streams with looping on; a voice plays once unless SetLoop says
            // otherwise.
            _music.Looping = false;
        }

        public override bool IsPlaying => !Paused && RL.IsMusicStreamPlaying(_music);

        public override float Time
        {
            get => RL.GetMusicTimePlayed(_music);
            set => RL.SeekMusicStream(_music, value);
        }

        public override void Play()
        {
            // Stopping rewinds the stream, so Play starts from the beginning even when it was
            // paused or under way.
            RL.StopMusicStream(_music);
            RL.PlayMusicStream(_music);
            Paused = false;
        }

        public override void Pause()
        {
            if (IsPlaying)
            {
                RL.PauseMusicStream(_music);
                Paused = true;
            }
        }

        public override void Resume()
        {
            if (Paused)
            {
                RL.ResumeMusicStream(_music);
                Paused = false;
            }
        }

        public override void Stop()
        {
            RL.StopMusicStream(_music);
            Paused = false;
        }

        public override void SetVolume(float volume) => RL.SetMusicVolume(_music, volume);

        public override void SetPitch(float pitch) => RL.SetMusicPitch(_music, Math.Max(pitch, SlowestPitch));

        public override void SetLoop(bool loop) => _music.Looping = loop;

        public override void Update(float deltaSeconds)
        {
            if (IsPlaying)
            {
                // Refills the buffers the device has used up; without regular calls the music runs
                // dry.
                RL.UpdateMusicStream(_music);
            }
        }

        public override void Dispose()
        {
            base.Dispose();
            RL.UnloadMusicStream(_music);
            // Freed last, as the decoder reads from this block until the stream is unloaded.
            Marshal.FreeHGlobal(_data);
        }
    }

    /// <summary>A copy of a loaded sound; its position is counted here, as the device does not report it.</summary>
    private sealed class SoundVoice(RaylibAudioBackend backend, Sound source, float length) : RaylibVoice(backend)
    {
        /// <summary>
        /// Shares the source's samples but has its own playback state, so copies overlap with
        /// separate volume and pitch.
        /// </summary>
        private readonly Sound _alias = RL.LoadSoundAlias(source);
        private float _pitch = 1f;
        private bool _loop;
        private float _time;

        public override bool IsPlaying => !Paused && RL.IsSoundPlaying(_alias);

        public override float Time
        {
            get => _time;
            // Moves the counted position, held between 0 and the clip's length.
            set => _time = Math.Clamp(value, 0f, length);
        }

        public override void Play()
        {
            RL.PlaySound(_alias);
            _time = 0f;
            Paused = false;
        }

        public override void Pause()
        {
            if (IsPlaying)
            {
                RL.PauseSound(_alias);
                Paused = true;
            }
        }

        public override void Resume()
        {
            if (Paused)
            {
                RL.ResumeSound(_alias);
                Paused = false;
            }
        }

        public override void Stop()
        {
            RL.StopSound(_alias);
            _time = 0f;
            Paused = false;
        }

        public override void SetVolume(float volume) => RL.SetSoundVolume(_alias, volume);

        public override void SetPitch(float pitch)
        {
            _pitch = pitch;
            RL.SetSoundPitch(_alias, Math.Max(pitch, SlowestPitch));
        }

        public override void SetLoop(bool loop) => _loop = loop;

        public override void Update(float deltaSeconds)
        {
            // The device reports a paused sound as not playing; without this return, a looping
            // voice would restart and another would lose its position.
            if (Paused)
            {
                return;
            }

            if (RL.IsSoundPlaying(_alias))
            {
                // Position advances in clip time: 0.5 seconds at pitch 2 adds 1 second, up to the
                // clip's length.
                _time = Math.Min(length, _time + deltaSeconds * MathF.Abs(_pitch));
            }
            else if (_loop && _time > 0f)
            {
                // Sounds do not loop by themselves, so one that ran out is started again. A
                // position above zero tells it from a voice that was stopped, since Stop sets
                // zero.
                Play();
            }
            else
            {
                _time = 0f;
            }
        }

        public override void Dispose()
        {
            base.Dispose();
            RL.UnloadSoundAlias(_alias);
        }
    }
}
