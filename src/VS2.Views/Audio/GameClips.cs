using Engine.Audio;

namespace VS2.Audio;

/// <summary>
/// The resource paths of the game's own sounds, one for each occasion and music track. Every one resolves to a
/// clip synthesised in code (a WAV file at the same path under the resources would take its place).
/// </summary>
public static class GameClips
{
    public const string MusicFolder = "Audio/Music";
    public const string SfxFolder = "Audio/Sfx";

    public const string MusicOutpostDawn = MusicFolder + "/bgm_outpost_dawn";
    public const string MusicDriftingColony = MusicFolder + "/bgm_drifting_colony";
    public const string MusicStarlitWorkshop = MusicFolder + "/bgm_starlit_workshop";

    /// <summary>The track the game plays unless another is chosen.</summary>
    public const string DefaultMusic = MusicOutpostDawn;

    public const string TapPebble = SfxFolder + "/sfx_tap_pebble";
    public const string TapCrystal = SfxFolder + "/sfx_tap_crystal";
    public const string TapSoil = SfxFolder + "/sfx_tap_soil";
    public const string TapSpark = SfxFolder + "/sfx_tap_spark";

    public const string ButtonClick = SfxFolder + "/sfx_button_click";
    public const string ButtonTab = SfxFolder + "/sfx_button_tab";
    public const string ButtonSoft = SfxFolder + "/sfx_button_soft";

    public const string UpgradeRise = SfxFolder + "/sfx_upgrade_rise";
    public const string UpgradeSparkle = SfxFolder + "/sfx_upgrade_sparkle";

    public const string UnlockChime = SfxFolder + "/sfx_unlock_chime";
    public const string UnlockBloom = SfxFolder + "/sfx_unlock_bloom";

    public const string CollectEnergy = SfxFolder + "/sfx_collect_energy";
    public const string CollectScience = SfxFolder + "/sfx_collect_science";
    public const string CollectGem = SfxFolder + "/sfx_collect_gem";
    public const string OpenBox = SfxFolder + "/sfx_open_box";
    public const string GameLevelUp = SfxFolder + "/sfx_game_level_up";
    public const string LevelNumber = SfxFolder + "/sfx_level_number";
    public const string PlanetCreation = SfxFolder + "/sfx_planet_creation";
    public const string PopupSwish = SfxFolder + "/sfx_popup_swish";
    public const string QuestClaim = SfxFolder + "/sfx_quest_claim";
    public const string CardFlip = SfxFolder + "/sfx_card_flip";
    public const string CardFlipRare = SfxFolder + "/sfx_card_flip_rare";
    public const string CameraShutter = SfxFolder + "/sfx_camera_shutter";
    public const string PlanetSwitch = SfxFolder + "/sfx_planet_switch";
    public const string CoreDive = SfxFolder + "/sfx_core_dive";

    /// <summary>Makes every path above resolve on <paramref name="audio"/> (each clip is rendered when first played on a device).</summary>
    public static void Register(IAudioService audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        GameSoundEffects.Register(audio);
        GameMusic.Register(audio);
    }

    /// <summary>
    /// Registers the sounds and, when a device will play them, renders the default music and the effects on a
    /// worker thread, so that their first play does not hold up a frame.
    /// </summary>
    public static void Prepare(IAudioService audio)
    {
        Register(audio);
        if (audio.PlaysSamples)
        {
            ClipWarmUp.Start([Resolve(audio, DefaultMusic), .. audio.LoadFolder(SfxFolder)]);
        }
    }

    /// <summary>The clip at a path; a path no sound answers to is an error that names it.</summary>
    public static AudioClip Resolve(IAudioService audio, string path)
    {
        ArgumentNullException.ThrowIfNull(audio);
        return audio.LoadClip(path) ?? throw new InvalidOperationException($"No sound is called '{path}'");
    }

    /// <summary>The clip's name: the last part of its path.</summary>
    internal static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
