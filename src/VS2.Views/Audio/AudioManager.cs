using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Storage;
using ZanKit.Views;

namespace VS2.Audio;

/// <summary>
/// The one player of the game's sound, on an object named "AudioManager" that outlives scene loads: music on its
/// own source with instant, fading and cross-fading changes; sound effects as short-lived "TempAudio" objects that
/// count down and end with their time; the music and sound switches and volumes kept in the preferences. Once a
/// frame, at its end, it reconciles its settings with the sources.
/// Views never use it directly: they call the static sound operations named after each occasion
/// (<c>AudioManager.PlaySfxButtonClick()</c>, <c>AudioManager.PlayBgm()</c>, … in AudioManager.Sounds.cs), which
/// create the manager on first use. Main thread only.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string ObjectName = "AudioManager";

    private const float Threshold = 1e-4f;

    private static readonly object Key = new();

    private IAudioService _audio = null!;
    private bool _musicOn = true;
    private float _musicVolume = 1f;
    private bool _soundFxOn = true;
    private float _soundFxVolume = 1f;
    private bool _initialised;

    /// <summary>The manager; created (with its object) on first use when no scene brought one.</summary>
    public static AudioManager Instance
    {
        get
        {
            var state = AudioState.Current;
            if (state.Instance is { IsDestroyed: false } recorded)
            {
                return recorded;
            }

            lock (Key)
            {
                var manager = FindLoaded() ?? new SceneObject(ObjectName).AddComponent<AudioManager>();

                // Made while a template is being built, its creation step would come too late for the caller.
                manager.Claim();
                return state.Instance!;
            }
        }
    }

    /// <summary>Keep the music volume set on this manager at start instead of the stored one.</summary>
    public bool UseMusicVolOnStart { get; set; }

    /// <summary>Output group of the music, with <see cref="VolumeOfMusicMixer"/> its exposed volume; none by default.</summary>
    public AudioMixerGroup? MusicMixerGroup { get; set; }

    public string VolumeOfMusicMixer { get; set; } = "";

    /// <summary>Keep the sound volume set on this manager at start instead of the stored one.</summary>
    public bool UseSfxVolOnStart { get; set; }

    /// <summary>Output group of the sound effects, with <see cref="VolumeOfSFXMixer"/> its exposed volume; none by default.</summary>
    public AudioMixerGroup? SoundFxMixerGroup { get; set; }

    public string VolumeOfSFXMixer { get; set; } = "";

    /// <summary>The game's clip set, made when the manager starts.</summary>
    public AudioData AudioData { get; private set; } = null!;

    private static AudioState State => AudioState.Current;

    private AudioSource? MusicSource => State.MusicSource;

    protected override void Awake()
    {
        base.Awake();
        Claim();
    }

    protected override void Start()
    {
        base.Start();
        if (MusicSource is not null && _initialised)
        {
            StartRoutine(EveryFrame());
        }
    }

    /// <summary>Stores the settings; a manager that gave way to another stores nothing.</summary>
    protected override void OnDestroy()
    {
        if (_initialised)
        {
            SaveAllPreferences();
            State.CrossfadeSource?.Dispose();
            State.CrossfadeSource = null;
            MusicSource?.Dispose();
            if (State.Instance == this)
            {
                State.Instance = null;
            }
        }

        base.OnDestroy();
    }

    private static AudioManager? FindLoaded()
    {
        foreach (var root in EngineLoop.Current.Roots)
        {
            if (root.GetComponentInChildren<AudioManager>(includeInactive: true) is { IsDestroyed: false } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool FloatEquals(float a, float b) => MathF.Abs(a - b) < Threshold;

    // Decibels of a mixer parameter back to a volume from 0 to 1.
    private static float NormaliseVolume(float decibels) => (decibels + 80f) / 100f;

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    // The first manager records itself and starts; any later one removes itself.
    private void Claim()
    {
        var recorded = State.Instance;
        if (recorded is { IsDestroyed: false })
        {
            if (recorded != this)
            {
                SceneObject.Destroy(SceneObject);
            }

            return;
        }

        State.Instance = this;
        Initialise();
    }

    private void Initialise()
    {
        SceneObject.Name = ObjectName;
        _audio = EngineLoop.Current.Feature<AudioSystem>().Service;
        ReadPreferences();

        // The stored switches hold from the start: nothing may read an "off" the player never chose.
        ToggleBGMMute(_musicOn);
        ToggleSFXMute(_soundFxOn);
        if (MusicSource is not { IsDisposed: false })
        {
            // The music of a manager that is gone went with its source: nothing is playing.
            State.MusicSource = _audio.CreateSource(AudioGroup.Music);
            State.BackgroundMusic.CurrentClip = null;
            State.BackgroundMusic.NextClip = null;
        }

        ConfigureMusicSource(MusicSource!);
        MusicSource!.Volume = Preferences.HasKey(BgMusicVolKey) ? Clamp01(Preferences.GetFloat(BgMusicVolKey)) : _musicVolume;
        AudioData = ZanView.CreateInstance<AudioData>();
        AudioData.SetParent(SceneObject);
        if (SceneObject.Parent is null)
        {
            SceneObject.DontDestroyOnLoad(SceneObject);
        }

        _initialised = true;
    }

    private void ConfigureMusicSource(AudioSource source)
    {
        source.Loop = true;
        source.Mute = !_musicOn;
    }

    // The first pass at once, then one at the end of every later frame.
    private IEnumerator EveryFrame()
    {
        OnUpdate(Time.RealDeltaTime);
        while (true)
        {
            yield return null;
            yield return Wait.EndOfFrame;
            OnUpdate(Time.RealDeltaTime);
        }
    }

    private void OnUpdate(float deltaTime)
    {
        ManageSoundEffects(deltaTime);
        ReconcileMusic();
        ReconcileSoundFx();
        if (State.CrossfadeSource is not null)
        {
            CrossFadeBackgroundMusic(deltaTime);
        }
        else if (State.BackgroundMusic.NextClip is not null)
        {
            FadeOutFadeInBackgroundMusic(deltaTime);
        }
    }

    private void ReconcileMusic()
    {
        var mixed = MixerVolume(MusicMixerGroup, VolumeOfMusicMixer);
        var altered = _musicOn != State.MusicOn
            || (MusicSource is not null && State.MusicOn == MusicSource.Mute)
            || !FloatEquals(State.CurrentMusicVol, _musicVolume)
            || (mixed is { } read && !FloatEquals(State.CurrentMusicVol, read));
        if (!altered)
        {
            return;
        }

        ToggleBGMMute(_musicOn);
        State.CurrentMusicVol = Reconciled(State.CurrentMusicVol, _musicVolume, mixed);
        SetBGMVolume(State.CurrentMusicVol);
    }

    private void ReconcileSoundFx()
    {
        var mixed = MixerVolume(SoundFxMixerGroup, VolumeOfSFXMixer);
        var altered = _soundFxOn != State.SfxOn || (mixed is { } read && !FloatEquals(State.CurrentSfxVol, read));
        if (!altered)
        {
            return;
        }

        ToggleSFXMute(_soundFxOn);
        State.CurrentSfxVol = Reconciled(State.CurrentSfxVol, _soundFxVolume, mixed);
        SetSFXVolume(State.CurrentSfxVol);
    }

    // The volume to apply again: the setting when it moved, the mixer's when there is one.
    private static float Reconciled(float applied, float setting, float? mixed) =>
        mixed ?? (FloatEquals(applied, setting) ? applied : setting);

    // The volume a mixer group's exposed parameter stands at, when the manager has one.
    private static float? MixerVolume(AudioMixerGroup? group, string parameter) =>
        group is not null && !string.IsNullOrWhiteSpace(parameter) && group.GetFloat(parameter, out var decibels)
            ? NormaliseVolume(decibels)
            : null;

    private static void SetMixerVolume(AudioMixerGroup? group, string parameter, float volume)
    {
        if (group is not null && !string.IsNullOrWhiteSpace(parameter))
        {
            group.SetFloat(parameter, volume * 100f - 80f);
        }
    }
}
