/*
 * Checks that the music and sound switches and volumes are read from the preference store, reach
 * the device, and are still stored after the program closes. A test writes settings through Store
 * before it first uses the manager, plays through the static AudioManager calls, and steps frames.
 * Describe then turns switches and device volumes into one line of text, and Stored does the same
 * for the preferences. Restart swaps the host and device but keeps the store unless given another,
 * so anything heard must be captured before it.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Storage;
using VS2.Audio;

namespace VS2.Views.Tests.Audio;

/// <summary>The music and sound switches and volumes: read from the preferences at start, applied as stored, kept across a restart.</summary>
public sealed class AudioSettingsTests : AudioFixture
{
    [Theory]
    // Nothing stored: both on at full volume.
    [InlineData("", "music on 1, sound on 1", "BGMMute=1 BGMVol=1 SFXMute=1 SFXVol=1")]
    // The stored switches hold 1 for on and 0 for off, and off stays off through the first frames.
    [InlineData("BGMMute=0", "music off 0, sound on 1", "BGMMute=0 BGMVol=1 SFXMute=1 SFXVol=1")]
    [InlineData("SFXMute=0", "music on 1, sound off 0", "BGMMute=1 BGMVol=1 SFXMute=0 SFXVol=1")]
    [InlineData("BGMMute=0 SFXMute=0", "music off 0, sound off 0", "BGMMute=0 BGMVol=1 SFXMute=0 SFXVol=1")]
    // Effects are heard at the square of the sound volume; volumes out of range are held within it.
    [InlineData("BGMVol=0.5 SFXVol=0.5", "music on 0.5, sound on 0.25", "BGMMute=1 BGMVol=0.5 SFXMute=1 SFXVol=0.5")]
    [InlineData("BGMVol=3 SFXVol=-2", "music on 1, sound on 0", "BGMMute=1 BGMVol=1 SFXMute=1 SFXVol=0")]
    public void TheStoredSettingsAreAppliedAtStartAndStoredAgainAtTheEnd(string stored, string heard, string storedAfter)
    {
        // No restart follows, so the expected text comes out only if the manager reads its
        // settings after this point.
        Store(stored);

        // A sound before the music, as the loading scene's pop-ups make: the first frames pass without music.
        AudioManager.PlaySfxButtonClick();
        Step(3);
        AudioManager.PlayBgm();
        Step(3);
        // Describe reads the newest effect, so a second click shows the volume in force after the
        // frames have run, not only at the start. A stored sound volume of 0.5 is heard as 0.5 x
        // 0.5 = 0.25.
        AudioManager.PlaySfxButtonClick();
        var played = Describe();
        // Closes the host over the same store, so Stored sees what is left after shutdown. A
        // volume stored as 3 comes back as 1, and -2 as 0.
        Restart();

        Assert.Equal(heard, played);
        Assert.Equal(storedAfter, Stored());
    }

    [Fact]
    public void SwitchesTurnedOffSurviveARestartOfTheProgram()
    {
        var folder = Directory.CreateTempSubdirectory("audio-settings-").FullName;
        var database = Path.Combine(folder, "prefs.db");
        try
        {
            // A store on disk stands in for the fixture's in-memory one, so the second half of the
            // test can get the switches only from the file.
            var first = new SqlitePreferenceStore(database);
            Restart(first);
            AudioManager.PlayBgm();
            Step();
            AudioManager.ChangeMusicStatus(false);
            AudioManager.ChangeSoundStatus(false);
            // The host must let go of the database before it is disposed, so the program first
            // moves to a throwaway memory store.
            Restart(new MemoryPreferenceStore());
            first.Dispose();

            // Opened anew on the same path, so no values held by the first store object can be
            // what is read.
            var second = new SqlitePreferenceStore(database);
            Restart(second);
            AudioManager.PlayBgm();
            Step(3);
            AudioManager.PlaySfxTapScreen();
            var heard = Describe();
            Restart(new MemoryPreferenceStore());
            second.Dispose();

            Assert.Equal("music off 0, sound off 0", heard);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TurningMusicOnBeforeAnyPlayedStartsTheGameMusic()
    {
        // Stored off before the manager is used, so turning it on is a real change with no track
        // to unmute.
        Store("BGMMute=0");

        var on = AudioManager.ChangeMusicStatus(true);

        Assert.True(on);
        Assert.Equal(GameClips.NameOf(GameClips.DefaultMusic), Manager.CurrentMusicClip?.Name);
        // No frame has been stepped, so the track stands at 0 s, already at full volume.
        Assert.Equal($"{Manager.CurrentMusicClip!.Name}:1@0", Device.Heard());
    }

    [Fact]
    public void TurningMusicOffAndOnMutesAndUnmutesWithoutRestartingTheTrack()
    {
        AudioManager.PlayBgm();
        Step(4);

        var off = AudioManager.ChangeMusicStatus(false);
        Step(4);
        var silent = Device.Heard();
        var on = AudioManager.ChangeMusicStatus(true);

        Assert.False(off);
        Assert.True(on);
        // Four frames before the switch and four after make 8 x 0.125 = 1 s: the muted track keeps
        // advancing. It is still at 1 s when unmuted, as no frame passes in between.
        Assert.Equal("bgm_outpost_dawn:0@1", silent);
        Assert.Equal("bgm_outpost_dawn:1@1", Device.Heard());
        Assert.Equal(1, Preferences.GetInt(AudioManager.BgMusicMuteKey));
    }

    [Fact]
    public void AMixerGroupTakesTheMusicVolumeInDecibelsAndItsChangesComeBackToTheMusic()
    {
        AudioMixerGroup mixer;
        var audio = Host.Loop.Feature<AudioSystem>().Service;
        using (Host.Loop.Build())
        {
            var manager = new Engine.Scene.SceneObject("Preset").AddComponent<AudioManager>();
            manager.MusicMixerGroup = mixer = new AudioMixerGroup(audio, AudioGroup.Music, "MusicVolume");
            manager.VolumeOfMusicMixer = "MusicVolume";
        }

        // Manager is now the preset component built above, which is how the volume set here
        // reaches its mixer group.
        Manager.SetBGMVolume(0.5f);
        mixer.GetFloat("MusicVolume", out var set);
        // Sets the mixer directly, bypassing the manager; the step that follows lets the change
        // come back to it.
        mixer.SetFloat("MusicVolume", -60f);
        Step();

        // The expected pairs fit decibels = volume x 100 - 80: 0.5 gives -30, and -60 gives back
        // 0.2. The group's gain follows the usual amplitude rule instead, 10^(-60/20) = 0.001.
        Assert.Equal(-30f, set, 3);
        Assert.Equal(0.2f, Manager.MusicVolume, 3);
        Assert.Equal(0.001f, audio.GetGain(AudioGroup.Music), 5);
    }

    [Fact]
    public void ASecondManagerGivesWayToTheFirst()
    {
        // Taken before the other component is added, so the instance is already in place and the
        // newcomer is the one destroyed.
        var first = Manager;

        var second = new Engine.Scene.SceneObject("Another").AddComponent<AudioManager>();
        Step();

        Assert.Same(first, Manager);
        Assert.True(second.IsDestroyed);
    }

    /// <summary>
    /// Writes "key=value" pairs separated by spaces to the current preferences. An empty string
    /// writes nothing, which leaves the defaults to be tested.
    /// </summary>
    private void Store(string settings)
    {
        foreach (var setting in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first '=': "BGMVol=3" has it at index 6, giving "BGMVol" and "3". A
            // setting without '=' throws.
            var (key, value) = (setting[..setting.IndexOf('=')], setting[(setting.IndexOf('=') + 1)..]);
            // The key's ending picks the stored type: switches are integers, volumes are floats.
            // Stored reads them back by the same rule, so the two must change together.
            if (key.EndsWith("Mute", StringComparison.Ordinal))
            {
                Preferences.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
            }
            else
            {
                Preferences.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
            }
        }
    }

    private string Stored()
    {
        string[] keys = [AudioManager.BgMusicMuteKey, AudioManager.BgMusicVolKey, AudioManager.SoundFxMuteKey, AudioManager.SoundFxVolKey];
        // Keys that were never stored are left out, so the expected text also proves that each one
        // was written. The order is that of the array, and volumes keep at most three decimals.
        return string.Join(' ', keys.Where(Preferences.HasKey).Select(key => key.EndsWith("Mute", StringComparison.Ordinal)
            ? $"{key}={Preferences.GetInt(key)}"
            : string.Create(CultureInfo.InvariantCulture, $"{key}={Preferences.GetFloat(key):0.###}")));
    }

    // The switches as the buttons read them and the volumes the device plays the music and the newest effect at.
    private string Describe()
    {
        // Muted music still counts as playing, at volume 0, but Last throws if no music voice
        // plays, so music must be started first. The effect below needs only to have been started,
        // not to be still playing.
        var music = Device.Voices.Last(v => v.Streamed && v.IsPlaying);
        var effect = Device.Voices.Last(v => !v.Streamed);
        return string.Create(CultureInfo.InvariantCulture,
            $"music {(AudioManager.MusicOn ? "on" : "off")} {music.Volume:0.###}, sound {(AudioManager.SoundOn ? "on" : "off")} {effect.Volume:0.###}");
    }
}
