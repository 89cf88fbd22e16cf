/*
 * Creates the AudioData component in code and fills its sound slots with clips looked up by path.
 * BuildTemplate registers the game's clips with the running engine's audio service and then
 * resolves each path against that service. The lists hold the choices for one kind of sound, and
 * the matching Using members hold the selected clip.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;
using ZanKit.Views;
using static VS2.Audio.GameClips;

namespace VS2.Audio;

public sealed partial class AudioData : IViewTemplate<AudioData>
{
    /// <summary>The game's own sounds in their places; a path that no sound answers to is an error naming it.</summary>
    public static AudioData BuildTemplate()
    {
        var audio = EngineLoop.Current.Feature<AudioSystem>().Service;
        // Must come before the first Clip call, since the paths are resolved against this same
        // service.
        GameClips.Register(audio);
        AudioClip Clip(string path) => Resolve(audio, path);

        var data = new SceneObject(nameof(AudioData)).AddComponent<AudioData>();
        data.BgmList = [Clip(MusicOutpostDawn), Clip(MusicDriftingColony), Clip(MusicStarlitWorkshop)];
        // Chosen by its own path and not by position, so reordering BgmList does not change the
        // selected music.
        data.UsingBgm = Clip(DefaultMusic);
        data.SfxTapList = [Clip(TapPebble), Clip(TapCrystal), Clip(TapSoil), Clip(TapSpark)];
        // Chosen by position: TapPebble is selected because it comes first, so reordering the list
        // changes the selected sound. The lists below work the same way.
        data.UsingSfxTap = data.SfxTapList[0];
        data.SfxGameLvUp = Clip(GameLevelUp);
        data.SfxNewPopupList = [Clip(UnlockChime), Clip(UnlockBloom)];
        data.UsingSfxNewPopup = data.SfxNewPopupList[0];
        data.SfxBtnClickList = [Clip(ButtonClick), Clip(ButtonTab), Clip(ButtonSoft)];
        data.UsingSfxBtnNormal = data.SfxBtnClickList[0];
        // Takes the second entry, ButtonTab, so SfxBtnClickList needs at least two clips in this
        // order.
        data.UsingSfxBtnMainTab = data.SfxBtnClickList[1];
        data.SfxBtnUpgradeList = [Clip(UpgradeRise), Clip(UpgradeSparkle)];
        data.UsingSfxBtnUpgrade = data.SfxBtnUpgradeList[0];
        data.UsingSfxResEnergy = Clip(CollectEnergy);
        data.UsingSfxResSci = Clip(CollectScience);
        data.UsingSfxResGem = Clip(CollectGem);
        data.UsingSfxOpenBox = Clip(OpenBox);
        data.UsingSfxLevelUp = Clip(LevelNumber);
        data.SfxCreatePlanetEffect = Clip(PlanetCreation);
        data.PopViewOpenAndClose = Clip(PopupSwish);
        data.SfxClaimQuestRewards = Clip(QuestClaim);
        data.SfxRewardFlipCard = Clip(CardFlip);
        data.SfxRewardFlipCardStar3 = Clip(CardFlipRare);
        data.SfxScreenshot = Clip(CameraShutter);
        data.SfxSwitchPlanet = Clip(PlanetSwitch);
        data.SfxGoNextPlanetCore = Clip(CoreDive);
        return data;
    }
}
