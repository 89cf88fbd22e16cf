using Engine.Audio;
using ZanKit.Utils;

namespace VS2.Audio;

/// <summary>
/// The game's whole vocabulary of sounds: one static operation per occasion, which picks its clip from the clip
/// set and plays it once as a new effect (overlapping calls overlap), and the music and its two switches. Each
/// creates the manager on first use.
/// </summary>
public sealed partial class AudioManager
{
    /// <summary>The process-wide music switch, as the music button shows it.</summary>
    public static bool MusicOn
    {
        get
        {
            _ = Instance;
            return State.MusicOn;
        }
    }

    /// <summary>The process-wide sound switch, as the sound button shows it.</summary>
    public static bool SoundOn
    {
        get
        {
            _ = Instance;
            return State.SfxOn;
        }
    }

    private static AudioData Clips => Instance.AudioData;

    /// <summary>A region's product collected (any resource but science and gems).</summary>
    public static void PlaySfxResEnergy() => PlayClip(Clips.UsingSfxResEnergy);

    public static void PlaySfxResSci() => PlayClip(Clips.UsingSfxResSci);

    public static void PlaySfxResGem() => PlayClip(Clips.UsingSfxResGem);

    public static void PlaySfxOpenBox() => PlayClip(Clips.UsingSfxOpenBox);

    /// <summary>The level number appearing on the planet-created pop-up.</summary>
    public static void PlaySfxLevelUpShowLv() => PlayClip(Clips.UsingSfxLevelUp);

    public static void PlaySfxCreatePlanetEffect() => PlayClip(Clips.SfxCreatePlanetEffect);

    /// <summary>A tap on the world: plays the next tap sound and draws the one after it at random.</summary>
    public static void PlaySfxTapScreen()
    {
        var clips = Clips;
        PlayClip(clips.UsingSfxTap);
        if (clips.SfxTapList.Count > 0)
        {
            clips.UsingSfxTap = clips.SfxTapList[ZanRandom.Range(0, clips.SfxTapList.Count)];
        }
    }

    public static void PlaySfxButtonClick() => PlayClip(Clips.UsingSfxBtnNormal);

    public static void PlaySfxMainTabToggle() => PlayClip(Clips.UsingSfxBtnMainTab);

    public static void PlaySfxUnlock() => PlayClip(Clips.UsingSfxNewPopup);

    /// <summary>The level-up, planet-created and unlocked-cards pop-ups appearing.</summary>
    public static void PlaySfxGameLvUp() => PlayClip(Clips.SfxGameLvUp);

    public static void PlaySfxUpgradeBtn() => PlayClip(Clips.UsingSfxBtnUpgrade);

    public static void PlaySfxPopViewOpenAndClose() => PlayClip(Clips.PopViewOpenAndClose);

    public static void PlaySfxClaimQuestRewards() => PlayClip(Clips.SfxClaimQuestRewards);

    /// <summary>A card of the reward reveal turning over; from 3 stars up it sounds rarer.</summary>
    public static void PlaySfxRewardFlipCard(int star) => PlayClip(star < 3 ? Clips.SfxRewardFlipCard : Clips.SfxRewardFlipCardStar3);

    public static void PlaySfxScreenshot() => PlayClip(Clips.SfxScreenshot);

    public static void PlaySfxSwitchPlanet() => PlayClip(Clips.SfxSwitchPlanet);

    public static void PlaySfxGoNextPlanetCore() => PlayClip(Clips.SfxGoNextPlanetCore);

    /// <summary>Starts the game's music from its beginning at the music volume; nothing when it already plays.</summary>
    public static void PlayBgm()
    {
        var manager = Instance;
        manager.PlayBGM(manager.AudioData.UsingBgm, MusicTransition.Swift, 1f, manager._musicVolume, 1f, 0f);
    }

    /// <summary>Makes a track drawn at random the game's music and plays it.</summary>
    public static void PlayRandomBgm()
    {
        var clips = Clips;
        if (clips.BgmList.Count > 0)
        {
            clips.UsingBgm = clips.BgmList[ZanRandom.Range(0, clips.BgmList.Count)];
        }

        PlayBgm();
    }

    /// <summary>Pauses the music (around a rewarded video).</summary>
    public static void PauseBgm() => Instance.PauseBGM();

    /// <summary>Goes on with the music where it was paused.</summary>
    public static void ResumeBgm() => Instance.ResumeBGM();

    /// <summary>Switches the music on or off and stores it; on starts the game's music if none was started. The switch as it now stands.</summary>
    public static bool ChangeMusicStatus(bool status)
    {
        var manager = Instance;
        manager.ToggleBGMMute(status);
        manager.SaveBGMPreferences();
        if (State.MusicOn)
        {
            PlayBgm();
        }

        return State.MusicOn;
    }

    /// <summary>Switches the sound effects on or off and stores it. The switch as it now stands.</summary>
    public static bool ChangeSoundStatus(bool status)
    {
        var manager = Instance;
        manager.ToggleSFXMute(status);
        manager.SaveSFXPreferences();
        return State.SfxOn;
    }

    // One play of the clip as a new effect that lasts its length; nothing when the occasion has no clip.
    private static void PlayClip(AudioClip? clip)
    {
        if (clip is not null)
        {
            Instance.PlaySFX(clip, clip.Length, false, null);
        }
    }
}
