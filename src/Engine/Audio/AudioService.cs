/*
 * Loads and caches clips by path and plays them through sources that share one backend. A path
 * resolves to a WAV file under the resource root or, failing that, to a registered generator.
 * Music has one current source plus those still fading out, while a one-shot effect gets its own
 * source, disposed by the frame update once it ends. That update moves the backend on first, then
 * fades, finished effects and volumes. A disposed source calls back into Forget, which drops it
 * from the lists here.
 */
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>The audio service over a backend; <see cref="Update"/> runs once a frame (fades, finished effects, gains).</summary>
public sealed class AudioService : IAudioService, IDisposable
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AudioClip>> _generators = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioSource> _effects = [];
    private readonly List<Fade> _fades = [];
    /// <summary>
    /// Indexed by the AudioGroup value (Music 0, Effects 1), as is _muted, so a new group needs a
    /// slot in both arrays.
    /// </summary>
    private readonly float[] _gains = [1f, 1f];
    private readonly bool[] _muted = [false, false];
    private readonly string _resourceRoot;
    private AudioSource? _music;

    public AudioService(IAudioBackend backend, string resourceRoot)
    {
        Backend = backend;
        _resourceRoot = Path.GetFullPath(resourceRoot);
    }

    public string BackendName => Backend.Name;

    public bool PlaysSamples => Backend.PlaysSamples;

    public AudioClip? CurrentMusic => _music?.Clip;

    public bool IsMusicPlaying => _music?.IsPlaying ?? false;

    public int PlayingEffectCount => _effects.Count;

    internal IAudioBackend Backend { get; }

    public AudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached))
        {
            return cached;
        }

        // Only a found clip is cached: a path that failed is tried again on the next call, while a
        // generator registered after its path was cached changes nothing.
        var clip = LoadFile(path) ?? Generate(path);
        if (clip is null)
        {
            EngineConsole.Warning($"Audio clip '{path}' was not found");
            return null;
        }

        _clips.Add(path, clip);
        return clip;
    }

    public IReadOnlyList<AudioClip> LoadFolder(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in _generators.Keys)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                paths.Add(path);
            }
        }

        // The dummy name x takes the folder through the path checks: music/x becomes music/x.wav
        // under the root, and its parent is the folder to list.
        if (ResolveInside(prefix + "x") is { } probe && Path.GetDirectoryName(probe) is { } directory && Directory.Exists(directory))
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*.wav"))
            {
                paths.Add(prefix + Path.GetFileNameWithoutExtension(file));
            }
        }

        var clips = new List<AudioClip>(paths.Count);
        foreach (var path in paths)
        {
            if (LoadClip(path) is { } clip)
            {
                clips.Add(clip);
            }
        }

        return clips;
    }

    public void RegisterClip(string path, Func<AudioClip> generate) => _generators[path] = generate;

    public AudioSource CreateSource(AudioGroup group)
    {
        var source = new AudioSource(this, group);
        _sources.Add(source);
        return source;
    }

    public void PlayMusic(AudioClip clip, float crossFadeSeconds = 1f)
    {
        // A paused track does not count as playing, so asking for it again starts a new source
        // from the beginning and drops the paused one without a fade.
        if (_music is not null && ReferenceEquals(_music.Clip, clip) && _music.IsPlaying)
        {
            return;
        }

        var previous = _music;
        var next = CreateSource(AudioGroup.Music);
        next.Clip = clip;
        next.Loop = true;
        _music = next;
        if (crossFadeSeconds <= 0f || previous is null || !previous.IsPlaying)
        {
            previous?.Dispose();
            next.Play();
            return;
        }

        // Must come before Play, which sends the volume to the voice before starting it; otherwise
        // the track would begin at full volume.
        next.Volume = 0f;
        next.Play();
        StartFade(next, 1f, crossFadeSeconds, release: false);
        StartFade(previous, 0f, crossFadeSeconds, release: true);
    }

    public void StopMusic(float fadeSeconds = 0f)
    {
        if (_music is null)
        {
            return;
        }

        if (fadeSeconds <= 0f)
        {
            _music.Dispose();
        }
        else
        {
            StartFade(_music, 0f, fadeSeconds, release: true);
        }

        // Cleared even while the fade runs, so CurrentMusic is null at once and a later PlayMusic
        // leaves the outgoing source to its own fade.
        _music = null;
    }

    public void PauseMusic() => _music?.Pause();

    public void ResumeMusic() => _music?.UnPause();

    public void PlayEffect(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        var source = CreateSource(AudioGroup.Effects);
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
        _effects.Add(source);
    }

    public float GetGain(AudioGroup group) => _gains[(int)group];

    /// <summary>
    /// Voices hear the new gain at the next Update or when their source next applies its volume.
    /// </summary>
    public void SetGain(AudioGroup group, float gain) => _gains[(int)group] = Math.Clamp(gain, 0f, 1f);

    public bool IsMuted(AudioGroup group) => _muted[(int)group];

    public void SetMuted(AudioGroup group, bool muted) => _muted[(int)group] = muted;

    public void Update(float deltaSeconds)
    {
        Backend.Update(deltaSeconds);
        StepFades(deltaSeconds);
        // Runs backwards because entries are removed on the way. The entry goes before Dispose, so
        // the Forget call that follows finds nothing left to remove from _effects.
        for (var i = _effects.Count - 1; i >= 0; i--)
        {
            if (!_effects[i].IsPlaying)
            {
                var finished = _effects[i];
                _effects.RemoveAt(i);
                finished.Dispose();
            }
        }

        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Apply();
        }
    }

    public void Dispose()
    {
        // Backwards, since a disposed source removes itself from _sources; the backend goes last
        // because the sources still release voices made by it.
        for (var i = _sources.Count - 1; i >= 0; i--)
        {
            _sources[i].Dispose();
        }

        Backend.Dispose();
    }

    internal float EffectiveGain(AudioGroup group) => _muted[(int)group] ? 0f : _gains[(int)group];

    internal void Forget(AudioSource source)
    {
        _sources.Remove(source);
        _effects.Remove(source);
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            if (_fades[i].Source == source)
            {
                _fades.RemoveAt(i);
            }
        }
    }

    private void StartFade(AudioSource source, float to, float seconds, bool release)
    {
        // Keeps at most one fade per source. StepFades relies on this: disposing a source there
        // calls Forget, and a second fade for it would be removed mid-loop and shift the indexes.
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            if (_fades[i].Source == source)
            {
                _fades.RemoveAt(i);
            }
        }

        // Starts from the present volume, so music interrupted at 0.5 while fading in fades out
        // from 0.5 without a jump.
        _fades.Add(new Fade(source, source.Volume, to, seconds, 0f, release));
    }

    private void StepFades(float deltaSeconds)
    {
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            var fade = _fades[i] with { Elapsed = _fades[i].Elapsed + deltaSeconds };
            // Seconds is above zero because both callers handle shorter fades themselves. From 0
            // to 1 over 2 seconds, 0.5 elapsed gives t = 0.25 and volume 0.25.
            var t = Math.Min(1f, fade.Elapsed / fade.Seconds);
            fade.Source.Volume = fade.From + (fade.To - fade.From) * t;
            if (t < 1f)
            {
                _fades[i] = fade;
                continue;
            }

            _fades.RemoveAt(i);
            if (fade.Release)
            {
                fade.Source.Dispose();
            }
        }
    }

    private AudioClip? LoadFile(string path)
    {
        var file = ResolveInside(path);
        if (file is null || !File.Exists(file))
        {
            return null;
        }

        try
        {
            return WavFormat.Decode(path, File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // Returning null lets LoadClip fall back to a generator for a damaged file; other
            // exception types reach the caller.
            EngineConsole.Warning($"Audio clip '{path}' could not be read: {error.Message}");
            return null;
        }
    }

    private AudioClip? Generate(string path) => _generators.TryGetValue(path, out var generate) ? generate() : null;

    /// <summary>The file for a resource path, only inside the resource folder: no rooted paths, drive letters, backslashes or "..".</summary>
    private string? ResolveInside(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains(':')
            || path.Split('/').Any(static part => part is ".." or "."))
        {
            EngineConsole.Warning($"Audio clip path '{path}' is refused: it must stay inside the resources");
            return null;
        }

        var file = Path.GetFullPath(Path.Combine(_resourceRoot, path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? path : path + ".wav"));
        // The added separator stops a sibling folder from matching: root res must not accept
        // res2/a.wav.
        return file.StartsWith(_resourceRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    private readonly record struct Fade(AudioSource Source, float From, float To, float Seconds, float Elapsed, bool Release);
}
