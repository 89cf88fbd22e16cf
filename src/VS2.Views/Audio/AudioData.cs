using Engine.Audio;
using ZanKit.Views;

namespace VS2.Audio;

/// <summary>
/// The game's clip set, made from its template by the audio manager and kept under it: which clip each sound
/// occasion plays, and the lists of alternatives. The game changes only the music and the next tap sound, and the
/// developer audio panel the "Using" choices.
/// </summary>
public sealed partial class AudioData : ZanView
{
    /// <summary>Music tracks to choose from.</summary>
    public List<AudioClip> BgmList { get; set; } = [];

    /// <summary>The track the game's music plays.</summary>
    public AudioClip? UsingBgm { get; set; }

    /// <summary>Sounds of a tap on the world, taken in turn at random.</summary>
    public List<AudioClip> SfxTapList { get; set; } = [];

    /// <summary>The next tap sound.</summary>
    public AudioClip? UsingSfxTap { get; set; }

    /// <summary>The level-up, planet-created and unlocked-cards pop-ups appearing.</summary>
    public AudioClip? SfxGameLvUp { get; set; }

    public List<AudioClip> SfxNewPopupList { get; set; } = [];

    /// <summary>Something unlocked.</summary>
    public AudioClip? UsingSfxNewPopup { get; set; }

    public List<AudioClip> SfxBtnClickList { get; set; } = [];

    /// <summary>An ordinary button.</summary>
    public AudioClip? UsingSfxBtnNormal { get; set; }

    /// <summary>A main tab.</summary>
    public AudioClip? UsingSfxBtnMainTab { get; set; }

    public List<AudioClip> SfxBtnUpgradeList { get; set; } = [];

    /// <summary>An upgrade button.</summary>
    public AudioClip? UsingSfxBtnUpgrade { get; set; }

    /// <summary>A region's product collected.</summary>
    public AudioClip? UsingSfxResEnergy { get; set; }

    /// <summary>Science collected.</summary>
    public AudioClip? UsingSfxResSci { get; set; }

    /// <summary>Gems collected.</summary>
    public AudioClip? UsingSfxResGem { get; set; }

    /// <summary>A loot box opening.</summary>
    public AudioClip? UsingSfxOpenBox { get; set; }

    /// <summary>The level number appearing on the planet-created pop-up.</summary>
    public AudioClip? UsingSfxLevelUp { get; set; }

    /// <summary>The planet-creation particles.</summary>
    public AudioClip? SfxCreatePlanetEffect { get; set; }

    /// <summary>A pop-up opening or closing.</summary>
    public AudioClip? PopViewOpenAndClose { get; set; }

    /// <summary>A quest's rewards claimed.</summary>
    public AudioClip? SfxClaimQuestRewards { get; set; }

    /// <summary>A card of the reward reveal turning over, below 3 stars.</summary>
    public AudioClip? SfxRewardFlipCard { get; set; }

    /// <summary>A card of 3 stars or more turning over.</summary>
    public AudioClip? SfxRewardFlipCardStar3 { get; set; }

    /// <summary>A planet screenshot taken.</summary>
    public AudioClip? SfxScreenshot { get; set; }

    /// <summary>The planet switch transition.</summary>
    public AudioClip? SfxSwitchPlanet { get; set; }

    /// <summary>The transition into the next planet's core.</summary>
    public AudioClip? SfxGoNextPlanetCore { get; set; }

    /// <summary>The music of a region: every region plays the same track.</summary>
    public AudioClip? GetBgmByRegionKey(string key) => UsingBgm;
}
