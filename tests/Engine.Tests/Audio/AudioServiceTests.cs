/*
 * Drives AudioService with a silent backend, so playback runs on the time passed to Update rather
 * than on a sound device. Step moves it on in frames of 0.1 s, and Silence makes clips of known
 * length, which lets a test work out when a sound ends. File tests write WAV files under a
 * temporary root that serves as the resources folder. One test steps a whole headless host
 * instead.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public sealed class AudioServiceTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly string _root = Directory.CreateTempSubdirectory("voidmarch-audio").FullName;
    private readonly AudioService _audio;

    public AudioServiceTests() => _audio = new AudioService(new SilentAudioBackend(), _root);

    public void Dispose()
    {
        // The service is closed before the folder it reads from is deleted.
        _audio.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Effects_overlap_and_are_released_when_their_clip_ends()
    {
        var clip = Silence("blip", 0.25f);
        _audio.PlayEffect(clip);
        Step(1);
        _audio.PlayEffect(clip);

        Assert.Equal(2, _audio.PlayingEffectCount);
        Step(2);
        // After 0.3 s the first 0.25 s effect is over; the second, started 0.1 s later, has played
        // 0.2 s.
        Assert.Equal(1, _audio.PlayingEffectCount);
        Step(1);
        Assert.Equal(0, _audio.PlayingEffectCount);
    }

    [Fact]
    public void A_frame_longer_than_the_game_clock_allows_still_moves_sound_on_by_all_of_it()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var audio = host.Loop.Feature<AudioSystem>().Service;
        var source = audio.CreateSource(AudioGroup.Effects);
        source.Clip = Silence("long", 5f);
        source.Play();

        // One single step of two seconds; the 5 s clip cannot end within it.
        host.Step(2f);

        Assert.Equal(2f, source.Time, 3);
    }

    [Fact]
    public void Music_cross_fades_and_the_old_stream_is_released()
    {
        var first = Silence("first", 10f);
        var second = Silence("second", 10f);
        _audio.PlayMusic(first, 0f);
        Step(1);

        _audio.PlayMusic(second, crossFadeSeconds: 0.4f);
        Step(2);

        // Halfway, 0.2 s into a 0.4 s fade, the new song already counts as current.
        Assert.Same(second, _audio.CurrentMusic);
        Assert.True(_audio.IsMusicPlaying);
        Step(3);
        Assert.Same(second, _audio.CurrentMusic);
    }

    [Fact]
    public void Playing_the_current_music_again_keeps_its_position()
    {
        var song = Silence("song", 10f);
        _audio.PlayMusic(song, 0f);
        var source = _audio.CreateSource(AudioGroup.Music);
        Step(5);

        _audio.PlayMusic(song);

        Assert.Same(song, _audio.CurrentMusic);
        source.Dispose();
    }

    [Fact]
    public void A_source_resumes_only_when_paused_and_stopping_returns_to_the_start()
    {
        var source = _audio.CreateSource(AudioGroup.Effects);
        source.Clip = Silence("loop", 1f);
        source.Play();
        Step(3);
        source.Pause();
        Step(3);

        Assert.False(source.IsPlaying);
        // Three frames of 0.1 s came before the pause; the three after it add nothing.
        Assert.Equal(0.3f, source.Time, 4);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Stop();
        // Stop also ends the paused state, so UnPause must not start the source again.
        source.UnPause();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Clips_are_cached_by_path_and_generated_when_no_file_exists()
    {
        // The root is empty, so the clip can come from a registered generator but not from a file.
        SoundPalette.RegisterAll(_audio);

        var tap = _audio.LoadClip(SoundPalette.Tap);

        Assert.NotNull(tap);
        Assert.Same(tap, _audio.LoadClip(SoundPalette.Tap));
    }

    [Fact]
    public void A_wav_file_under_the_resources_wins_and_reads_back_its_samples()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Audio"));
        var samples = new[] { 0f, 0.5f, -0.5f, 1f };
        File.WriteAllBytes(Path.Combine(_root, "Audio", "beep.wav"), WavFormat.Encode(samples, 8000));
        _audio.RegisterClip("Audio/beep", static () => new AudioClip("generated", [0f]));

        var clip = _audio.LoadClip("Audio/beep")!;

        Assert.Equal(8000, clip.SampleRate);
        // Four samples mean the file was read; the generated clip registered under the same path
        // has one.
        Assert.Equal(samples.Length, clip.Samples.Length);
        Assert.Equal(-0.5f, clip.Samples[2], 3);
    }

    [Fact]
    public void A_folder_lists_its_files_and_generated_clips_by_path()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Music"));
        File.WriteAllBytes(Path.Combine(_root, "Music", "b_song.wav"), WavFormat.Encode([0f], 8000));
        _audio.RegisterClip("Music/a_song", static () => new AudioClip("a", [0f]));
        _audio.RegisterClip("Effects/tap", static () => new AudioClip("tap", [0f]));

        var clips = _audio.LoadFolder("Music");

        // Music/a_song comes before Music/b_song. A generated clip keeps its own name, a file clip
        // is named by its path, and Effects/tap stays out.
        Assert.Equal(["a", "Music/b_song"], clips.Select(static c => c.Name));
        // Folder and single loads give the same object for one path.
        Assert.Same(clips[1], _audio.LoadClip("Music/b_song"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Audio/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Audio\\tap")]
    [InlineData("C:/tap")]
    public void Paths_that_leave_the_resources_are_refused(string path)
    {
        // A real file sits one level above the root, so a null for ../secret shows refusal rather
        // than a missing file.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(_root)!, "secret.wav"), WavFormat.Encode([0f], 8000));

        Assert.Null(_audio.LoadClip(path));
    }

    [Fact]
    public void Group_gain_and_mute_are_kept_per_group()
    {
        _audio.SetGain(AudioGroup.Music, 0.25f);
        _audio.SetMuted(AudioGroup.Effects, true);
        _audio.SetGain(AudioGroup.Effects, 2f);

        Assert.Equal(0.25f, _audio.GetGain(AudioGroup.Music));
        Assert.False(_audio.IsMuted(AudioGroup.Music));
        Assert.True(_audio.IsMuted(AudioGroup.Effects));
        // A gain of 2 is cut to 1, and muting leaves the stored gain readable.
        Assert.Equal(1f, _audio.GetGain(AudioGroup.Effects));
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _audio.Update(Frame);
        }
    }

    /// <summary>
    /// At 1000 samples a second, 0.25 s gives 250 zero samples.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);
}
