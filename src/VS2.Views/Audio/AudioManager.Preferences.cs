using Engine.Storage;

namespace VS2.Audio;

public sealed partial class AudioManager
{
    /// <summary>The stored music volume, a float from 0 to 1.</summary>
    public const string BgMusicVolKey = "BGMVol";

    /// <summary>The stored sound volume, a float from 0 to 1.</summary>
    public const string SoundFxVolKey = "SFXVol";

    /// <summary>The stored music on-switch: 1 on, 0 off (the name notwithstanding).</summary>
    public const string BgMusicMuteKey = "BGMMute";

    /// <summary>The stored sound on-switch: 1 on, 0 off.</summary>
    public const string SoundFxMuteKey = "SFXMute";

    public void SaveBGMPreferences()
    {
        WriteMusic();
        Preferences.Save();
    }

    public void SaveSFXPreferences()
    {
        WriteSoundFx();
        Preferences.Save();
    }

    public void SaveAllPreferences()
    {
        WriteSoundFx();
        WriteMusic();
        Preferences.Save();
    }

    public void ClearAllPreferences()
    {
        Preferences.DeleteKey(BgMusicVolKey);
        Preferences.DeleteKey(SoundFxVolKey);
        Preferences.DeleteKey(BgMusicMuteKey);
        Preferences.DeleteKey(SoundFxMuteKey);
        Preferences.Save();
    }

    // A key that was never stored leaves this manager's own setting; a volume out of range is held within it.
    private void ReadPreferences()
    {
        if (Preferences.HasKey(BgMusicMuteKey))
        {
            _musicOn = Preferences.GetInt(BgMusicMuteKey) != 0;
        }

        if (Preferences.HasKey(BgMusicVolKey) && !UseMusicVolOnStart)
        {
            _musicVolume = Clamp01(Preferences.GetFloat(BgMusicVolKey));
        }

        if (Preferences.HasKey(SoundFxMuteKey))
        {
            _soundFxOn = Preferences.GetInt(SoundFxMuteKey) != 0;
        }

        if (Preferences.HasKey(SoundFxVolKey) && !UseSfxVolOnStart)
        {
            _soundFxVolume = Clamp01(Preferences.GetFloat(SoundFxVolKey));
        }
    }

    private void WriteMusic()
    {
        Preferences.SetInt(BgMusicMuteKey, _musicOn ? 1 : 0);
        Preferences.SetFloat(BgMusicVolKey, _musicVolume);
    }

    private void WriteSoundFx()
    {
        Preferences.SetInt(SoundFxMuteKey, _soundFxOn ? 1 : 0);
        Preferences.SetFloat(SoundFxVolKey, _soundFxVolume);
    }
}
