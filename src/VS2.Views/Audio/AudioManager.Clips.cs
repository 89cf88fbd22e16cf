using System.Collections;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Scheduling;
using ZanKit.Libs.Net;

namespace VS2.Audio;

public sealed partial class AudioManager
{
    // A downloaded clip larger than this (about six minutes of CD-quality sound) is refused.
    private const long MaxDownloadBytes = 64L * 1024 * 1024;
    private const int DownloadTimeoutSeconds = 30;

    private readonly List<AudioClip> _playlist = [];

    /// <summary>Clips kept for lookup by name.</summary>
    public IReadOnlyList<AudioClip> Playlist => _playlist;

    /// <summary>The clip at a resource path (the same clip every time), added to the playlist when asked; null with an error when there is none.</summary>
    public AudioClip? LoadClip(string path, bool addToPlaylist)
    {
        var clip = _audio.LoadClip(path);
        if (clip is null)
        {
            EngineConsole.Error($"AudioClip '{path}' not found at location {Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)}/Resources/{path}");
            return null;
        }

        if (addToPlaylist)
        {
            _playlist.Add(clip);
        }

        return clip;
    }

    /// <summary>Downloads a clip; <paramref name="callback"/> gets it, or null when the download or its decoding failed.</summary>
    public void LoadClip(string url, AudioType audioType, bool addToPlaylist, Action<AudioClip?> callback) =>
        StartRoutine(Download(url, audioType, addToPlaylist, callback));

    public void AddToPlaylist(AudioClip? clip)
    {
        if (clip is not null)
        {
            _playlist.Add(clip);
        }
    }

    /// <summary>Takes the clip off the playlist, which is then ordered by name.</summary>
    public void RemoveFromPlaylist(AudioClip? clip)
    {
        if (clip is null || GetClipFromPlaylist(clip.Name) is null)
        {
            return;
        }

        _playlist.Remove(clip);
        _playlist.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
    }

    public void EmptyPlaylist() => _playlist.Clear();

    /// <summary>The first playlist clip called <paramref name="clipName"/>; null with a warning when there is none.</summary>
    public AudioClip? GetClipFromPlaylist(string clipName)
    {
        foreach (var clip in _playlist)
        {
            if (clip.Name == clipName)
            {
                return clip;
            }
        }

        EngineConsole.Warning(clipName + " does not exist in the playlist.");
        return null;
    }

    /// <summary>Adds every clip of a resource folder; with <paramref name="overwrite"/> they replace the playlist, when there are any.</summary>
    public void LoadPlaylist(string path, bool overwrite)
    {
        var clips = _audio.LoadFolder(path);
        if (clips.Count > 0 && overwrite)
        {
            _playlist.Clear();
        }

        _playlist.AddRange(clips);
    }

    private static AudioClip? Decode(string url, AudioType audioType, byte[] body) => audioType switch
    {
        AudioType.Wav => WavFormat.Decode(Path.GetFileNameWithoutExtension(new Uri(url).AbsolutePath), body),
        _ => throw new InvalidDataException($"Clips of type {audioType} cannot be read"),
    };

    private IEnumerator Download(string url, AudioType audioType, bool addToPlaylist, Action<AudioClip?> callback)
    {
        var request = ZanHttp.Default.Get(url, DownloadTimeoutSeconds, MaxDownloadBytes);
        yield return Wait.For(request.Completion);
        var response = request.Completion.Result;
        AudioClip? clip = null;
        var error = response.Error;
        if (response.Succeeded)
        {
            try
            {
                clip = Decode(url, audioType, response.Body);
            }
            catch (InvalidDataException invalid)
            {
                error = invalid.Message;
            }
        }

        if (clip is null)
        {
            EngineConsole.Log($"Error downloading audio clip at {url} : {error}");
        }
        else if (addToPlaylist)
        {
            _playlist.Add(clip);
        }

        callback?.Invoke(clip);
    }
}
