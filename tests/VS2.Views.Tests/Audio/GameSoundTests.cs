/*
 * Checks which clip each game occasion plays and how clips are found by path, by name and by link.
 * Occasions and taps are judged by the manager's pool of running effects, music by what the
 * recording device hears, and failures by console lines or callbacks. The random source and the
 * default HTTP client are shared static state, so the tests that replace them put them back in a
 * finally block.
 */
using System.Reflection;
using Engine.Audio;
using Engine.Diagnostics;
using VS2.Audio;
using ZanKit.Libs.Net;
using ZanKit.Utils;

namespace VS2.Views.Tests.Audio;

/// <summary>The game's sound occasions: which of our own clips each plays, the tap rotation, and clips by path, by name and by link.</summary>
public sealed class GameSoundTests : AudioFixture
{
    /// <summary>
    /// Test data attributes accept only constants, so the theory passes a key and looks the call up
    /// here. Nothing plays until an entry is invoked, and a new occasion needs both an entry and a
    /// data row.
    /// </summary>
    private static readonly Dictionary<string, Action> Occasions = new()
    {
        ["ResEnergy"] = AudioManager.PlaySfxResEnergy,
        ["ResSci"] = AudioManager.PlaySfxResSci,
        ["ResGem"] = AudioManager.PlaySfxResGem,
        ["OpenBox"] = AudioManager.PlaySfxOpenBox,
        ["LevelUpShowLv"] = AudioManager.PlaySfxLevelUpShowLv,
        ["CreatePlanetEffect"] = AudioManager.PlaySfxCreatePlanetEffect,
        ["TapScreen"] = AudioManager.PlaySfxTapScreen,
        ["ButtonClick"] = AudioManager.PlaySfxButtonClick,
        ["MainTabToggle"] = AudioManager.PlaySfxMainTabToggle,
        ["Unlock"] = AudioManager.PlaySfxUnlock,
        ["GameLvUp"] = AudioManager.PlaySfxGameLvUp,
        ["UpgradeBtn"] = AudioManager.PlaySfxUpgradeBtn,
        ["PopViewOpenAndClose"] = AudioManager.PlaySfxPopViewOpenAndClose,
        ["ClaimQuestRewards"] = AudioManager.PlaySfxClaimQuestRewards,
        ["RewardFlipCard 1"] = () => AudioManager.PlaySfxRewardFlipCard(1),
        ["RewardFlipCard 2"] = () => AudioManager.PlaySfxRewardFlipCard(2),
        ["RewardFlipCard 3"] = () => AudioManager.PlaySfxRewardFlipCard(3),
        ["RewardFlipCard 5"] = () => AudioManager.PlaySfxRewardFlipCard(5),
        ["Screenshot"] = AudioManager.PlaySfxScreenshot,
        ["SwitchPlanet"] = AudioManager.PlaySfxSwitchPlanet,
        ["GoNextPlanetCore"] = AudioManager.PlaySfxGoNextPlanetCore,
    };

    [Theory]
    [InlineData("ResEnergy", "sfx_collect_energy")]
    [InlineData("ResSci", "sfx_collect_science")]
    [InlineData("ResGem", "sfx_collect_gem")]
    [InlineData("OpenBox", "sfx_open_box")]
    [InlineData("LevelUpShowLv", "sfx_level_number")]
    [InlineData("CreatePlanetEffect", "sfx_planet_creation")]
    [InlineData("TapScreen", "sfx_tap_pebble")]
    [InlineData("ButtonClick", "sfx_button_click")]
    [InlineData("MainTabToggle", "sfx_button_tab")]
    [InlineData("Unlock", "sfx_unlock_chime")]
    [InlineData("GameLvUp", "sfx_game_level_up")]
    [InlineData("UpgradeBtn", "sfx_upgrade_rise")]
    [InlineData("PopViewOpenAndClose", "sfx_popup_swish")]
    [InlineData("ClaimQuestRewards", "sfx_quest_claim")]
    [InlineData("RewardFlipCard 1", "sfx_card_flip")]
    [InlineData("RewardFlipCard 2", "sfx_card_flip")]
    [InlineData("RewardFlipCard 3", "sfx_card_flip_rare")]
    [InlineData("RewardFlipCard 5", "sfx_card_flip_rare")]
    [InlineData("Screenshot", "sfx_camera_shutter")]
    [InlineData("SwitchPlanet", "sfx_planet_switch")]
    [InlineData("GoNextPlanetCore", "sfx_core_dive")]
    public void EachOccasionPlaysItsOwnClipOnceForItsLength(string occasion, string clip)
    {
        Occasions[occasion]();

        var effect = Assert.Single(Manager.SoundFxPool);
        Assert.Equal(clip, effect.Name);
        // The effect's time equals the clip's length, so it is heard once through, neither cut
        // short nor looped.
        Assert.Equal(effect.Length, effect.Duration);
        Assert.False(effect.Singleton);
        // Rounds up to whole frames and adds two to spare: a clip of 0.3 s gives 0.3 / 0.125 =
        // 2.4, so 3 + 2 = 5 frames.
        Step((int)MathF.Ceiling(effect.Length / Frame) + 2);
        Assert.Empty(Manager.SoundFxPool);
    }

    [Fact]
    public void TapsOverlapEachWithTheClipDrawnAtTheTapBefore()
    {
        var random = ZanRandom.Source;
        // A fixed seed makes the draws repeatable, so the expected clips can be worked out below
        // from a second generator with the same seed.
        ZanRandom.Source = new SystemRandomSource(new Random(7));
        try
        {
            // No frame is stepped between taps, so all ten effects are in the pool together and
            // none has ended.
            for (var tap = 0; tap < 10; tap++)
            {
                AudioManager.PlaySfxTapScreen();
            }
        }
        finally
        {
            ZanRandom.Source = random;
        }

        var taps = Manager.AudioData.SfxTapList;
        var draws = new Random(7);
        // The first tap plays a fixed clip, and each tap draws the clip for the next one. Ten taps
        // therefore use nine draws, and the tenth tap's draw is not heard.
        var expected = new List<string> { "sfx_tap_pebble" };
        for (var tap = 1; tap < 10; tap++)
        {
            expected.Add(taps[draws.Next(0, taps.Count)].Name);
        }

        Assert.Equal(expected, Manager.SoundFxPool.Select(e => e.Name));
    }

    /// <summary>
    /// Collects the clip paths from the constants by reflection, so a new sound is tested without
    /// being listed here. The sorted set merges constants with equal values and keeps the order of
    /// cases stable.
    /// </summary>
    public static TheoryData<string> GamePaths()
    {
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var field in typeof(GameClips).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Only constants pass, and only those with exactly two slashes: "Audio/Sfx/x" is
            // taken, while a folder such as "Audio/Sfx" is not.
            if (field.IsLiteral && field.GetValue(null) is string path && path.Count(c => c == '/') == 2)
            {
                paths.Add(path);
            }
        }

        return [.. paths];
    }

    [Theory]
    [MemberData(nameof(GamePaths))]
    public void EveryGameSoundIsAudibleWithinFullScale(string path)
    {
        var clip = Manager.LoadClip(path, false)!;

        var samples = clip.Samples;

        Assert.Equal(GameClips.NameOf(path), clip.Name);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // The loudest sample, whatever its sign, must reach 0.1 so the clip is not near silence,
        // and stay at or below 0.95 to leave room under full scale.
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.95f);
    }

    [Fact]
    public void ANameNoSoundAnswersToIsAnErrorThatNamesIt()
    {
        var audio = Host.Loop.Feature<AudioSystem>().Service;
        // With the game's clips registered, the error concerns this one name rather than an empty
        // set of sounds.
        GameClips.Register(audio);

        var error = Assert.Throws<InvalidOperationException>(() => GameClips.Resolve(audio, "Audio/Sfx/sfx_fanfare"));

        Assert.Contains("'Audio/Sfx/sfx_fanfare'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingClipPathIsLoggedAndPlaysNothingWhileAKnownOneIsTheSameClipEveryTime()
    {
        var errors = ConsoleLines(ConsoleLevel.Error, () =>
        {
            Manager.PlayBGM("Audio/Music/bgm_missing");
            Manager.PlayBGM(GameClips.MusicDriftingColony);
            Step(4);
            // After four frames the track is at 0.5 s. Were this a different clip object, a
            // cross-fade would begin and a second voice would be heard; the single voice at full
            // volume shows it is the same one.
            Manager.PlayBGM(GameClips.MusicDriftingColony, MusicTransition.CrossFade);
        });

        var error = Assert.Single(errors);
        // The location's beginning depends on the machine, so only the text before it and the end
        // of the path are compared.
        Assert.StartsWith("AudioClip 'Audio/Music/bgm_missing' not found at location ", error, StringComparison.Ordinal);
        Assert.EndsWith("/Resources/Audio/Music/bgm_missing", error, StringComparison.Ordinal);
        Assert.Equal("bgm_drifting_colony:1@0.5", Device.Heard());
    }

    [Fact]
    public void APlaylistFindsClipsByNameAndStaysInNameOrderAfterARemoval()
    {
        Manager.LoadPlaylist(GameClips.MusicFolder, overwrite: true);
        // Added last but expected first, which shows that the playlist is ordered by name and not
        // by arrival.
        Manager.AddToPlaylist(Clip("a_jingle", 1f));
        AudioClip? missing = null;
        var warnings = ConsoleLines(ConsoleLevel.Warning, () => missing = Manager.GetClipFromPlaylist("bgm_missing"));

        Manager.RemoveFromPlaylist(Manager.GetClipFromPlaylist("bgm_drifting_colony"));

        Assert.Null(missing);
        Assert.Equal(["a_jingle", "bgm_outpost_dawn", "bgm_starlit_workshop"], Manager.Playlist.Select(c => c.Name));
        Assert.Equal(["bgm_missing does not exist in the playlist."], warnings);
    }

    [Fact]
    public void AClipDownloadedByLinkArrivesInThePlaylistAndAFailedOneCallsBackWithNothing()
    {
        using var server = new LoopbackServer();
        // Three samples, a count the test looks for at the end to know that this very clip
        // arrived.
        server.Route("/chime.wav", 200, WavFormat.Encode([0f, 0.5f, -0.5f], 8000));
        server.Route("/gone.wav", 404, "");
        using var http = new NetHttpClient();
        var offline = ZanHttp.Default;
        ZanHttp.Default = http;
        var received = new List<string>();
        try
        {
            Manager.LoadClip(server.Url("/chime.wav"), AudioType.Wav, true, clip => received.Add(clip?.Name ?? "none"));
            Manager.LoadClip(server.Url("/gone.wav"), AudioType.Wav, true, clip => received.Add(clip?.Name ?? "none"));
            // The callbacks need the loop to run, so frames are stepped until both have come, for
            // at most 20 s.
            Host.StepUntil(() => received.Count == 2, TimeSpan.FromSeconds(20), Frame);
        }
        finally
        {
            ZanHttp.Default = offline;
        }

        // The downloads may finish in either order, hence the sort. The clip takes its name from
        // the link's last part without the extension, and the 404 calls back with null, recorded
        // as "none".
        Assert.Equal(["chime", "none"], received.Order());
        // Both requests asked for the playlist, yet it holds a single clip: the failed download
        // adds no entry.
        Assert.Equal(3, Assert.Single(Manager.Playlist).SampleCount);
    }
}
